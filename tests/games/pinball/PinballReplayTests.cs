/*
 * Tests what follows a pinball match: playing again, leaving for the menu, and the back key. A
 * replay passes through the settings: PlayeAgain marks it as pending and ggpp holds the player
 * count, which the reloaded scene reads to seat the players without the panel. Decided plays a
 * match to its end so that the result buttons can be clicked. A change of scene takes effect in
 * later frames, so tests check the settings right after the click and the new scene two frames on.
 */
using OneButtonParty.Ads;
using OneButtonParty.Games.Pinball;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Games.Pinball;

public class PinballReplayTests
{
    /// <summary>
    /// Plays to 3 to 1 for red. The wait of 3.1 s is needed because the play and menu buttons
    /// appear 3 s after the last point.
    /// </summary>
    private static PinballRig Decided(int players)
    {
        var rig = PinballRig.Open().Start(players).PastFreeze();
        rig.PointAndServe(1);
        rig.PointAndServe(-1);
        rig.PointAndServe(1);
        rig.Drain(1);
        Assert.True(rig.Gm.GameOver);
        rig.E.RunFor(3.1);
        return rig;
    }

    /// <summary>
    /// Looks the manager up again in the engine, since a reloaded scene has a new one and a
    /// reference taken earlier still points to the old.
    /// </summary>
    private static PinballGameManager Manager(Engine e) => e.Find("GameManager")!.GetComponent<PinballGameManager>()!;

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Play_reloads_the_scene_which_seats_the_same_count_at_once(int players)
    {
        var rig = Decided(players);
        var old = rig.Gm;
        rig.Click("PlayBtn");
        // Both values must be stored before the scene goes, as the new manager has no other link
        // to the old one here.
        Assert.Equal(1, rig.E.Settings.GetInt("PlayeAgain"));
        Assert.Equal(players, rig.E.Settings.GetInt("ggpp"));
        Assert.Equal(1, old.PlayeAgain);
        Assert.Equal(players, old.ReplayPlayers);

        rig.E.Run(2);
        var gm = Manager(rig.E);
        Assert.NotSame(old, gm);
        Assert.Equal(PinballScene.Name, rig.E.Scenes.Active.Name);
        Assert.Equal(players, gm.PlayerCount);
        Assert.False(gm.StartPanel);
        Assert.False(rig.E.Find("PlayerSelectionPanel") is not null);
        Assert.True(gm.Ball.ActiveSelf);
        Assert.Equal(0, gm.RedScore + gm.BlueScore);
        Assert.Equal(0, gm.ReplayPlayers);
        // The count is used up by the replay.
        Assert.Equal(0, rig.E.Settings.GetInt("ggpp"));
        // Nothing clears the pending replay until the menu.
        Assert.Equal(1, rig.E.Settings.GetInt("PlayeAgain"));
        for (var seat = 1; seat <= 4; seat++)
            Assert.Equal(OneButtonParty.Match.Seats.Takes(players, seat), gm.Button(seat).ActiveSelf);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(0)]
    [InlineData(1)]
    public void A_pending_replay_without_a_count_of_two_to_four_leaves_the_panel_up(int stored)
    {
        var rig = PinballRig.Open(settings: s =>
        {
            // Stored before the scene opens, which is when the manager looks for a replay. The
            // unusable count is cleared all the same, so it is not met again.
            s.SetInt("PlayeAgain", 1);
            s.SetInt("ggpp", stored);
        });
        Assert.True(rig.Gm.StartPanel);
        Assert.True(rig.IsActive("PlayerSelectionPanel"));
        Assert.False(rig.Gm.Ball.ActiveSelf);
        Assert.Equal(0, rig.E.Settings.GetInt("ggpp"));
        Assert.Equal(1, rig.E.Settings.GetInt("PlayeAgain"));
    }

    [Fact]
    public void Menu_clears_the_replay_and_goes_to_the_game_menu()
    {
        var rig = Decided(3);
        rig.Click("MenuBtn");
        // Cleared by the click itself, before the menu has loaded, so a later visit to the game
        // starts with the panel.
        Assert.Equal(0, rig.E.Settings.GetInt("PlayeAgain"));
        Assert.Equal(0, rig.E.Settings.GetInt("ggpp"));
        Assert.Equal(0, rig.Gm.PlayeAgain);
        rig.E.Run(2);
        Assert.Equal("MainMenu", rig.E.Scenes.Active.Name);
    }

    [Fact]
    public void The_back_key_on_the_panel_goes_to_the_menu_with_no_ad_and_nothing_written()
    {
        // Ads that fill, so that an interstitial would show if one were asked for.
        var rig = PinballRig.Open(ads: "demo", settings: s => s.SetInt("ggpp", 3));
        var manager = AdsLovingManager.instance!;
        // Waits until an ad is ready; otherwise its absence after the back key would prove
        // nothing.
        rig.StepUntil(() => manager.Sdk!.IsInterstitialReady(manager.Config.InterstitialAdUnitId), 5);
        // Taken once the scene is open, so that only what the back key writes could make a
        // difference.
        var before = rig.E.Settings.Snapshot();

        rig.E.Input.PressBack();
        rig.E.Run(2);

        Assert.Equal("MainMenu", rig.E.Scenes.Active.Name);
        Assert.False(((DemoAdNetwork)manager.Sdk!).IsShowingFullScreen);
        Assert.Equal(before, rig.E.Settings.Snapshot());
    }

    [Fact]
    public void The_back_key_in_a_match_opens_the_quit_panel_once_and_pauses_the_music()
    {
        var rig = PinballRig.Open().Start(2);
        rig.E.Input.PressBack();
        rig.E.Step();
        rig.E.Input.PressBack();
        rig.E.Step();

        Assert.True(rig.IsActive("QuitPanel") && rig.Gm.Exiting);
        Assert.True(rig.Gm.BgAudio!.IsPaused);
        // The sound was played once for two presses, so the second press, with the panel already
        // open, did not open it again.
        Assert.Equal(1, rig.Gm.HomeBtn.GetComponent<AudioSource>()!.PlayCount);
        rig.Click("HideQuitPanel");
        Assert.False(rig.IsActive("QuitPanel") || rig.Gm.Exiting);
        Assert.True(rig.Gm.BgAudio.IsPlaying);
    }

    [Fact]
    public void After_the_result_the_back_key_opens_nothing_and_leaves_the_contact_sounds_on()
    {
        var rig = Decided(2);
        rig.E.Input.PressBack();
        rig.E.Step();

        Assert.False(rig.IsActive("QuitPanel"));
        Assert.False(rig.Gm.Exiting);
        // No sound either: the key is ignored altogether, not answered by a panel that closes at
        // once.
        Assert.Equal(0, rig.Gm.HomeBtn.GetComponent<AudioSource>()!.PlayCount);
        Assert.True(rig.IsActive("PlayBtn"));

        // The decided match's ball, brought back onto a flipper, still sounds.
        rig.BounceOffFlipper(3);
        Assert.Equal(1, rig.BallGravity.FlipperCollide!.PlayCount);
    }
}
