using OneButtonParty.Platform;

namespace OneButtonParty.Match;

/// <summary>
/// The "Paused" card "PauseCard" over a frozen match: "Resume", "PauseHowTo" (the game's how-to line, shown on
/// the card) and "PauseLeave" (play goes on and the quit panel opens, as the home control would). It shows
/// and hides with the engine's pause; it has no entrance animation, since nothing animates while time stands
/// still.
/// </summary>
public sealed class PauseCard : Component
{
    /// <summary>Over the match, its panels and the seat markers.</summary>
    public const int Order = SeatChooser.Order + 10;

    public MatchFrame Frame = null!;
    public GameObject Panel = null!;
    public GameObject HowTo = null!;

    private Action<bool>? _changed;

    /// <summary>Builds the card, hidden, on its own canvas for <paramref name="frame"/>.</summary>
    public static PauseCard Build(MatchFrame frame, GameEntry game)
    {
        var e = frame.Engine;
        var canvas = UiBuild.Canvas(e, "PauseCanvas", Order).GameObject;
        var card = canvas.AddComponent<PauseCard>();
        card.Frame = frame;
        var panel = UiBuild.Panel(canvas, "PauseCard", UiRect.Stretch(), MatchTheme.Dim, 0f).GameObject;
        var face = UiBuild.Panel(panel, "Card", UiRect.At(Anchor.Centre, new(620, 400)), MatchTheme.PanelColour, 0.12f).GameObject;
        UiBuild.Panel(face, "Header", UiRect.Edge(Anchor.Top, 6, 10) with { OffsetMin = new(40, 10), OffsetMax = new(-40, 16) }, MatchTheme.Gold, 1f).RaycastTarget = false;
        UiBuild.Label(face, "Title", UiRect.Edge(Anchor.Top, 70, 18), "Paused", 44, MatchTheme.Cream).Shadow = true;
        var howTo = UiBuild.Label(face, "PauseHowToText", UiRect.Edge(Anchor.Top, 60, 92), game.HowToPlay, 22, MatchTheme.Cream.WithAlpha(0.9f));
        card.HowTo = howTo.GameObject;
        card.HowTo.SetActive(false);
        var resume = MatchTheme.TextButton(face, "Resume", UiRect.At(Anchor.Top, new(300, 64), new(0, 160)), "Resume", MatchTheme.Mint.Darker(0.2f), "Resume", card.Resume);
        resume.MainControl = true;
        MatchTheme.TextButton(face, "PauseHowTo", UiRect.At(Anchor.Top, new(300, 56), new(0, 236)), "How to play", MatchTheme.Sky.Darker(0.3f), "PauseHowTo", card.ToggleHowTo, 28);
        MatchTheme.TextButton(face, "PauseLeave", UiRect.At(Anchor.Top, new(300, 56), new(0, 304)), "Leave", MatchTheme.Coral, "PauseLeave", card.Leave, 28);
        card.Panel = panel;
        panel.SetActive(false);
        return card;
    }

    protected internal override void Awake()
    {
        _changed = Show;
        Engine.Pause.Changed += _changed;
    }

    protected internal override void OnDestroy()
    {
        if (_changed is not null) Engine.Pause.Changed -= _changed;
    }

    private void Show(bool paused)
    {
        if (GameObject.IsDestroyed) return;
        HowTo.SetActive(false);
        Panel.SetActive(paused);
    }

    private void Resume() => Engine.Pause.Resume();

    private void ToggleHowTo() => HowTo.SetActive(!HowTo.ActiveSelf);

    private void Leave()
    {
        Engine.Pause.Resume();
        Frame.Home();
    }
}
