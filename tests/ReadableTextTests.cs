using OneButtonParty.Match;
using OneButtonParty.Platform;
using OneButtonParty.Shell;
using Xunit.Abstractions;

namespace OneButtonParty.Tests;

/// <summary>
/// Every text a player reads, in every scene once its panels are open (and in each game's how-to card and
/// match), at 16 px or more on the 1280x720 layer and with a WCAG contrast of 4.5 against what is behind it
/// (3 for large text: 24 px, or 18.7 px in our bold face). What is behind is the stack of plain panels under
/// the text's middle, laid over the darkest of the world's backdrops; a picture under a text counts as its
/// tint.
/// </summary>
public sealed class ReadableTextTests
{
    private const float Smallest = 16f;
    private const float LargeText = 18.7f;
    private static readonly Color World = Color.Hex(0x1B2030);

    private readonly ITestOutputHelper _out;

    public ReadableTextTests(ITestOutputHelper output) => _out = output;

    public static TheoryData<string, string> Screens()
    {
        var data = new TheoryData<string, string>
        {
            { HomeScene.Name, "home" },
            { HomeScene.Name, "settings" },
            { MainMenuScene.Name, "menu" },
            { PartyScene.Name, "party" },
        };
        foreach (var game in GameList.All)
        {
            data.Add(game.Scene, "how-to card");
            data.Add(game.Scene, "panel");
            data.Add(game.Scene, "match");
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_text_is_large_enough_and_stands_out_from_what_is_behind_it(string scene, string screen)
    {
        var e = HeadlessRun.Open(new EngineOptions { Seed = 5 }, GameScenes.Register, scene,
            e => GameScenes.StartUp(e, LaunchOptions.Parse(new[] { "--ads", "demo" })));
        e.Step();
        switch (screen)
        {
            case "settings":
                e.Ui.FindClickable("Setting")!.Click();
                break;
            case "panel":
                e.Input.PressConfirm();
                break;
            case "match":
                e.Input.PressConfirm();
                e.Step();
                e.Ui.FindClickable("FirstMode")?.Click();
                e.Step();
                var four = e.Ui.FindClickable("FourPlayers") ?? e.Ui.FindClickable("FourPlayer");
                four!.Click();
                break;
        }
        // Past every entrance animation.
        e.RunFor(2);
        var faults = Faults(e);
        foreach (var fault in faults) _out.WriteLine(fault);
        Assert.True(faults.Count == 0, $"{faults.Count} unreadable texts in {scene} ({screen}):\n" + string.Join("\n", faults));
    }

    private static List<string> Faults(Engine e)
    {
        var faults = new List<string>();
        var nodes = e.Ui.BuildDrawList().ToArray();
        for (var i = 0; i < nodes.Length; i++)
        {
            var node = nodes[i];
            if (node.Object.GetComponent<Text>() is not { IsLive: true } text || string.IsNullOrWhiteSpace(text.Value)) continue;
            if (node.Alpha <= 0f || node.Drawn.Width <= 0f || text.Color.A == 0) continue;
            var size = text.FontSize * node.Scale;
            var name = $"{Path(node.Object)} \"{text.Value}\"";
            if (size < Smallest - 0.01f) faults.Add($"{name}: {size:F0} px");
            var behind = Behind(nodes, i, node.Drawn.Center);
            var ink = Over(text.Color.WithAlpha(node.Alpha), behind);
            var ratio = Contrast(ink, behind);
            var needed = size >= LargeText ? 3.0 : 4.5;
            if (ratio < needed) faults.Add($"{name}: contrast {ratio:F2} (needs {needed}) of {ink} on {behind}");
        }
        return faults;
    }

    // The plain panels drawn before node i under point p, laid over the world from the bottom up.
    private static Color Behind(UiNode[] nodes, int i, System.Numerics.Vector2 p)
    {
        var colour = World;
        for (var j = 0; j < i; j++)
        {
            var n = nodes[j];
            if (n.Alpha <= 0f || !n.Drawn.Contains(p)) continue;
            if (n.Object.GetComponent<Image>() is not { IsLive: true } image) continue;
            // A picture of many shapes is no one colour: only a picture of one plain shape counts, in its colour.
            var face = image.Color;
            if (image.Sprite is { } sprite)
            {
                if (sprite.Shapes.Length != 1 || sprite.Shapes[0].Kind == ShapeKind.Picture) continue;
                face = sprite.Shapes[0].Color.Times(face);
            }
            colour = Over(face.WithAlpha(n.Alpha), colour);
        }
        return colour;
    }

    private static Color Over(Color top, Color under)
    {
        var a = top.A / 255f;
        return new Color((byte)(top.R * a + under.R * (1 - a)), (byte)(top.G * a + under.G * (1 - a)), (byte)(top.B * a + under.B * (1 - a)));
    }

    private static double Contrast(Color a, Color b)
    {
        var la = Luminance(a);
        var lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static double Luminance(Color c) => 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);

    private static double Linear(byte v)
    {
        var c = v / 255.0;
        return c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
    }

    private static string Path(GameObject go) => go.Transform.Parent is { } parent ? Path(parent.GameObject) + "/" + go.Name : go.Name;
}
