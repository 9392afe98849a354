/*
 * Opens the scenes and compares the buttons found in them with a hand-written table. Expected
 * holds one space-separated string per scene, Entry writes a live button in the same notation, and
 * InAdLayer sets aside the demo ad layer's buttons, which are checked against a list of their own.
 * A further test keeps the table's scenes equal to the registered ones, and the last clicks each
 * game's declared count controls and reads the resulting player count from the match frame.
 */
using OneButtonParty.Match;
using OneButtonParty.Platform;
using OneButtonParty.Tests.Match;

namespace OneButtonParty.Tests;

/// <summary>The names scripts click are a written-down list: every control of every scene, by its object
/// and its operation, is the one this table names. A rename in code that changes a name a script sees fails
/// here.</summary>
public sealed class GameScenesControlNamesTests
{
    // "Object:Operation", or one name where the object is named after its operation.
    private const string FrameControls = "HomeBtn:Home MenuBtn:Menu PlayBtn:Play Menu HideQuitPanel Resume PauseHowTo PauseLeave HowToCard HowTo HowTo";
    private const string Arenas = "FirstMode SecondMode ThirdMode MainMenu RebackMenu";
    private const string Players = "TwoPlayers ThreePlayers FourPlayers";
    /// <summary>
    /// The scenes do not share one spelling of the count names: some use Players, some this list,
    /// and SpaceBallGame has its three written out in its row.
    /// </summary>
    private const string Player = "TwoPlayer ThreePlayer FourPlayer";

    /// <summary>
    /// Gives "ToggleSeat1 Easy1 Normal1 Hard1 ToggleSeat2 ...", sixteen names with no space at
    /// either end; a stray space would become an empty entry when the row is split.
    /// </summary>
    private static readonly string SeatChooser = string.Join(" ", Enumerable.Range(1, 4).Select(s => $"ToggleSeat{s} Easy{s} Normal{s} Hard{s}"));

    public static TheoryData<string, string> Expected => new()
    {
        { "HomeScene", "Play Setting RateUsBtn:RateUs Share Exit Phones passData passData2:passData passData3:passData AdsPanelMorebtn Adsgamezopbtn SoundOn sOnBtn:SoundOff MusicOn mOnBtn:MusicOff PauseOnFocusLoss Controls ColourVisionSwitch ReducedMotionSwitch HowToSwitch CloseSetting RateNow RateLater QuitYes QuitNo BindSeat1 BindSeat2 BindSeat3 BindSeat4 ResetControls ControlsBack" },
        { "MainMenu", "RestartGame1 RestartGame2 RestartGame3 RestartGame4 RestartGame5 RestartGame6 RestartGame7 RestartGame8 RestartGame9 Party Home" },
        { "CatCatchFish", $"{FrameControls} {Players} {SeatChooser} RestartCatCatchFish" },
        { "SumoGame", $"{FrameControls} {Players} {SeatChooser}" },
        { "FootballGame", $"{FrameControls} {Players} {SeatChooser}" },
        { "CannonHitGame", $"{FrameControls} {Players} {SeatChooser}" },
        { "PinBallGame", $"{FrameControls} {Player} {SeatChooser}" },
        { "SpaceBallGame", $"{FrameControls} TwoPlayer Threelayer FourPlayer {SeatChooser}" },
        { "TankFightGame", $"{FrameControls} {Player} {SeatChooser} {Arenas}" },
        { "GunFightGame", $"{FrameControls} {Player} {SeatChooser} {Arenas}" },
        { "GunFightGame1", $"{FrameControls} {Player} {SeatChooser} {Arenas}" },
        { "PlatformTest", "Shake" },
        { "PhonesScene", "PhonesSwitch NewCode PhonesBack" },
        { "PartyScene", $"Players2 Players3 Players4 {SeatChooser} AllNine Quick3 Classic5 Custom CatCatchFish SumoGame FootballGame CannonHitGame PinBallGame SpaceBallGame TankFightGame GunFightGame GunFightGame1 OneRound FirstTo3 FirstTo5 StartParty Resume NextGame LeaveParty StayInParty PartyAgain PartyMenu" },
    };

    /// <summary>The demo ad layer's controls, over every scene: a banner or medium rectangle, the card, its close.</summary>
    private static readonly HashSet<string> AdLayer = new() { "Banner:Click", "MRec:Click", "AdPanel:ClickFullScreen", "CloseAd" };

    /// <summary>
    /// A button Home on the object HomeBtn gives "HomeBtn:Home"; Resume on an object named Resume
    /// gives just "Resume".
    /// </summary>
    private static string Entry(Button b) => b.GameObject.Name == b.Operation ? b.Operation : $"{b.GameObject.Name}:{b.Operation}";

    private static bool InAdLayer(GameObject go)
    {
        // Climbs to the root object, so a button counts as the ad layer's however deeply it is
        // nested.
        var t = go.Transform;
        while (t.Parent is not null) t = t.Parent;
        return t.GameObject.Name == "DemoAds";
    }

    [Fact]
    public void The_table_covers_every_scene()
    {
        var covered = Expected.Select(row => (string)row[0]).ToList();
        // Both sides are sorted, so order is free, but a scene missing from the table, or listed
        // there without being registered, fails.
        Assert.Equal(GameScenes.Names().OrderBy(n => n), covered.OrderBy(n => n));
    }

    [Theory]
    [MemberData(nameof(Expected))]
    public void Every_control_of_a_scene_carries_the_names_scripts_use(string scene, string expected)
    {
        var e = BrainMatch.Open(scene, 1);
        var buttons = new List<Button>();
        e.FindComponents(buttons);

        var seen = buttons.Where(b => !InAdLayer(b.GameObject)).Select(Entry).OrderBy(n => n, StringComparer.Ordinal);
        // Lists are compared, not sets, so repeats count: HowTo stands twice in FrameControls
        // because two such buttons must exist. Ordinal sorting on both sides keeps the order
        // independent of the machine's culture.
        Assert.Equal(expected.Split(' ').OrderBy(n => n, StringComparer.Ordinal), seen);
        // Ad controls only have to be known ones; a scene that shows none of them passes.
        Assert.All(buttons.Where(b => InAdLayer(b.GameObject)), b => Assert.Contains(Entry(b), AdLayer));
    }

    public static TheoryData<string, int> GamesAndCounts()
    {
        var data = new TheoryData<string, int>();
        foreach (var game in GameList.All)
        {
            // Two to four players for each listed game, so a game added to the list is tested
            // without an edit here.
            for (var count = 2; count <= 4; count++) data.Add(game.Scene, count);
        }
        return data;
    }

    /// <summary>A game's declared count controls are the panel's: clicking one starts that many players.</summary>
    [Theory]
    [MemberData(nameof(GamesAndCounts))]
    public void The_count_controls_a_game_declares_start_that_count(string scene, int count)
    {
        var e = BrainMatch.Open(scene, 1);
        // A game with arenas needs one chosen before its count; in a game without them the lookup
        // gives null and the click is skipped.
        e.Ui.FindClickable(ModeScreen.ArenaControls[0])?.Click();
        var control = e.Ui.FindClickable(GameList.ByScene(scene)!.CountControls.For(count));

        Assert.NotNull(control);
        // The panel must be exactly two levels above the button, so a control of the same name
        // elsewhere does not pass.
        Assert.Equal("PlayerSelectionPanel", control.GameObject.Transform.Parent!.Parent!.GameObject.Name);
        control.Click();
        e.Step();
        Assert.Equal(count, e.FindComponent<MatchFrame>()!.PlayerCount);
    }
}
