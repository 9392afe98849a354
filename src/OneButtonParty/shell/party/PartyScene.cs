/*
 * Lays out every panel of the party screen up front and hands the parts that change to one
 * PartyScreen component. Build creates that component first, because the helpers both store
 * widgets in its fields and bind its methods to the buttons. The standings, the leave question and
 * the podium are switched off once built, which leaves the setup panel showing. Texts that depend
 * on a party start blank or with a placeholder, as Build is given only the engine and no party
 * state. Positions are fixed numbers, so adding a seat, game or row means checking the room left
 * in its panel.
 */
using System.Numerics;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Shell;

/// <summary>
/// Builds "PartyScene": the party screen ("PartySetup": the count, who plays each seat, the playlist, the
/// length, "StartParty", "Resume" and the last parties), the standings between games ("Standings" with
/// "NextGame"), the leave question ("LeavePartyPanel": "LeaveParty", "StayInParty") and the podium
/// ("Podium": "PartyAgain", "PartyMenu"), all wired to its <see cref="PartyScreen"/>.
/// </summary>
public static class PartyScene
{
    /// <summary>
    /// Party.SceneName repeats this name, and Party loads it after each counted game as well as
    /// when no next game is left.
    /// </summary>
    public const string Name = "PartyScene";
    /// <summary>
    /// Eight is enough for the longest playlist: after the ninth game the podium takes the place of
    /// the standings, so at most eight games are behind the players there. The last row starts at
    /// 56 + 7 * 46 = 378 and ends at 422, inside the 430-high panel.
    /// </summary>
    public const int RowsShown = 8;
    /// <summary>
    /// The fifth line starts at 64 + 4 * 60 = 304 and ends at 360, inside the 372-high panel; a
    /// sixth would not fit.
    /// </summary>
    public const int LastPartiesShown = 5;

    /// <summary>
    /// Size of each option button. Options are placed 140 or 150 apart, which leaves a gap of 12 or
    /// 22 between them.
    /// </summary>
    private static readonly Vector2 Pill = new(128, 50);

    public static void Build(Engine e)
    {
        var canvas = UiBuild.Canvas(e, "PartyCanvas").GameObject;
        ShellUi.Backdrop(canvas);
        var go = e.CreateObject("PartyScreen");
        // Must come before the four helpers: they fill its fields, and handlers such as
        // screen.StartParty are bound to this instance.
        var screen = go.AddComponent<PartyScreen>();
        screen.Click = AudioSource.AddTo(go, "Click");
        screen.No = AudioSource.AddTo(go, "No");
        Setup(canvas, screen);
        Standings(canvas, screen);
        LeaveQuestion(canvas, screen);
        Podium(canvas, screen);
    }

