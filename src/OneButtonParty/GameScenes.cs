using OneButtonParty.Platform;

namespace OneButtonParty;

/// <summary>The one list of scenes: name, build index and builder. The loader, the menu, the runner and the
/// bench all read it from here.</summary>
public static class GameScenes
{
    /// <summary>The scene the game opens on.</summary>
    public const string StartScene = "PlatformTest";

    public static void Register(SceneManager scenes)
    {
        scenes.Register("PlatformTest", 0, _ => { });
    }
}
