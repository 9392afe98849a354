using System.Runtime.CompilerServices;
using OneButtonParty.Platform;

namespace OneButtonParty.Match;

/// <summary>
/// A game's how-to-play card "HowToCard", over its first panel: the game's name, what a tap, a hold and
/// letting go do (each beside a picture of it drawn from the game's art, or all beside the game's menu
/// picture where it has none), the win rule, and each seat's key. Any seat's button, Enter or a click puts it
/// away. It comes up by itself the first time a game is opened in a run, unless the settings key
/// <see cref="Key"/> is 0; the "?" control "HowTo" on the count panel and on the quit panel brings it back.
/// <para>It only stands in front of the frame's own panels: a host that answers them (a party) closes them at
/// once, and the card goes with them, without counting as seen.</para>
/// </summary>
public sealed class HowToCard : Component
{
    public const string Key = "ShowHowTo";
    public const string ObjectName = "HowToCard";
    public const string Control = "HowTo";
    public const int Order = SeatChooser.Order + 5;

    private static readonly ConditionalWeakTable<Engine, HashSet<string>> Seen = new();

    public MatchFrame Frame = null!;
    /// <summary>The scene of the game the card explains.</summary>
    public string Game = "";
    public GameObject Card = null!;
    private readonly bool[] _held = new bool[InputSystem.SeatCount + 1];
    private bool _fromQuitPanel;

    /// <summary>Whether the automatic cards show: the key's 1, its default, or 0.</summary>
    public static bool ShowsByItself(SettingsStore settings) => !settings.HasKey(Key) || settings.GetInt(Key) == 1;

    public bool IsShowing => Card.ActiveSelf;

    /// <summary>Builds the card for <paramref name="game"/> and the "?" controls on the two panels' cards.</summary>
    public static HowToCard Build(MatchFrame frame, GameEntry game, GameObject countCard, GameObject quitCard)
    {
        var e = frame.Engine;
        var layer = UiBuild.Canvas(e, "HowToLayer", Order).GameObject;
        var (panel, card) = MatchTheme.Card(layer, ObjectName, new(900, 580), game.Title);
        // On the layer, which stays live while the card itself is hidden.
        var howTo = layer.AddComponent<HowToCard>();
        howTo.Frame = frame;
        howTo.Game = game.Scene;
        howTo.Card = panel;
        panel.AddComponent<Button>().Bind(ObjectName, howTo.Dismiss);
        Fill(card, game);
        panel.SetActive(false);
        Ask(countCard, howTo, fromQuitPanel: false);
        Ask(quitCard, howTo, fromQuitPanel: true);
        return howTo;
    }

