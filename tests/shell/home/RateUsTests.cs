/*
 * Drives the rate and share buttons of the home screen through a started ShellRig. Each test
 * starts its own rig, clicks controls by name and steps frames before it looks at the outcome. The
 * store page and the clipboard are checked by the "Would open" and "Would copy" lines that the rig
 * counts, the rest by settings, component state and the draw list.
 */
using OneButtonParty.Platform;
using OneButtonParty.Shell;

namespace OneButtonParty.Tests.Shell.Home;

public sealed class RateUsTests
{
    [Fact]
    public void RateNow_writes_IsRateUs_every_time_opens_the_store_page_and_leaves_the_rate_panel_open()
    {
        var rig = ShellRig.Start();
        var storePage = $"Would open https://{rig.Config.StoreHost}/store/apps/details?id={rig.Config.ApplicationId}";
        rig.Click("RateUsBtn");

        rig.Click("RateNow");
        rig.Frames(1);
        Assert.Equal(1, rig.Engine.Settings.GetInt("IsRateUs"));
        // Put back to 0 so that the second click has to write the 1 again; otherwise the assert
        // below would pass on the value left by the first click.
        rig.Engine.Settings.SetInt("IsRateUs", 0);
        rig.Click("RateNow");
        rig.Frames(1);

        Assert.Equal(1, rig.Engine.Settings.GetInt("IsRateUs"));
        Assert.Equal(2, rig.Count(storePage));
        Assert.True(rig.Shown("RateUsPanel"));
        Assert.True(rig.Component<HomeSceneManager>().inRating);
    }

    [Fact]
    public void Share_copies_the_subject_and_the_store_link_and_says_so()
    {
        var rig = ShellRig.Start();
        const string subject = "Hey I am playing this awesome new game called One Button Party. \n";
        var text = $"https://{rig.Config.StoreHost}/store/apps/details?id={rig.Config.ApplicationId}";
        var rt = rig.Component<RateUs>();
        Assert.Equal(subject, rt.subject);
        // The body ends just before the application id, so the id is appended here to make up the
        // whole link.
        Assert.Equal(text, rt.body + rig.Config.ApplicationId);
        Assert.False(rig.Shown("SharedNotice"));

        rig.Click("Share");
        rig.Frames(1);

        Assert.Equal(1, rig.Count("Would copy to the clipboard: " + subject + text));
        Assert.True(rig.Shown("SharedNotice"));
    }

    /// <summary>The share message hides nothing while it shows, however the title bobs and Play pulses: it
    /// keeps clear of the title and the controls, and lies under a settings panel opened over it, whose card
    /// and switches it never covers.</summary>
    [Fact]
    public void The_share_message_covers_neither_the_title_nor_a_control_nor_a_switch()
    {
        var rig = ShellRig.Start();
        rig.Click("Share");
        rig.Frames(1);
        var notice = rig.Engine.Find("SharedNotice")!;
        string[] clear = { "TitleArt", "Seats", "Tagline", "Play", "Setting", "RateUsBtn", "Share", "Exit", "PromoPanel" };
        string[] panel = { "Card", "sOnBtn", "SoundOn", "mOnBtn", "MusicOn", "CloseSetting" };
        // Counts the panel pieces found, because the panel loop skips absent names and would
        // otherwise pass without having compared anything.
        var panelSeen = 0;
        for (var frame = 0; frame < Clock.FramesFor(2) && notice.ActiveInHierarchy; frame++)
        {
            // Opening the settings one second in leaves the earlier frames to check the message
            // alone and the later ones to check it under the panel.
            if (frame == Clock.FramesFor(1)) rig.Click("Setting");
            var drawn = new Dictionary<string, (Rect At, int Order)>();
            var list = rig.Engine.Ui.BuildDrawList();
            // The position in the draw list serves as the order: a higher index is drawn later and
            // so lies on top. If a name occurs twice, the later entry is kept.
            for (var i = 0; i < list.Length; i++) drawn[list[i].Object.Name] = (list[i].Drawn, i);
            var toast = drawn["SharedNotice"];
            foreach (var name in clear)
                Assert.False(Overlap(toast.At, drawn[name].At), $"the message {toast.At} overlaps {name} {drawn[name].At}");
            foreach (var name in panel)
            {
                if (!drawn.TryGetValue(name, out var piece)) continue;
                panelSeen++;
                // Overlap alone is allowed here, since the panel may lie over the message. With
                // the message at index 40 and the card at 52 this passes; with the message at 60
                // it fails where the two overlap.
                Assert.False(toast.Order > piece.Order && Overlap(toast.At, piece.At), $"the message {toast.At} covers {name} {piece.At}");
            }
            rig.Frames(1);
        }
        Assert.True(panelSeen > 0, "the settings panel never showed while the message did");
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that merely touch do not overlap: a.Right = 100
    /// with b.X = 100 gives false.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
}
