using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Platform.Ui;

/// <summary>A label laid out with no room (an edge band inset past its own width) is never drawn: every
/// scene's labels must have room to show.</summary>
public class TextRoomTests
{
    public static TheoryData<string> Scenes()
    {
        var data = new TheoryData<string>();
        foreach (var name in GameScenes.Names()) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_label_of_a_scene_has_room_to_show(string scene)
    {
        var engine = HeadlessRun.Open(new EngineOptions { Seed = 1 }, GameScenes.Register, scene, e => GameScenes.StartUp(e, LaunchOptions.Parse(new[] { "--ads", "fail" })));
        engine.Step();
        var cramped = new List<string>();
        var all = engine.AllComponents;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i] is not Text { } text || text.Value.Length == 0) continue;
            var r = UiSystem.RectOf(text.GameObject);
            if (r.Width <= 0f || r.Height <= 0f) cramped.Add($"{text.GameObject.Name} '{text.Value}' {r.Width}x{r.Height}");
        }
        Assert.True(cramped.Count == 0, string.Join("; ", cramped));
    }
}
