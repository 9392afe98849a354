using System.Numerics;
using OneButtonParty.Platform;

namespace OneButtonParty.Match;

/// <summary>
/// The screen every match shares, built the same way in every game by <see cref="Build"/>: the seat buttons
/// in their corners (seat 1 top left, 2 bottom left, 3 top right, 4 bottom right, like their keys Q, L-Ctrl,
/// P and R-Ctrl), the player-count panel, the home control and quit panel, the result label, the banner and
/// the result screen, all wired to the frame's fields. Objects carry the names scripts address them by. A
/// game adds its own pieces (scores, clocks, faces) to <see cref="Hud"/> and <see cref="Overlay"/>.
/// </summary>
public sealed class MatchScreen
{
    public const int HudOrder = 10;
    public const int OverlayOrder = 20;
    public static readonly Vector2 SeatButtonSize = new(150, 150);
    /// <summary>How far the seat buttons sit in from the screen's edges, in pixels.</summary>
    public const float SeatMargin = 18f;
    private const float SeatButtonAlpha = 0.82f;
    // The count controls wear no seat's colour: a colour there would promise a seat one it may not have.
    private static readonly Color CountFace = MatchTheme.Violet.Darker(0.25f);

    private readonly PerSeat<AxisTouchButton> _buttons;

    private MatchScreen(GameObject hud, GameObject overlay, PerSeat<AxisTouchButton> buttons, ComputerSeats computers)
    {
        Hud = hud;
        Overlay = overlay;
        _buttons = buttons;
        Computers = computers;
    }

    /// <summary>The canvas of seat buttons, clocks and scores, drawn above the world.</summary>
    public GameObject Hud { get; }

    /// <summary>The canvas of panels and results, drawn above the HUD.</summary>
    public GameObject Overlay { get; }

    /// <summary>The match's computer players: a game hands each seat its brain here.</summary>
    public ComputerSeats Computers { get; }

    /// <summary>Seat <paramref name="seat"/>'s action button.</summary>
    public AxisTouchButton SeatButton(int seat) => _buttons[seat];

    /// <summary>
    /// Builds the match screen of <paramref name="frame"/> for <paramref name="game"/> and wires it to the
    /// frame: "Btn1" to "Btn4", "HomeBtn", "PlayerSelectionPanel" with the three count controls named as the
    /// game's entry declares them (<see cref="GameEntry.CountControls"/>), "QuitPanel",
    /// the result label, "Congrates", "VictoryPanel", "MenuBtn", "PlayBtn" and "WinParticle"; and the
    /// computer players' seats ("ComputerSeats") with their chooser on the panels ("SeatChooser").
    /// </summary>
    public static MatchScreen Build(MatchFrame frame, GameEntry game, Action two, Action three, Action four)
    {
        var e = frame.Engine;
        var hud = UiBuild.Canvas(e, "MatchHud", HudOrder).GameObject;
        var overlay = UiBuild.Canvas(e, "MatchOverlay", OverlayOrder).GameObject;
        var buttons = new PerSeat<AxisTouchButton>();
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
        {
            buttons[seat] = NewSeatButton(hud, seat, MatchTheme.SeatColour(seat));
            frame.Buttons[seat] = buttons[seat].GameObject;
        }
        frame.HomeBtn = HomeButton(hud, frame.Home);
        frame.WinParticle = WinParticle(overlay);
        frame.ResultLabel = ResultLabel(overlay, frame.ResultLabelName);
        ResultShapes.Build(frame, overlay);
        frame.Congrates = Congrates(overlay);
        (frame.MenuBtn, frame.PlayBtn, frame.VictoryPanel) = ResultButtons(overlay, frame.Menu, frame.Play);
        frame.QuitPanel = QuitPanel(overlay, frame.Menu, frame.HideQuitPanel);
        frame.UseCountOperations(two, three, four);
        var counts = new GameObject[3];
        frame.PlayerSelectionPanel = PlayerSelectionPanel(frame, overlay, game, two, three, four, counts);
        var computers = ComputerSeats.Build(frame);
        SeatChooser.Build(frame, computers, counts, game.CountColour);
        PauseCard.Build(frame, game);
        HowToCard.Build(frame, game, CardOf(frame.PlayerSelectionPanel), CardOf(frame.QuitPanel));
        return new MatchScreen(hud, overlay, buttons, computers);
    }

    private static GameObject CardOf(GameObject panel) => panel.Transform.GetChild(0).GameObject;

    /// <summary>Paints seat button <paramref name="button"/> and its key hint in <paramref name="colour"/>, as
    /// see-through as the screen makes it: for a game whose result texts name other colours than the seats'.</summary>
    public static void PaintSeat(GameObject button, Color colour)
    {
        if (button.GetComponent<Image>() is { } face) face.Color = colour.WithAlpha(SeatButtonAlpha);
        if (button.GetComponent<SeatButton>() is { } key) key.Color = colour;
    }

    public static Anchor SeatCorner(int seat) => seat switch
    {
        1 => Anchor.TopLeft,
        2 => Anchor.BottomLeft,
        3 => Anchor.TopRight,
        _ => Anchor.BottomRight,
    };

