/*
 * Turns a game's entry into a scene builder. For only captures the entry and returns an action;
 * the canvas, backdrop and card are made when that action is run with an engine. The manager
 * object comes before the card because the card's button is wired to its Menu method.
 */
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Shell;

/// <summary>Builds a game's scene while the game itself is not in yet: its name, how it is played, and
/// the way back to the menu.</summary>
public static class PlaceholderScene
{
    public static Action<Engine> For(GameEntry game) => e => Build(e, game);

    private static void Build(Engine e, GameEntry game)
    {
        var canvas = UiBuild.Canvas(e, "GameCanvas").GameObject;
        ShellUi.Backdrop(canvas);
        var manager = e.CreateObject("GameManager").AddComponent<PlaceholderGame>();

        var card = UiBuild.Panel(canvas, "Card", UiRect.At(Anchor.Centre, new(820, 470), new(0, -10)), game.Colour.Darker(0.35f), 0.1f).GameObject;
        // Rows are placed by hand from the card's top: the picture ends at 34 + 170 = 204 and the
        // title starts at 214, so a taller row means moving those below it.
        var icon = UiBuild.Picture(card, "Icon", UiRect.At(Anchor.Top, new(170, 170), new(0, 34)), game.MenuPicture);
        icon.RaycastTarget = false;
        var title = UiBuild.Label(card, "Title", UiRect.Edge(Anchor.Top, 80, 214), game.Title, 68, MatchTheme.Cream);
        title.Shadow = true;
        UiBuild.Label(card, "HowToPlay", UiRect.Edge(Anchor.Top, 40, 300), game.HowToPlay, 26, MatchTheme.Cream.WithAlpha(0.9f));
        UiBuild.Label(card, "Soon", UiRect.Edge(Anchor.Top, 34, 350), "This game is on its way to the party.", 24, MatchTheme.Gold);
        MatchTheme.TextButton(card, "Menu", UiRect.At(Anchor.Bottom, new(260, 56), new(0, 22)), "Back to menu", MatchTheme.Coral, "Menu", manager.Menu, 28);
    }
}
