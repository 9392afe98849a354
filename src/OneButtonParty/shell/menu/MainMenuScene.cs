/*
 * Lays out the game menu and wires it to the components that run it. Build puts MainMenuManager,
 * GameLoader and SfxManager on one object first, because the click handlers made by the helpers
 * capture them. A tile's click plays a sound and calls a RestartGame method, which passes a scene
 * name to GameLoader.Current; that loader then shows the screen and moves the bar that
 * LoadingScreen stored in its fields. Those fields must be filled before the loader's Start runs,
 * since Start uses its LoadingScreen without a null check.
 */
using System.Numerics;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Shell;

/// <summary>Builds "MainMenu": the nine games as picture tiles, Home, and the loading screen.</summary>
public static class MainMenuScene
{
    public const string Name = "MainMenu";

    /// <summary>The game tiles' controls, in the menu's order: scripts click a game by its place, so these
    /// names stay however the games or the menu's operations are renamed.</summary>
    public static readonly IReadOnlyList<string> GameControls =
    [
        "RestartGame1", "RestartGame2", "RestartGame3", "RestartGame4", "RestartGame5",
        "RestartGame6", "RestartGame7", "RestartGame8", "RestartGame9",
    ];

    public const string PartyControl = "Party";
    public const string HomeControl = "Home";

    public static void Build(Engine e)
    {
        var canvas = UiBuild.Canvas(e, "MenuCanvas").GameObject;
        ShellUi.Backdrop(canvas);

        var managerObject = e.CreateObject(MainMenuManager.ObjectName);
        var menu = managerObject.AddComponent<MainMenuManager>();
        var loader = managerObject.AddComponent<GameLoader>();
        var sfx = SfxManager.AddTo(managerObject);

        // The right inset 167.6016 is also what SelectionPanelArrangement.OnDisable puts back, so
        // change both together. While the side column shows, OnEnable makes it 535.3984, which
        // clears the column's 470 + 30 = 500 units.
        var panelRect = UiBuild.Group(canvas, "GameMenupanel", UiRect.Stretch(40, 118, 167.6016f, 92));
        var panel = panelRect.GameObject;
        panel.AddComponent<BannerController>();
        Tiles(panel, menu, sfx);

        var side = UiBuild.Group(canvas, "MenuSide", UiRect.Edge(Anchor.Right, 470, 30)).GameObject;
        var arrangement = side.AddComponent<SelectionPanelArrangement>();
        // OnEnable and OnDisable write through this field without a null check, so it must be set
        // before either runs.
        arrangement.GameMenupanel = panelRect;
        Side(side, menu, sfx);

        var title = UiBuild.Label(canvas, "MenuTitle", UiRect.At(Anchor.TopLeft, new(705, 80), new(40, 24)), "Pick a game", 60, MatchTheme.Gold);
        title.Shadow = true;

        menu.LoadingPanel = LoadingScreen(canvas, loader);
    }

    private static void Tiles(GameObject panel, MainMenuManager menu, SfxManager sfx)
    {
        // Matched by index with GameControls and GameList.All: entry i of all three must mean the
        // same game, or a tile shows one game and starts another.
        Action[] picks =
        {
            menu.RestartGame1, menu.RestartGame2, menu.RestartGame3, menu.RestartGame4, menu.RestartGame5,
            menu.RestartGame6, menu.RestartGame7, menu.RestartGame8, menu.RestartGame9,
        };
        for (var i = 0; i < 9; i++)
        {
            var game = GameList.All[i];
            // A local of the loop body, so each handler keeps its own pick; picks[i] read at click
            // time would see the shared i at 9, out of range.
            var pick = picks[i];
            var control = GameControls[i];
            // Three by three, each tile a third of the panel with a small gap.
            var col = i % 3;
            var row = i / 3;
            // Anchors are fractions of the panel, so the tiles follow when its right edge moves.
            // For i = 5, col 2 and row 1 give (2/3, 1/3) to (1, 2/3), drawn in by 8 on each side.
            var layout = new RectLayout(new(col / 3f, row / 3f), new((col + 1) / 3f, (row + 1) / 3f), new(8, 8), new(-8, -8));
            var face = UiBuild.Panel(panel, control, layout, MatchTheme.PanelColour.Lighter(0.08f), 0.18f);
            face.Static = true;
            var tile = face.GameObject;
            tile.AddComponent<Button>().Bind(control, () => { sfx.PlayBtnSfx(); pick(); }).MainControl = i == 0;
            var icon = UiBuild.Picture(tile, "Icon", new RectLayout(new(0.5f, 0f), new(0.5f, 0f), new(-48, 12), new(48, 108)), game.MenuPicture);
            // Leaves the click to the tile's button behind the icon.
            icon.RaycastTarget = false;
            icon.Static = true;
            var name = UiBuild.Label(tile, "Name", UiRect.Edge(Anchor.Bottom, 36, 8), game.Title, 28, MatchTheme.Cream);
            name.Shadow = true;
        }
    }