    private static void Setup(GameObject canvas, PartyScreen screen)
    {
        var setup = UiBuild.Group(canvas, "PartySetup", UiRect.Stretch()).GameObject;
        screen.SetupPanel = setup;
        UiBuild.Label(setup, "PartyTitle", UiRect.At(Anchor.TopLeft, new(705, 80), new(40, 20)), "Party", 60, MatchTheme.Gold, TextAlign.Left).Shadow = true;

        var card = UiBuild.Panel(setup, "PartyOptions", UiRect.At(Anchor.TopLeft, new(760, 590), new(40, 106)), MatchTheme.PanelColour.WithAlpha(0.9f), 0.06f).GameObject;
        Heading(card, "PlayersTitle", "Players", 18);
        // The key in Options is the button's own name and the value is its face, so the screen can
        // reach an option's image by name.
        screen.Options["Players2"] = Option(card, "Players2", "2", 180, 14, () => screen.ChoosePlayers(2));
        screen.Options["Players3"] = Option(card, "Players3", "3", 320, 14, () => screen.ChoosePlayers(3));
        screen.Options["Players4"] = Option(card, "Players4", "4", 460, 14, () => screen.ChoosePlayers(4));

        var bindings = canvas.Engine.Input.Bindings;
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
        {
            // Rows are 56 apart and 50 high: seat 1 is at 80, seat 4 at 248, ending at 298. The
            // Games heading follows at 312, so a fifth row, at 304, would run into it.
            var y = 80 + (seat - 1) * 56f;
            var row = UiBuild.Group(card, "SeatRow" + seat, UiRect.At(Anchor.TopLeft, new(720, 50), new(20, y))).GameObject;
            KeyChip(row, "SeatKey", seat, bindings.Label(seat), new RectLayout(Vector2.Zero, new(0f, 1f), Vector2.Zero, new(120, 0)));
            // The handlers run long after the loop and would all see the shared loop variable at
            // its final value, SeatCount + 1; this copy keeps each row's own seat.
            var s = seat;
            var toggle = MatchTheme.TextButton(row, "ToggleSeat" + seat, UiRect.At(Anchor.TopLeft, new(170, 48), new(140, 1)), "Person", MatchTheme.Sky.Darker(0.3f), "ToggleSeat" + seat, () => screen.ToggleSeat(s), 26);
            // Stored by seat number, from 1, as are SeatLevels and SeatRows; the levels array
            // inside a seat counts from 0.
            screen.SeatToggles[seat] = toggle.GameObject;
            var levels = new GameObject[3];
            string[] names = { "Easy", "Normal", "Hard" };
            for (var l = 0; l < 3; l++)
            {
                // Levels passed to the screen run from 1 (Easy) to 3 (Hard), one more than the
                // button's index in levels. It is a fresh local for the same reason as s: l is 3
                // once the loop ends.
                var level = l + 1;
                // The seat number in the name keeps the controls apart, as in "Hard3" for seat 3.
                // The three buttons start at 330, 450 and 570 and end at 680, within the 720-wide
                // row.
                levels[l] = MatchTheme.TextButton(row, names[l] + seat, UiRect.At(Anchor.TopLeft, new(110, 48), new(330 + l * 120, 1)), names[l], MatchTheme.Violet.Darker(0.2f), names[l] + seat, () => screen.ChooseLevel(s, level), 24).GameObject;
            }
            screen.SeatLevels[seat] = levels;
            screen.SeatRows[seat] = row;
        }

        Heading(card, "GamesTitle", "Games", 312);
        screen.Options["AllNine"] = Option(card, "AllNine", "All nine", 140, 308, () => screen.ChoosePlaylist(PartyPlaylist.AllNine));
        screen.Options["Quick3"] = Option(card, "Quick3", "Quick 3", 290, 308, () => screen.ChoosePlaylist(PartyPlaylist.Quick3));
        screen.Options["Classic5"] = Option(card, "Classic5", "Classic 5", 440, 308, () => screen.ChoosePlaylist(PartyPlaylist.Classic5));
        screen.Options["Custom"] = Option(card, "Custom", "Custom", 590, 308, () => screen.ChoosePlaylist(PartyPlaylist.Custom));

        // A group of its own, so the screen can switch all the tiles at once through CustomTiles.
        var tiles = UiBuild.Group(card, "CustomGames", UiRect.At(Anchor.TopLeft, new(720, 86), new(20, 368))).GameObject;
        screen.CustomTiles = tiles;
        for (var i = 0; i < GameList.All.Count; i++)
        {
            var game = GameList.All[i];
            var scene = game.Scene;
            // Nine tiles at a pitch of 80 fill the 720-wide group: the last starts at 640 and ends
            // at 714. A tenth would start at 720, outside it.
            var tile = UiBuild.Panel(tiles, scene, UiRect.At(Anchor.TopLeft, new(74, 82), new(i * 80f, 2)), MatchTheme.PanelColour.Lighter(0.1f), 0.18f);
            // The scene name serves as object name, control name, ToggleGame argument and
            // GameTiles key, so each game in the list needs a different scene.
            tile.GameObject.AddComponent<Button>().Bind(scene, () => screen.ToggleGame(scene));
            UiBuild.Picture(tile.GameObject, "Icon", UiRect.Stretch(7), game.MenuPicture).RaycastTarget = false;
            screen.GameTiles[scene] = tile;
        }

        Heading(card, "LengthTitle", "Length", 470);
        // A target of 0 stands for a single round; the other two pass the number of wins named on
        // the button.
        screen.Options["OneRound"] = Option(card, "OneRound", "One round", 140, 466, () => screen.ChooseTarget(0));
        screen.Options["FirstTo3"] = Option(card, "FirstTo3", "First to 3", 290, 466, () => screen.ChooseTarget(3));
        screen.Options["FirstTo5"] = Option(card, "FirstTo5", "First to 5", 440, 466, () => screen.ChooseTarget(5));
        screen.Message = UiBuild.Label(card, "PartyMessage", UiRect.Edge(Anchor.Bottom, 34, 16), "", 24, MatchTheme.Cream.WithAlpha(0.9f));

        var side = UiBuild.Group(setup, "PartySide", UiRect.At(Anchor.TopRight, new(420, 640), new(40, 56))).GameObject;
        MatchTheme.TextButton(side, "StartParty", UiRect.At(Anchor.Top, new(420, 96), new(0, 0)), "Start", MatchTheme.Coral, "StartParty", screen.StartParty, 48).MainControl = true;
        screen.ResumeControl = MatchTheme.TextButton(side, "Resume", UiRect.At(Anchor.Top, new(420, 70), new(0, 112)), "Resume", MatchTheme.Mint.Darker(0.2f), "Resume", screen.Resume, 32).GameObject;
        screen.ResumeLine = UiBuild.Label(side, "ResumeLine", UiRect.At(Anchor.Top, new(420, 28), new(0, 186)), "", 20, MatchTheme.Cream.WithAlpha(0.8f));
        var last = UiBuild.Panel(side, "LastParties", UiRect.At(Anchor.Top, new(420, 372), new(0, 224)), MatchTheme.PanelColour.WithAlpha(0.9f), 0.08f).GameObject;
        UiBuild.Label(last, "LastTitle", UiRect.Edge(Anchor.Top, 44, 12), "Last parties", 30, MatchTheme.Gold);
        // Index 0 holds the control named "Last1"; the lines stay blank until the screen writes
        // them.
        for (var i = 0; i < LastPartiesShown; i++)
            screen.LastLines[i] = UiBuild.Label(last, "Last" + (i + 1), UiRect.At(Anchor.TopLeft, new(396, 56), new(12, 64 + i * 60f)), "", 20, MatchTheme.Cream, TextAlign.Left);
        UiBuild.Label(setup, "PartyBack", UiRect.Edge(Anchor.Bottom, 26, 6), "Esc: back to the menu", 20, MatchTheme.Cream.WithAlpha(0.6f));
    }