    /// <summary>Where a seat button sits in <paramref name="corner"/>; a game whose actors stand elsewhere may move
    /// a seat's button to another corner with it.</summary>
    public static RectLayout SeatRect(Anchor corner) => UiRect.At(corner, SeatButtonSize, new(SeatMargin, SeatMargin));

    /// <summary>Seat <paramref name="seat"/>'s action button "Btn{seat}" in its corner and colour, hidden
    /// until the match activates it.</summary>
    private static AxisTouchButton NewSeatButton(GameObject hud, int seat, Color colour)
    {
        var seatButton = UiBuild.SeatButton(hud, "Btn" + seat, SeatRect(SeatCorner(seat)), seat, colour);
        var go = seatButton.GameObject;
        // A little see-through, so an actor that runs into a corner stays in sight under the button.
        go.GetComponent<Image>()!.Color = colour.WithAlpha(SeatButtonAlpha);
        SeatBadge.OnUi(go, seat, UiRect.At(Anchor.TopRight, new(38, 38), new(12, 12)), SeatBadge.Button).Color = Color.White.WithAlpha(0.9f);
        var button = go.AddComponent<AxisTouchButton>();
        go.SetActive(false);
        return button;
    }

    /// <summary>A label of the HUD, with a shadow so it reads on any pitch.</summary>
    public static Text HudLabel(GameObject parent, string name, RectLayout rect, string text, float size, Color colour)
    {
        var label = UiBuild.Label(parent, name, rect, text, size, colour);
        label.Shadow = true;
        return label;
    }

    /// <summary>The player-count panel "PlayerSelectionPanel" with its three controls, named as the game
    /// declares them (given back in <paramref name="counts"/>), with room under them for their seats.</summary>
    private static GameObject PlayerSelectionPanel(MatchFrame frame, GameObject overlay, GameEntry game, Action two, Action three, Action four, GameObject[] counts)
    {
        var (panel, card) = MatchTheme.Card(overlay, "PlayerSelectionPanel", new(760, 470), game.Title);
        UiBuild.Label(card, "HowToPlay", UiRect.Edge(Anchor.Top, 34, 96), game.HowToPlay, 24, MatchTheme.Cream.WithAlpha(0.9f));
        UiBuild.Label(card, "Ask", UiRect.Edge(Anchor.Top, 40, 150), "How many players?", 32, MatchTheme.Gold);
        Action[] ops = { two, three, four };
        for (var i = 0; i < 3; i++)
        {
            var op = ops[i];
            var name = game.CountControls.For(i + 2);
            var button = UiBuild.Panel(card, name, UiRect.At(Anchor.Top, new(190, 150), new(-220 + i * 220, 212)), CountFace, 0.25f).GameObject;
            UiBuild.Label(button, "Count", UiRect.Edge(Anchor.Top, 84, 14), NumberText.Of(i + 2), 80, Color.White).Shadow = true;
            UiBuild.Label(button, "Players", UiRect.Edge(Anchor.Bottom, 34, 12), "players", 26, Color.White);
            button.AddComponent<Button>().Bind(name, op).MainControl = i == 0;
            counts[i] = button;
        }
        var back = frame.Rules.BackReloadsScene ? "Esc: back to the arenas" : "Esc: back to the menu";
        UiBuild.Label(card, "Back", UiRect.Edge(Anchor.Bottom, 26, 14), back, 20, MatchTheme.Cream.WithAlpha(0.6f));
        return panel;
    }

    /// <summary>The in-match home control "HomeBtn" (top centre) with its click sound. It asks whether to leave
    /// while the match goes on, so it wears the leave sign, scaled with the control wherever a game puts it.</summary>
    private static GameObject HomeButton(GameObject hud, Action home)
    {
        var go = UiBuild.Panel(hud, "HomeBtn", UiRect.At(Anchor.Top, new(64, 64), new(0, 12)), MatchTheme.PanelColour.WithAlpha(0.85f), 1f).GameObject;
        UiBuild.Picture(go, "Leave", new RectLayout(new(0.24f, 0.24f), new(0.76f, 0.76f), Vector2.Zero, Vector2.Zero), MatchTheme.Leave).RaycastTarget = false;
        // The back key and the pause card reach it; a seat's pad button must never land on it mid-match.
        go.AddComponent<Button>().Bind(MatchControls.Home, home).Focusable = false;
        AudioSource.AddTo(go, "Click");
        return go;
    }

    /// <summary>The quit panel "QuitPanel": leave the match ("Menu") or stay ("HideQuitPanel"); hidden.</summary>
    private static GameObject QuitPanel(GameObject overlay, Action menu, Action hide)
    {
        var (panel, card) = MatchTheme.Card(overlay, "QuitPanel", new(580, 300), "Leave the match?");
        UiBuild.Label(card, "Ask", UiRect.Edge(Anchor.Top, 34, 104), "The match goes on while you decide.", 24, MatchTheme.Cream.WithAlpha(0.9f));
        MatchTheme.TextButton(card, MatchControls.Menu, UiRect.At(Anchor.Bottom, new(220, 64), new(-125, 30)), "Menu", MatchTheme.Coral, MatchControls.Menu, menu);
        MatchTheme.TextButton(card, MatchControls.HideQuitPanel, UiRect.At(Anchor.Bottom, new(220, 64), new(125, 30)), "Keep playing", MatchTheme.Mint.Darker(0.2f), MatchControls.HideQuitPanel, hide, 26).MainControl = true;
        panel.SetActive(false);
        return panel;
    }

