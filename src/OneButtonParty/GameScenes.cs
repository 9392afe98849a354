using OneButtonParty.Match;
using OneButtonParty.Platform;
using OneButtonParty.Sandbox;
using OneButtonParty.Shell;

namespace OneButtonParty;

/// <summary>The one list of scenes: name, build index and builder. The loader, the menu, the runner and the
/// bench all read it from here; the games come from <see cref="GameList"/>.</summary>
public static class GameScenes
{
    /// <summary>The scene the game opens on.</summary>
    public const string StartScene = HomeScene.Name;

    /// <summary>The engine's own showcase, kept for checking the platform by eye and in the bench.</summary>
    public const string PlatformTest = PlatformTestScene.Name;

    /// <summary>Every scene, with the sounds they play put into the sound bank first.</summary>
    public static void Register(SceneManager scenes)
    {
        AddSounds();
        // Every scene is built in the seat palette the settings hold as it opens.
        EachScene((name, index, build) => scenes.Register(name, index, e =>
        {
            SeatPalette.Use(e.Settings);
            build(e);
        }));
    }

    /// <summary>Puts every scene's sounds into the sound bank: the shell's, each listed game's, the showcase's.
    /// The bank is the process's, so doing it again (another engine) changes nothing.</summary>
    public static void AddSounds()
    {
        SoundBank.Add(ShellSounds.All);
        for (var i = 0; i < GameList.All.Count; i++) GameList.All[i].AddSounds();
        SoundBank.Add(PlatformTestSounds.All);
    }

    /// <summary>Every scene's name, in build order, without an engine (the command line checks
    /// <c>--scene</c> against it before anything starts).</summary>
    public static IReadOnlyList<string> Names()
    {
        var names = new List<string>();
        EachScene((name, _, _) => names.Add(name));
        return names;
    }

    private static void EachScene(Action<string, int, Action<Engine>> add)
    {
        add(HomeScene.Name, 0, HomeScene.Build);
        add(MainMenuScene.Name, 1, MainMenuScene.Build);
        for (var i = 0; i < GameList.All.Count; i++)
        {
            var game = GameList.All[i];
            add(game.Scene, 2 + i, BuilderFor(game));
        }
        add(PlatformTest, 2 + GameList.All.Count, PlatformTestScene.Build);
        add(PartyScene.Name, 3 + GameList.All.Count, PartyScene.Build);
        add(PhonesScene.Name, 4 + GameList.All.Count, PhonesScene.Build);
    }

    /// <summary>The game's own scene where it is built, hosted by the shell unless something else hosts the
    /// engine's games; else its placeholder.</summary>
    private static Action<Engine> BuilderFor(GameEntry game) => game.Build is { } build ? Hosted(build) : PlaceholderScene.For(game);

    /// <summary>A game scene's builder that makes the shell its host where nothing else is.</summary>
    public static Action<Engine> Hosted(Action<Engine> build) => e =>
    {
        MatchHosts.UseUnlessSet(e, ShellHost.Instance);
        build(e);
    };

    /// <summary>What runs once before the first scene: the configuration, the one ad manager, the players'
    /// controls and the phones (started again if they were on when the game was left).</summary>
    public static void StartUp(Engine engine, LaunchOptions? launch)
    {
        GameSession.Start(engine, launch);
        ControlsStore.Of(engine).LoadInto(engine.Input.Bindings);
        PhoneStatus.CreateFor(engine);
        PhoneService.StartUp(engine);
    }
}
