/*
 * Follows the loading screen from the click on a game until that game's scene is active, stepping
 * one frame at a time so that a flicker in between is caught.
 */
using OneButtonParty.Shell;

namespace OneButtonParty.Tests.Shell.Menu;

public sealed class GameLoaderTests
{
    [Fact]
    public void The_loading_screen_waits_a_tenth_of_a_second_then_stays_until_the_game_takes_over()
    {
        var rig = ShellRig.Start();
        rig.OpenMenu();
        Assert.False(rig.Shown("loadingScene"));

        rig.Click("RestartGame6");
        // Five frames are still within the 0.1 s: the menu shows, without its loading screen.
        for (var i = 0; i < 5; i++)
        {
            rig.Frames(1);
            Assert.False(rig.Shown("loadingScene"));
            Assert.True(rig.Shown("RestartGame6"));
        }
        rig.StepUntil(() => rig.Shown("loadingScene"), seconds: 0.1);
        // The limit of 60 frames makes a load that never finishes fail at the scene assert below
        // instead of looping forever.
        for (var i = 0; i < 60 && rig.Scene == MainMenuScene.Name; i++)
        {
            Assert.True(rig.Shown("loadingScene"));
            rig.Frames(1);
        }

        Assert.Equal("SpaceBallGame", rig.Scene);
        Assert.Null(rig.Engine.FindIncludingInactive("loadingScene"));
        Assert.Null(GameLoader.Current);
    }
}