    private static void Standings(GameObject canvas, PartyScreen screen)
    {
        var panel = UiBuild.Group(canvas, "Standings", UiRect.Stretch()).GameObject;
        screen.StandingsPanel = panel;
        UiBuild.Label(panel, "StandingsTitle", UiRect.At(Anchor.TopLeft, new(705, 80), new(40, 20)), "Standings", 60, MatchTheme.Gold, TextAlign.Left).Shadow = true;
        var seats = UiBuild.Group(panel, "StandingSeats", UiRect.At(Anchor.Top, new(1200, 130), new(0, 110))).GameObject;
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
        {
            // Columns are 280 wide at a pitch of 306, which leaves 26 between them; seat 3 starts
            // at 2 * 306 + 4 = 616.
            var column = UiBuild.Panel(seats, "Standing" + seat, UiRect.At(Anchor.TopLeft, new(280, 130), new((seat - 1) * 306f + 4, 0)), MatchTheme.PanelColour.WithAlpha(0.92f), 0.12f).GameObject;
            // The key is left empty here, unlike on the setup rows, and the returned label is kept
            // so that the screen can write it later.
            screen.StandingKeys[seat] = KeyChip(column, "Key", seat, "", UiRect.At(Anchor.Left, new(120, 64), new(20, 0)));
            screen.StandingPoints[seat] = UiBuild.Label(column, "Points", UiRect.At(Anchor.Right, new(130, 100), new(14, 0)), "0", 80, MatchTheme.Gold);
            screen.StandingColumns[seat] = column;
        }
        var games = UiBuild.Panel(panel, "PlayedGames", UiRect.At(Anchor.TopLeft, new(700, 430), new(40, 262)), MatchTheme.PanelColour.WithAlpha(0.9f), 0.06f).GameObject;
        UiBuild.Label(games, "PlayedTitle", UiRect.Edge(Anchor.Top, 40, 10), "Games played", 28, MatchTheme.Gold);
        // Filled from index 0, while the object names count from "Row1".
        for (var i = 0; i < RowsShown; i++)
            screen.Rows[i] = UiBuild.Label(games, "Row" + (i + 1), UiRect.At(Anchor.TopLeft, new(660, 44), new(20, 56 + i * 46f)), "", 24, MatchTheme.Cream, TextAlign.Left);
        var next = UiBuild.Panel(panel, "NextCard", UiRect.At(Anchor.TopRight, new(460, 430), new(40, 262)), MatchTheme.PanelColour.WithAlpha(0.9f), 0.08f).GameObject;
        UiBuild.Label(next, "NextTitle", UiRect.Edge(Anchor.Top, 40, 14), "Next game", 28, MatchTheme.Cream.WithAlpha(0.85f));
        screen.NextName = UiBuild.Label(next, "NextName", UiRect.Edge(Anchor.Top, 64, 58), "", 48, MatchTheme.Gold);
        screen.NextHowTo = UiBuild.Label(next, "NextHowTo", UiRect.Edge(Anchor.Top, 90, 128), "", 22, MatchTheme.Cream);
        screen.NextControl = MatchTheme.TextButton(next, "NextGame", UiRect.At(Anchor.Bottom, new(320, 80), new(0, 56)), "Next game", MatchTheme.Coral, "NextGame", screen.NextGame, 36).GameObject;
        UiBuild.Label(next, "NextHint", UiRect.Edge(Anchor.Bottom, 28, 18), "or hold your button", 20, MatchTheme.Cream.WithAlpha(0.7f));
        UiBuild.Label(panel, "StandingsBack", UiRect.Edge(Anchor.Bottom, 26, 2), "Esc: leave the party", 20, MatchTheme.Cream.WithAlpha(0.6f));
        // Hidden only now, with its children built and stored, so the screen can write to them
        // before it shows the panel.
        panel.SetActive(false);
    }

