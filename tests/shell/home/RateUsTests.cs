/*
 * Drives the home screen's rating and sharing controls through a ShellRig and judges them by the
 * saved setting, the log lines and the objects left on screen. Expected store links are rebuilt
 * from the rig's configuration, so a changed host or application id needs no edit here.
 */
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
        // Clearing the flag proves that the second click writes it again; otherwise the final
        // check would pass on the value left by the first click.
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
        // body stops just before the id, so the id is appended to get the whole link.
        Assert.Equal(text, rt.body + rig.Config.ApplicationId);
        Assert.False(rig.Shown("SharedNotice"));

        rig.Click("Share");
        rig.Frames(1);

        Assert.Equal(1, rig.Count("Would copy to the clipboard: " + subject + text));
        Assert.True(rig.Shown("SharedNotice"));
    }
}
