using System.Numerics;
using OneButtonParty.Platform;

namespace OneButtonParty.Match;

/// <summary>
/// The arena panel every three-arena game shares, built the same way by <see cref="Build"/>: an opaque
/// screen over the count panel with the three arenas' pictures, the controls "FirstMode", "SecondMode",
/// "ThirdMode" and the way back "MainMenu", wired to the scene's <see cref="ModeManager"/>; and a
/// "RebackMenu" control on the count panel that goes back to the arenas. Build it after
/// <see cref="MatchScreen.Build"/>. The controls' names are the constants below, which scripts click.
/// </summary>
public static class ModeScreen
{
    /// <summary>Above the match screen's overlay, so the arena panel covers the count panel.</summary>
    public const int Order = MatchScreen.OverlayOrder + 5;

    /// <summary>The arena cards' controls, first to third arena.</summary>
    public static readonly IReadOnlyList<string> ArenaControls = ["FirstMode", "SecondMode", "ThirdMode"];

    /// <summary>The arena panel's way back to the menu.</summary>
    public const string MainMenuControl = "MainMenu";

    /// <summary>The count panel's way back to the arenas.</summary>
    public const string RebackMenuControl = "RebackMenu";

    private static readonly Vector2 CardSize = new(340, 292);
    private static readonly Vector2 PictureSize = new(308, 173);

    /// <summary>Builds "ModeSelectionPanel" for <paramref name="game"/> with one card per arena (three), and
    /// binds the selector's panel and the count panel it holds back.</summary>
    public static GameObject Build(ModeManager selector, MatchFrame frame, GameEntry game, IReadOnlyList<ArenaCard> arenas)
    {
        if (arenas.Count != 3) throw new ArgumentException("an arena panel offers three arenas", nameof(arenas));
        var canvas = UiBuild.Canvas(frame.Engine, "ModeCanvas", Order).GameObject;
        var panel = UiBuild.Panel(canvas, "ModeSelectionPanel", UiRect.Stretch(), MatchTheme.Night, 0f).GameObject;
        Backdrop(panel);
        var title = UiBuild.Label(panel, "Title", UiRect.Edge(Anchor.Top, 80, 44), game.Title, 60, MatchTheme.Cream);
        title.Shadow = true;
        UiBuild.Label(panel, "Ask", UiRect.Edge(Anchor.Top, 44, 124), "Choose an arena", 34, MatchTheme.Gold);

        Action[] picks = { selector.FirstMode, selector.SecondMode, selector.ThirdMode };
        for (var i = 0; i < 3; i++) ArenaButton(panel, i, arenas[i], ArenaControls[i], picks[i]);

        MatchTheme.TextButton(panel, MainMenuControl, UiRect.At(Anchor.Bottom, new(220, 62), new(0, 58)), "Menu", MatchTheme.Violet, MainMenuControl, selector.MainMenu, 30);
        UiBuild.Label(panel, "Back", UiRect.Edge(Anchor.Bottom, 26, 22), "Esc: back to the menu", 20, MatchTheme.Cream.WithAlpha(0.6f));

        var countCard = frame.PlayerSelectionPanel.Transform.GetChild(0).GameObject;
        MatchTheme.TextButton(countCard, RebackMenuControl, UiRect.At(Anchor.TopLeft, new(136, 46), new(18, 18)), "Arenas", MatchTheme.Sky.Darker(0.35f), RebackMenuControl, selector.RebackMenu, 24);

        selector.ModeSelectionPanel = panel;
        selector.PlayerSelectionPanel = frame.PlayerSelectionPanel;
        return panel;
    }

    /// <summary>Arena card k: the picture, its number and its name; the whole card is the control.</summary>
    private static void ArenaButton(GameObject panel, int index, ArenaCard arena, string name, Action pick)
    {
        var x = (index - 1) * (CardSize.X + 36f);
        var card = UiBuild.Panel(panel, name, UiRect.At(Anchor.Centre, CardSize, new(x, 22)), MatchTheme.PanelColour, 0.12f).GameObject;
        var pop = card.AddComponent<Animation>();
        pop.Clip = AnimationClip.PopIn;
        pop.PlayOnAwake = true;
        var frameRect = UiRect.At(Anchor.Top, PictureSize + new Vector2(8), new(0, 12));
        UiBuild.Panel(card, "Frame", frameRect, MatchTheme.Ink, 0.08f).RaycastTarget = false;
        UiBuild.Picture(card, "Picture", UiRect.At(Anchor.Top, PictureSize, new(0, 16)), arena.Picture).RaycastTarget = false;
        var badge = UiBuild.Panel(card, "Number", UiRect.At(Anchor.TopLeft, new(48, 48), new(4, 4)), MatchTheme.Gold, 1f);
        badge.RaycastTarget = false;
        UiBuild.Label(badge.GameObject, "Label", UiRect.Stretch(), NumberText.Of(index + 1), 30, MatchTheme.Ink);
        UiBuild.Label(card, "Name", UiRect.Edge(Anchor.Bottom, 44, 26), arena.Name, 34, Color.White).Shadow = true;
        card.AddComponent<Button>().Bind(name, pick).MainControl = index == 0;
    }

    /// <summary>Soft stripes of lighter night across the screen, so the panel is not a flat wall.</summary>
    private static void Backdrop(GameObject panel)
    {
        var stripe = MatchTheme.PanelColour.WithAlpha(0.35f);
        for (var i = 0; i < 7; i++)
        {
            var band = UiBuild.Panel(panel, "Stripe", new RectLayout(new(0, 0), new(0, 1), new(-200 + i * 230, -40), new(-110 + i * 230, 40)), stripe, 0f);
            band.RaycastTarget = false;
        }
    }
}
