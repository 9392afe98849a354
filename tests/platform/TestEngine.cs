using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Platform;

/// <summary>A seeded engine with a one-scene world built by the test.</summary>
internal static class TestEngine
{
    public static Engine WithScene(Action<Engine> build, string name = "Test")
    {
        var e = new Engine(new EngineOptions { Seed = 1 });
        e.Scenes.Register(name, 0, build);
        e.Scenes.LoadNow(name);
        return e;
    }
}