    private static void Side(GameObject side, MainMenuManager menu, SfxManager sfx)
    {
        var howTo = UiBuild.Panel(side, "HowTo", UiRect.Stretch(0, 118, 0, 40), MatchTheme.PanelColour.WithAlpha(0.85f), 0.08f);
        howTo.Static = true;
        var card = howTo.GameObject;
        UiBuild.Label(card, "HowToTitle", UiRect.Edge(Anchor.Top, 50, 18), "How to play", 40, MatchTheme.Gold);
        UiBuild.Label(card, "HowToLine", UiRect.Edge(Anchor.Top, 34, 80), "Everyone gets one button. That's it!", 24, MatchTheme.Cream);
        var bindings = side.Engine.Input.Bindings;
        for (var seat = 1; seat <= 4; seat++)
        {
            // Rows are 58 apart: seat 1 at 130, seat 4 at 304, ending at 350, just above the
            // gamepad line at 368.
            var y = 130 + (seat - 1) * 58f;
            KeyChip.Build(card, "SeatKey" + seat, UiRect.At(Anchor.TopLeft, new(136, 46), new(40, y)), seat, 46, 22, isStatic: true);
            UiBuild.Label(card, "SeatText" + seat, UiRect.At(Anchor.TopLeft, new(260, 46), new(196, y)), $"Player {seat}", 26, MatchTheme.Cream, TextAlign.Left);
        }
        // The pad button named is the one bound to seat 1, read as the scene is built.
        UiBuild.Label(card, "PadsLine", UiRect.At(Anchor.Top, new(440, 30), new(0, 368)), "Gamepads: " + PadButtons.Name(bindings.Of(1).PadButton) + "  -  or click your button", 20, MatchTheme.Cream.WithAlpha(0.8f));
        MatchTheme.TextButton(card, PartyControl, UiRect.At(Anchor.Bottom, new(190, 60), new(-105, 26)), "Party", MatchTheme.Gold.Darker(0.1f), PartyControl, () => { sfx.PlayBtnSfx(); menu.Party(); });
        MatchTheme.TextButton(card, HomeControl, UiRect.At(Anchor.Bottom, new(190, 60), new(105, 26)), "Home", MatchTheme.Coral, HomeControl, () => { sfx.NoSfx(); menu.Home(); });
    }

    private static GameObject LoadingScreen(GameObject canvas, GameLoader loader)
    {
        var screen = UiBuild.Panel(canvas, "loadingScene", UiRect.Stretch(), MatchTheme.Night, 0f).GameObject;
        UiBuild.Label(screen, "Loading", UiRect.At(Anchor.Centre, new(600, 60), new(0, -80)), "Loading", 36, MatchTheme.Cream.WithAlpha(0.8f));
        loader.LoadingTitle = UiBuild.Label(screen, "LoadingTitle", UiRect.At(Anchor.Centre, new(800, 90), new(0, -5)), "", 72, MatchTheme.Gold);
        var track = UiBuild.Panel(screen, "Slider", UiRect.At(Anchor.Centre, new(520, 26), new(0, 93)), MatchTheme.PanelColour, 1f);
        loader.Slider = track;
        // Starts at the 0.04 that GameLoader keeps as its smallest width; at progress 0.5 the
        // loader moves AnchorMax.X to 0.5, half the track.
        var fill = UiBuild.Panel(track.GameObject, "Fill", new RectLayout(Vector2.Zero, new(0.04f, 1f), Vector2.Zero, Vector2.Zero), MatchTheme.Mint, 1f);
        loader.ProgressBar = fill.GameObject.GetComponent<UiRect>();
        loader.LoadingScreen = screen;
        screen.SetActive(false);
        return screen;
    }
}