    /// <summary>The result label, named as the game's field names it; hidden until a result.</summary>
    private static Text ResultLabel(GameObject overlay, string name)
    {
        var label = UiBuild.Label(overlay, name, UiRect.At(Anchor.Centre, new(900, 120), new(0, -60)), "", 96, MatchTheme.Gold);
        label.Shadow = true;
        var pop = label.GameObject.AddComponent<Animation>();
        pop.Clip = AnimationClip.PopIn;
        pop.PlayOnAwake = true;
        label.GameObject.SetActive(false);
        return label;
    }

    /// <summary>The congratulation banner "Congrates" with its confetti; hidden until a win.</summary>
    private static GameObject Congrates(GameObject overlay)
    {
        var banner = UiBuild.Panel(overlay, "Congrates", UiRect.At(Anchor.Centre, new(520, 70), new(0, -170)), MatchTheme.Coral, 1f).GameObject;
        banner.GetComponent<Image>()!.RaycastTarget = false;
        UiBuild.Label(banner, "Label", UiRect.Stretch(6), "Congratulations!", 40, Color.White).Shadow = true;
        var confetti = banner.AddComponent<ParticleSystem>();
        confetti.Preset = ParticlePreset.Confetti;
        confetti.PlayOnAwake = true;
        var pop = banner.AddComponent<Animation>();
        pop.Clip = AnimationClip.PopIn;
        pop.PlayOnAwake = true;
        banner.SetActive(false);
        return banner;
    }

    /// <summary>The result screen: "VictoryPanel" behind "MenuBtn" and "PlayBtn", each with its entrance
    /// animation; all hidden until the match's end.</summary>
    private static (GameObject MenuBtn, GameObject PlayBtn, GameObject VictoryPanel) ResultButtons(GameObject overlay, Action menu, Action play)
    {
        var victory = UiBuild.Panel(overlay, "VictoryPanel", UiRect.At(Anchor.Centre, new(620, 130), new(0, 110)), MatchTheme.PanelColour.WithAlpha(0.92f), 0.3f).GameObject;
        victory.SetActive(false);
        var menuBtn = MatchTheme.TextButton(overlay, "MenuBtn", UiRect.At(Anchor.Centre, new(250, 80), new(-150, 110)), "Menu", MatchTheme.Violet, MatchControls.Menu, menu, 34).GameObject;
        var playBtn = MatchTheme.TextButton(overlay, "PlayBtn", UiRect.At(Anchor.Centre, new(250, 80), new(150, 110)), "Play again", MatchTheme.Mint.Darker(0.2f), MatchControls.Play, play, 34);
        playBtn.MainControl = true;
        foreach (var go in new[] { menuBtn, playBtn.GameObject })
        {
            var slide = go.AddComponent<Animation>();
            slide.Clip = AnimationClip.PopIn;
            go.SetActive(false);
        }
        return (menuBtn, playBtn.GameObject, victory);
    }

    /// <summary>An emoji face effect on the HUD at a point of the 1280x720 layer.</summary>
    public static ParticleSystem Emoji(GameObject hud, string name, Vector2 at, bool happy)
    {
        var holder = UiBuild.Group(hud, name, new RectLayout(Vector2.Zero, Vector2.Zero, at - new Vector2(40), at + new Vector2(40))).GameObject;
        var effect = holder.AddComponent<ParticleSystem>();
        effect.Preset = happy ? ParticlePreset.EmojiHappy : ParticlePreset.EmojiCry;
        effect.Scale = 1.4f;
        return effect;
    }

    /// <summary>The emoji pair of a team game: <c>lCool</c> and <c>lCry</c> rise at <paramref name="left"/>,
    /// over the side counted in <see cref="TeamMatch.RedScore"/>, <c>rCool</c> and <c>rCry</c> at
    /// <paramref name="right"/> (points of the 1280x720 layer).</summary>
    public static void TeamFaces(GameObject hud, TeamMatch match, Vector2 left, Vector2 right)
    {
        match.lCool = Emoji(hud, "lCool", left, happy: true);
        match.lCry = Emoji(hud, "lCry", left, happy: false);
        match.rCool = Emoji(hud, "rCool", right, happy: true);
        match.rCry = Emoji(hud, "rCry", right, happy: false);
    }

    /// <summary>The celebration burst over the whole screen.</summary>
    private static ParticleSystem WinParticle(GameObject overlay)
    {
        var holder = UiBuild.Group(overlay, "WinParticle", UiRect.At(Anchor.Centre, new(10, 10), new(0, -60))).GameObject;
        var effect = holder.AddComponent<ParticleSystem>();
        effect.Preset = ParticlePreset.Stars;
        effect.Scale = 2f;
        return effect;
    }

}
