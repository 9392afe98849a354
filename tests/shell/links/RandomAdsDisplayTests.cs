/*
 * Checks that RandomAdsDisplay deals entries to its buttons without repeats and that a click opens
 * the link of the entry on show. One test uses the full shell, the other a small scene with two
 * entries for three buttons. Both learn which entry a button holds from EntryShowing, which
 * compares sprites by reference, and use that index to judge links, log lines or placement.
 */
using OneButtonParty.Platform;
using OneButtonParty.Shell;

namespace OneButtonParty.Tests.Shell.Links;

public sealed class RandomAdsDisplayTests
{
    private static readonly string[] Buttons = { "passData", "passData2", "passData3" };

    [Fact]
    public void Each_button_shows_a_different_entry_and_opens_the_link_of_the_entry_it_shows()
    {
        var rig = ShellRig.Start();
        var display = rig.Component<RandomAdsDisplay>();
        // The failure message does not vary with the link here, so one taken for a sample address
        // is expected after each click.
        var customTabFailure = Assert.ThrowsAny<Exception>(() => GameSession.Of(rig.Engine).Android.LaunchCustomTab("https://x.example/")).Message;
        var shown = new List<int>();

        for (var k = 1; k <= Buttons.Length; k++)
        {
            var entry = EntryShowing(display, rig.Object(Buttons[k - 1]));
            Assert.DoesNotContain(entry, shown);
            shown.Add(entry);
            // Remembering the line count lets the check below take just the lines this click adds,
            // in order.
            var from = rig.Lines.Count;

            rig.Click(Buttons[k - 1]);

            // Buttons count from 1 but the log counts from 0, so passData2 logs "data is here:=1".
            // The link is looked up by the entry drawn, not by the button's place.
            Assert.Equal(new[] { "data is here:=" + (k - 1), customTabFailure, "Would open " + display.AlldataInfo[entry].AllUrlData }, rig.Lines.GetRange(from, rig.Lines.Count - from));
        }

        var drawn = new List<string>();
        foreach (var line in rig.Lines)
            if (line.StartsWith("random data is:", StringComparison.Ordinal)) drawn.Add(line);
        // Draws are logged in button order and only when accepted: a line for a rejected repeat
        // would make this list longer than three.
        Assert.Equal(new[] { "random data is:" + shown[0], "random data is:" + shown[1], "random data is:" + shown[2] }, drawn);
        Assert.Equal(0, rig.Count("Launched URL"));
    }

    [Fact]
    public async Task With_fewer_entries_than_buttons_every_entry_is_placed_once_and_the_spare_button_hides()
    {
        var e = new Engine(new EngineOptions { Seed = 1 });
        RandomAdsDisplay display = null!;
        var buttons = new GameObject[3];
        // The lambda assigns display and fills buttons, so neither may be read until the scene has
        // been built.
        e.Scenes.Register("Promo", 0, eng => display = Panel(eng, buttons, "https://a.example/first", "https://b.example/last"));
        e.Scenes.LoadNow("Promo");
        // A draw that can never find a free entry spins for ever; fail instead of hanging the run.
        var start = Task.Run(e.Step);
        Assert.True(start == await Task.WhenAny(start, Task.Delay(TimeSpan.FromSeconds(10))), "The panel never finished drawing its entries");

        // Either entry may land on either button, so the placements are compared as a set: 0 then
        // 1 and 1 then 0 both pass.
        var placed = new HashSet<int> { EntryShowing(display, buttons[0]), EntryShowing(display, buttons[1]) };
        Assert.Equal(new HashSet<int> { 0, 1 }, placed);
        Assert.False(buttons[2].ActiveSelf);
        Assert.Equal(2, display.InsertedUrl.Count);

        // Slot 3 holds no entry: the call still logs index 2 but must open nothing.
        display.passData(3);
        Assert.Contains("data is here:=2", e.Log.Recent);
        Assert.DoesNotContain(e.Log.Recent, l => l.StartsWith("Would open", StringComparison.Ordinal));
    }

    /// <summary>The entry whose icon the button's image shows; exactly one must match.</summary>
    private static int EntryShowing(RandomAdsDisplay display, GameObject button)
    {
        var sprite = button.GetComponent<Image>()!.Sprite;
        // -1 means no match yet. The loop goes on after a hit to catch an icon shared by two
        // entries, which would make the answer ambiguous.
        var found = -1;
        for (var i = 0; i < display.AlldataInfo.Length; i++)
        {
            if (!ReferenceEquals(display.AlldataInfo[i].AllIcondata, sprite)) continue;
            Assert.True(found < 0, $"{button.Name} shows an icon of two entries");
            found = i;
        }
        Assert.True(found >= 0, $"{button.Name} shows no entry's icon");
        return found;
    }

    /// <summary>
    /// Makes one entry per link, each with its own Sprite object so that EntryShowing can tell them
    /// apart although their shapes are alike, and fills the caller's buttons array in place.
    /// </summary>
    private static RandomAdsDisplay Panel(Engine e, GameObject[] buttons, params string[] links)
    {
        var canvas = UiBuild.Canvas(e, "Canvas").GameObject;
        var display = canvas.AddComponent<RandomAdsDisplay>();
        display.AlldataInfo = new spriteAndUrlData[links.Length];
        for (var i = 0; i < links.Length; i++)
            display.AlldataInfo[i] = new spriteAndUrlData(new Sprite("Icon" + i, Shape.Circle(0.5f, 0.5f, 0.5f, Color.White)), links[i]);
        for (var k = 1; k <= buttons.Length; k++)
        {
            // Each lambda needs its own copy: sharing the loop variable k, all three clicks would
            // pass 4 once the loop had ended.
            var slot = k;
            var tile = UiBuild.Panel(canvas, k == 1 ? "passData" : "passData" + k, UiRect.At(Anchor.Top, new(96, 96), new(k * 100, 20)), Color.White).GameObject;
            tile.AddComponent<Button>().Bind(nameof(display.passData), () => display.passData(slot));
            buttons[k - 1] = tile;
        }
        display.AllButton = buttons;
        return display;
    }
}
