using System.Runtime.CompilerServices;
using OneButtonParty.Ads;
using OneButtonParty.Platform;

namespace OneButtonParty.Shell;

/// <summary>What a running game carries besides its engine: the shipped configuration and the phone system
/// stand-in. Set up once at start-up, before the first scene.</summary>
public sealed class GameSession
{
    private static readonly ConditionalWeakTable<Engine, GameSession> Sessions = new();

    private GameSession(Engine engine, GameConfig config)
    {
        Config = config;
        Android = new AndroidSystem(engine, config.StoreHost);
    }

    public GameConfig Config { get; }
    public AndroidSystem Android { get; }

    /// <summary>Loads the configuration and creates the one ad manager, which survives every load.</summary>
    public static GameSession Start(Engine engine, LaunchOptions? launch)
    {
        var session = new GameSession(engine, GameConfig.Load(engine.Log));
        Sessions.AddOrUpdate(engine, session);
        AdsLovingManager.CreateFor(engine, session.Config, launch);
        return session;
    }

    /// <summary>The engine's session; one with the built-in configuration if start-up was skipped (tests of
    /// single scenes).</summary>
    public static GameSession Of(Engine engine)
    {
        if (Sessions.TryGetValue(engine, out var s)) return s;
        s = new GameSession(engine, GameConfig.Defaults);
        Sessions.AddOrUpdate(engine, s);
        return s;
    }
}
