/*
 * Plays the home screen through ShellRig and checks its back key, its panels and its sound and
 * music switches. Back runs one frame itself, so the timing tests run framesLater - 1 frames first
 * and the press lands framesLater frames after the one before. Click finds only active controls,
 * so a panel must be opened before anything on it is clicked. In the settings a stored 1 means off
 * and 0 means on.
 */
using OneButtonParty.Platform;
using OneButtonParty.Shell;
using OneButtonParty.Tests.Platform.Settings;

namespace OneButtonParty.Tests.Shell.Home;

public sealed class HomeSceneManagerTests
{
    // 0.1 s is six frames: five frames is within it, nine well past it.
    [Theory]
    [InlineData(1, true)]
    [InlineData(5, true)]
    [InlineData(9, false)]
    [InlineData(60, false)]
    public void The_press_that_opens_the_quit_panel_cannot_close_it_and_the_next_one_closes_it_only_after_a_tenth_of_a_second(int framesLater, bool staysOpen)
    {
        var rig = ShellRig.Start();
        var home = rig.Component<HomeSceneManager>();

        rig.Back();
        Assert.True(rig.Shown("QuitPanel"));
        Assert.True(home.Exiting);

        rig.Frames(framesLater - 1);
        rig.Back();

        // At 5 frames the second press is ignored and the panel stays; at 9 it closes, and Exiting
        // has to change along with it.
        Assert.Equal(staysOpen, rig.Shown("QuitPanel"));
        Assert.Equal(staysOpen, home.Exiting);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(5, false)]
    [InlineData(9, true)]
    public void A_press_within_a_tenth_of_a_second_after_closing_the_quit_panel_does_not_reopen_it(int framesLater, bool reopens)
    {
        var rig = ShellRig.Start();
        var quit = rig.Object("QuitPanel").AddComponent<ShownCounter>();
        rig.Back();
        // Half a second outlasts the guard that follows the opening, so the next press does close
        // the panel.
        rig.Frames(30);
        rig.Back();
        Assert.False(rig.Shown("QuitPanel"));

        rig.Frames(framesLater - 1);
        rig.Back();

        Assert.Equal(reopens, rig.Shown("QuitPanel"));
        // The first opening makes 1 and a reopening 2, so the count backs up what the final state
        // shows.
        Assert.Equal(reopens ? 2 : 1, quit.Shown);
    }

    /// <summary>
    /// The columns are setting and rating opened before the press, then setting, rating and quit
    /// shown after it. With nothing open the press brings up the quit panel, with one open it only
    /// closes that one, and with both open everything stays as it was.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false, true)]
    [InlineData(true, false, false, false, false)]
    [InlineData(false, true, false, false, false)]
    [InlineData(true, true, true, true, false)]
    public void The_back_key_closes_the_one_open_panel_and_with_both_open_does_nothing(bool setting, bool rating, bool settingAfter, bool ratingAfter, bool quitAfter)
    {
        var rig = ShellRig.Start();
        if (setting) rig.Click("Setting");
        if (rating) rig.Click("RateUsBtn");
        // 30 frames before and after the press keep the tenth-of-a-second guard out of the result.
        rig.Frames(30);

        rig.Back();
        rig.Frames(30);

        Assert.Equal(settingAfter, rig.Shown("SettingPanel"));
        Assert.Equal(ratingAfter, rig.Shown("RateUsPanel"));
        Assert.Equal(quitAfter, rig.Shown("QuitPanel"));
        var home = rig.Component<HomeSceneManager>();
        Assert.Equal(settingAfter, home.inSetting);
        Assert.Equal(ratingAfter, home.inRating);
    }

    [Fact]
    public void QuitYes_quits_the_game()
    {
        var rig = ShellRig.Start();
        rig.Back();

        rig.Click("QuitYes");

        // Quitting here sets a flag and writes a log line without ending the process, so the test
        // can go on to check that it happened once.
        Assert.True(rig.Engine.QuitRequested);
        Assert.Equal(1, rig.Count("Would quit"));
    }

    [Fact]
    public void A_first_run_shows_both_switches_on()
    {
        var rig = ShellRig.Start();
        rig.Click("Setting");

        Assert.True(rig.Shown("sOnBtn"));
        Assert.True(rig.Shown("mOnBtn"));
        // Showing the switches must not store their defaults: a missing key already reads as on.
        Assert.False(rig.Engine.Settings.HasKey("sOn"));
        Assert.False(rig.Engine.Settings.HasKey("mOn"));
    }

    // The on face is the control that switches off; the off face under it switches on.
    [Theory]
    [InlineData("sOn", "sOnBtn", "SoundOn")]
    [InlineData("mOn", "mOnBtn", "MusicOn")]
    public void Switching_off_and_on_writes_the_key_and_hides_and_shows_the_on_face(string key, string onFace, string offFace)
    {
        var rig = ShellRig.Start();
        rig.Click("Setting");

        rig.Click(onFace);
        Assert.Equal(1, rig.Engine.Settings.GetInt(key));
        Assert.False(rig.Shown(onFace));
        Assert.True(rig.Shown(offFace));

        rig.Click(offFace);
        Assert.Equal(0, rig.Engine.Settings.GetInt(key));
        Assert.True(rig.Shown(onFace));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void The_switches_survive_a_restart_of_the_game(bool soundOff, bool musicOff)
    {
        using var dir = new TempFolder();
        var path = dir.File("settings.json");
        var first = ShellRig.Start(settings: SettingsStore.Open(path, GameLog.Quiet()));
        first.Click("Setting");
        if (soundOff) first.Click("sOnBtn");
        if (musicOff) first.Click("mOnBtn");

        // Nothing saves or closes the first game explicitly, so the clicks alone must have put the
        // values into the file before this second store reads it.
        var again = ShellRig.Start(settings: SettingsStore.Open(path, GameLog.Quiet()));
        var home = again.Component<HomeSceneManager>();

        Assert.Equal(soundOff ? 1 : 0, home.sOn);
        Assert.Equal(musicOff ? 1 : 0, home.mOn);
        again.Click("Setting");
        Assert.Equal(!soundOff, again.Shown("sOnBtn"));
        Assert.Equal(!musicOff, again.Shown("mOnBtn"));
    }

    [Fact]
    public void Turning_music_on_clicks_even_while_sound_is_off()
    {
        var rig = ShellRig.Start();
        var home = rig.Component<HomeSceneManager>();
        rig.Click("Setting");
        rig.Click("sOnBtn");
        rig.Click("mOnBtn");
        // Read after both switches are off, so the difference below covers the MusicOn click
        // alone.
        var before = home.OnSound.PlayCount;

        rig.Click("MusicOn");

        Assert.Equal(1, rig.Engine.Settings.GetInt("sOn"));
        Assert.Equal(before + 1, home.OnSound.PlayCount);
    }
}
