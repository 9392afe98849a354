namespace OneButtonParty.Platform;

/// <summary>Everything an engine is started with.</summary>
public sealed class EngineOptions
{
    /// <summary>Seed of <see cref="Engine.Random"/>; null draws one from the system clock.</summary>
    public ulong? Seed { get; init; }
    /// <summary>Where integers are kept; an in-memory store when null.</summary>
    public SettingsStore? Settings { get; init; }
    /// <summary>The platform log; a quiet in-memory log when null.</summary>
    public GameLog? Log { get; init; }
    /// <summary>The sound device; silent when null.</summary>
    public IAudioOutput? Audio { get; init; }
    /// <summary>Links, clipboard and quitting; a stand-in that only logs when null.</summary>
    public IDesktopSystem? System { get; init; }
    /// <summary>No window: nothing leaves the process.</summary>
    public bool Headless { get; init; } = true;
}
