using System.Runtime.CompilerServices;
using OneButtonParty.Platform;

namespace OneButtonParty.Shell;

/// <summary>The phones' switch for one engine: starts and stops its phone server, kept on in the settings
/// (<see cref="OnKey"/>) so that a game quit with the phones on starts with them on.</summary>
public sealed class PhoneService
{
    /// <summary>1 while the phones are switched on.</summary>
    public const string OnKey = "PhonesOn";

    /// <summary>A fixed port for the server; 0 or missing picks a free one.</summary>
    public const string PortKey = "PhonesPort";

    private static readonly ConditionalWeakTable<Engine, PhoneService> Services = new();
    private readonly Engine _engine;

    private PhoneService(Engine engine) => _engine = engine;

    /// <summary>The running server, or null while the phones are off.</summary>
    public IPhoneServer? Server { get; private set; }

    /// <summary>Why the last start failed, for the phones screen; null when it did not.</summary>
    public string? Problem { get; private set; }

    /// <summary>Listen on loopback only (tests and scripts set it before switching on).</summary>
    public bool LoopbackOnly { get; set; }

    public bool IsOn => Server is not null;

    public static PhoneService Of(Engine engine) => Services.GetValue(engine, e => new PhoneService(e));

    /// <summary>At start-up: switches the phones on again if they were on when the game was left.</summary>
    public static void StartUp(Engine engine)
    {
        if (engine.Settings.GetInt(OnKey) == 1) Of(engine).SwitchOn();
    }

    /// <summary>Starts the server and remembers the switch; says in <see cref="Problem"/> why it could not.</summary>
    public bool SwitchOn()
    {
        if (Server is not null) return true;
        Problem = null;
        if (PhoneServers.Factory is not { } start)
        {
            Problem = "Phones need the desktop game";
            _engine.Log.Write("Phones not started: this build has no phone server");
            return false;
        }
        var port = _engine.Settings.GetInt(PortKey);
        if (port is < 0 or > 65535)
        {
            _engine.Log.Write($"Ignored {PortKey} {port}: ports are 1 to 65535; a free one is picked");
            port = 0;
        }
        try
        {
            Server = start(new PhoneServerOptions(_engine.Input.Phones, port, LoopbackOnly));
            _engine.Settings.SetInt(OnKey, 1);
            _engine.Log.Write($"Phones on, port {Server.Port}");
            return true;
        }
        catch (Exception e)
        {
            Problem = "Could not start: " + e.Message;
            _engine.Log.Write($"Phones not started: {e.GetType().Name}: {e.Message}");
            return false;
        }
    }

    /// <summary>Stops the server, dropping every phone, and remembers the switch off.</summary>
    public void SwitchOff()
    {
        _engine.Settings.SetInt(OnKey, 0);
        Problem = null;
        Stop();
    }

    /// <summary>Stops the server without touching the switch (the game quits).</summary>
    public void Stop()
    {
        if (Server is null) return;
        Server.Dispose();
        Server = null;
        _engine.Log.Write("Phones off");
    }

    /// <summary>A new join token: every phone is dropped.</summary>
    public void NewCode()
    {
        if (Server is null) return;
        Server.NewCode();
        _engine.Log.Write("Phones have a new code");
    }
}