    private static void LeaveQuestion(GameObject canvas, PartyScreen screen)
    {
        // Card gives back two objects: panel is the whole question, which is shown and hidden, and
        // card is the surface its text and buttons go on.
        var (panel, card) = MatchTheme.Card(canvas, "LeavePartyPanel", new(600, 300), "Leave the party?");
        // This promise relies on the saved party outliving the exit: Party.Leave drops the running
        // party and the match host but does not touch PartyStore.
        UiBuild.Label(card, "Ask", UiRect.Edge(Anchor.Top, 34, 104), "It is kept: resume it from the party screen.", 24, MatchTheme.Cream.WithAlpha(0.9f));
        MatchTheme.TextButton(card, "LeaveParty", UiRect.At(Anchor.Bottom, new(220, 64), new(-125, 30)), "Leave", MatchTheme.Coral, "LeaveParty", screen.LeaveParty);
        MatchTheme.TextButton(card, "StayInParty", UiRect.At(Anchor.Bottom, new(220, 64), new(125, 30)), "Stay", MatchTheme.Mint.Darker(0.2f), "StayInParty", screen.StayInParty);
        screen.LeavePanel = panel;
        panel.SetActive(false);
    }

    private static void Podium(GameObject canvas, PartyScreen screen)
    {
        var podium = UiBuild.Group(canvas, "Podium", UiRect.Stretch()).GameObject;
        screen.PodiumPanel = podium;
        // Above the screen's top edge, so the paper falls past the title rather than bursting on it.
        var confetti = UiBuild.Group(podium, "Confetti", UiRect.At(Anchor.Top, new(10, 10), new(0, -40))).GameObject.AddComponent<ParticleSystem>();
        confetti.Preset = ParticlePreset.Confetti;
        confetti.Scale = 2.5f;
        screen.Confetti = confetti;
        screen.ChampionLine = UiBuild.Label(podium, "Champion", UiRect.At(Anchor.Top, new(1100, 90), new(0, 130)), "", 64, MatchTheme.Gold);
        screen.ChampionLine.Shadow = true;
        // Second on the left, first in the middle, third on the right; who stands on a step is written above it.
        (float X, float Height)[] steps = { (0, 250), (-330, 180), (330, 120) };
        // In the same order as steps: index 0 is the winner, whatever the position from left to
        // right.
        string[] places = { "1st", "2nd", "3rd" };
        for (var i = 0; i < 3; i++)
        {
            var (x, height) = steps[i];
            // Anchored to the bottom centre, so the three steps share a base 130 above the lower
            // edge and differ only in height. Each is its block plus 110 for the texts above it:
            // the first spans 130 to 130 + 250 + 110 = 490. At 300 wide and 330 apart, they leave
            // gaps of 30.
            var step = UiBuild.Group(podium, "Step" + (i + 1), new RectLayout(new(0.5f, 1f), new(0.5f, 1f), new(x - 150, -130 - height - 110), new(x + 150, -130))).GameObject;
            // The shapes of who stands on the step, just over their keys.
            var shapes = UiBuild.Group(step, "Shapes", UiRect.Edge(Anchor.Top, 40, -44)).GameObject;
            // Each step gets a badge for every seat, because who stands where is known only when
            // the party ends. All of a step's badges start at the same spot, so filling the podium
            // includes choosing which to show and where. The seat index here is seat - 1, not the
            // seat number used by the standings.
            for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
                screen.StepShapes[i, seat - 1] = SeatBadge.OnUi(shapes, seat, UiRect.At(Anchor.Top, new(40, 40)), SeatBadge.Result).GameObject;
            var block = UiBuild.Panel(step, "Block", UiRect.Edge(Anchor.Bottom, height), i == 0 ? MatchTheme.Gold.Darker(0.1f) : MatchTheme.PanelColour.Lighter(0.15f), 0.08f);
            block.RaycastTarget = false;
            UiBuild.Label(block.GameObject, "Place", UiRect.Stretch(8), places[i], 56, i == 0 ? MatchTheme.Ink : MatchTheme.Cream);
            screen.StepKeys[i] = UiBuild.Label(step, "Seats", UiRect.Edge(Anchor.Top, 56, 4), "", 40, MatchTheme.Cream);
            screen.StepKeys[i].Shadow = true;
            screen.StepPoints[i] = UiBuild.Label(step, "Points", UiRect.Edge(Anchor.Top, 36, 62), "", 26, MatchTheme.Cream.WithAlpha(0.85f));
            screen.Steps[i] = step;
        }
        // The two buttons reach from 30 to 106 above the lower edge, below the steps' base at 130.
        MatchTheme.TextButton(podium, "PartyAgain", UiRect.At(Anchor.Bottom, new(280, 76), new(-160, 30)), "Party again", MatchTheme.Mint.Darker(0.2f), "PartyAgain", screen.PartyAgain, 34);
        MatchTheme.TextButton(podium, "PartyMenu", UiRect.At(Anchor.Bottom, new(280, 76), new(160, 30)), "Menu", MatchTheme.Violet, "PartyMenu", screen.PartyMenu, 34);
        podium.SetActive(false);
    }