    /// <summary>Shows the card (again).</summary>
    public void Show()
    {
        // Only a press that starts while the card is up puts it away, not a button already held.
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++) _held[seat] = true;
        Card.SetActive(true);
    }

    /// <summary>Puts the card away; it counts as seen for the rest of the run.</summary>
    public void Dismiss()
    {
        if (!Card.ActiveSelf) return;
        SeenIn(Engine).Add(Game);
        Card.SetActive(false);
        _fromQuitPanel = false;
    }

    protected internal override void Start()
    {
        if (Frame.StartPanel && ShowsByItself(Settings) && !SeenIn(Engine).Contains(Game)) Show();
    }

    protected internal override void Update()
    {
        if (!Card.ActiveSelf) return;
        // In front of the panels only: once a host (or a script) has closed them, the card goes too.
        if (!_fromQuitPanel && !Frame.StartPanel)
        {
            Card.SetActive(false);
            return;
        }
        var pressed = Input.ConfirmDown;
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
        {
            var held = Input.IsSeatHeld(seat);
            pressed |= held && !_held[seat];
            _held[seat] = held;
        }
        if (pressed) Dismiss();
    }

    private static HashSet<string> SeenIn(Engine e) => Seen.GetValue(e, _ => new HashSet<string>());

    // The "?" in the card's top right corner.
    private static void Ask(GameObject panelCard, HowToCard howTo, bool fromQuitPanel)
    {
        MatchTheme.TextButton(panelCard, Control, UiRect.At(Anchor.TopRight, new(56, 56), new(16, 16)), "?", MatchTheme.Violet.Darker(0.1f), Control, () =>
        {
            howTo._fromQuitPanel = fromQuitPanel;
            howTo.Show();
        }, 34);
    }

    private static void Fill(GameObject card, GameEntry game)
    {
        if (game.HowTo is { Pictures: { } pictures } text)
        {
            // A picture beside each line, so the lines take the card's width.
            var lines = UiBuild.Group(card, "Lines", UiRect.At(Anchor.TopLeft, new(800, 330), new(50, 106))).GameObject;
            var y = 0f;
            y = Line(lines, game, pictures, 0, "Tap", "Tap", text.Tap, y);
            y = Line(lines, game, pictures, 1, "Hold", "Hold", text.Hold, y);
            y = Line(lines, game, pictures, 2, "Release", "Let go", text.Release, y);
            UiBuild.Label(lines, "Win", UiRect.At(Anchor.TopLeft, new(800, 60), new(0, y + 6)), TextLines.Wrap(text.Win, 60), 22, MatchTheme.Gold, TextAlign.Left).VerticalAlign = TextVerticalAlign.Top;
        }
        else
        {
            UiBuild.Picture(card, "Picture", UiRect.At(Anchor.TopLeft, new(230, 230), new(50, 110)), game.MenuPicture).RaycastTarget = false;
            var lines = UiBuild.Group(card, "Lines", UiRect.At(Anchor.TopLeft, new(560, 240), new(310, 110))).GameObject;
            var y = 0f;
            if (game.HowTo is { } words)
            {
                y = Line(lines, "Tap", "Tap", words.Tap, y);
                y = Line(lines, "Hold", "Hold", words.Hold, y);
                y = Line(lines, "Release", "Let go", words.Release, y);
                UiBuild.Label(lines, "Win", UiRect.At(Anchor.TopLeft, new(560, 60), new(0, y + 8)), TextLines.Wrap(words.Win, 44), 22, MatchTheme.Gold, TextAlign.Left).VerticalAlign = TextVerticalAlign.Top;
            }
            else
            {
                UiBuild.Label(lines, "Line", UiRect.At(Anchor.TopLeft, new(560, 60), new(0, 0)), game.HowToPlay, 24, MatchTheme.Cream, TextAlign.Left);
            }
        }
        var keys = UiBuild.Group(card, "Keys", UiRect.At(Anchor.Bottom, new(4 * 150 - 14, 50), new(0, 88))).GameObject;
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
            KeyChip.Build(keys, "Key" + seat, UiRect.At(Anchor.Left, new(136, 50), new((seat - 1) * 150f, 0)), seat, 50, 22);
        UiBuild.Label(card, "Pads", UiRect.Edge(Anchor.Bottom, 26, 54), "or each seat's gamepad, or a click on its button", 20, MatchTheme.Cream);
        UiBuild.Label(card, "GoOn", UiRect.Edge(Anchor.Bottom, 26, 20), "Press any button, Enter or click to go on", 20, MatchTheme.Gold);
    }

    private static float Line(GameObject lines, string name, string what, string does, float y)
    {
        if (does.Length == 0) return y;
        UiBuild.Label(lines, name + "Word", UiRect.At(Anchor.TopLeft, new(110, 44), new(0, y)), what, 26, MatchTheme.Gold, TextAlign.Left);
        UiBuild.Label(lines, name, UiRect.At(Anchor.TopLeft, new(450, 44), new(110, y)), does, 24, MatchTheme.Cream, TextAlign.Left);
        return y + 50f;
    }

    /// <summary>The object name of the picture beside a line ("Tap", "Hold", "Release").</summary>
    public static string PictureName(string line) => line + "Picture";

    // A line with its picture: the game's art showing the action on a small tile of the game's colour.
    private static float Line(GameObject lines, GameEntry game, Func<int, Shape[]> pictures, int action, string name, string what, string does, float y)
    {
        if (does.Length == 0) return y;
        var art = pictures(action);
        var shapes = new Shape[art.Length + 1];
        shapes[0] = Shape.Rect(0, 0, 1f, 1f, game.Colour, 0, 0.25f);
        art.CopyTo(shapes, 1);
        UiBuild.Picture(lines, PictureName(name), UiRect.At(Anchor.TopLeft, new(80, 80), new(0, y)), new Sprite(game.Title + name, shapes)).RaycastTarget = false;
        UiBuild.Label(lines, name + "Word", UiRect.At(Anchor.TopLeft, new(100, 80), new(100, y)), what, 26, MatchTheme.Gold, TextAlign.Left);
        UiBuild.Label(lines, name, UiRect.At(Anchor.TopLeft, new(600, 80), new(200, y)), does, 24, MatchTheme.Cream, TextAlign.Left);
        return y + 88f;
    }
}
