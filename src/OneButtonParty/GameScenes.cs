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

    public static void Register(SceneManager scenes)
    {
        scenes.Register(HomeScene.Name, 0, HomeScene.Build);
        scenes.Register(MainMenuScene.Name, 1, MainMenuScene.Build);
        for (var i = 0; i < GameList.All.Count; i++)
        {
            var game = GameList.All[i];
            scenes.Register(game.Scene, 2 + i, BuilderFor(game));
        }
        scenes.Register(PlatformTest, 2 + GameList.All.Count, PlatformTestScene.Build);
    }

    /// <summary>The game's own scene where it is built, else its placeholder.</summary>
    private static Action<Engine> BuilderFor(GameEntry game) => game.Build ?? PlaceholderScene.For(game);

    /// <summary>What runs once before the first scene: the configuration and the one ad manager.</summary>
    public static void StartUp(Engine engine, LaunchOptions? launch) => GameSession.Start(engine, launch);
}