    /// <summary>
    /// Only y varies, so the section titles line up in one column at the card's left.
    /// </summary>
    private static void Heading(GameObject card, string name, string text, float y) =>
        UiBuild.Label(card, name, UiRect.At(Anchor.TopLeft, new(130, 50), new(20, y)), text, 28, MatchTheme.Gold, TextAlign.Left);

    /// <summary>
    /// The name is used for both the object and its control. The result is the button's own Image,
    /// which the caller keeps in Options; the code counts on TextButton putting one on that object.
    /// </summary>
    private static Image Option(GameObject card, string name, string label, float x, float y, Action choose) =>
        MatchTheme.TextButton(card, name, UiRect.At(Anchor.TopLeft, Pill, new(x, y)), label, MatchTheme.PanelColour.Lighter(0.2f), name, choose, 24).GameObject.GetComponent<Image>()!;

    /// <summary>A seat's shape and key on a neutral chip: the seat's colour is each game's own.</summary>
    private static Text KeyChip(GameObject parent, string name, int seat, string key, RectLayout rect)
    {
        // The badge takes 10 to 36 from the left and the label starts at 38, so a long key does
        // not run under the shape. The label is returned, not the chip, for callers that set the
        // key later.
        var chip = UiBuild.Panel(parent, name, rect, MatchTheme.Cream, 1f).GameObject;
        SeatBadge.OnUi(chip, seat, UiRect.At(Anchor.Left, new(26, 26), new(10, 0)), SeatBadge.Chip);
        return UiBuild.Label(chip, "Key", UiRect.Stretch(38, 2, 4, 2), key, 24, MatchTheme.Ink);
    }
}
