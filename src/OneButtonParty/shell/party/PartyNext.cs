using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Shell;

/// <summary>
/// A party game's way on, "PartyNext", in place of "Menu" and "Play again": shown once the result has been
/// celebrated, it leads to the standings on a click, or on any person's seat button held half a second.
/// </summary>
public sealed class PartyNext : Component
{
    public const int Order = SeatChooser.Order + 5;

    public MatchFrame Frame = null!;
    public GameObject Control = null!;
    private Party _party = null!;
    private readonly HoldToGoOn _hold = new();
    private bool _gone;

    /// <summary>Builds the way on into <paramref name="frame"/>'s scene, hidden.</summary>
    public static PartyNext AddTo(MatchFrame frame, Party party)
    {
        var e = frame.Engine;
        var canvas = UiBuild.Canvas(e, "PartyNextCanvas", Order).GameObject;
        var next = canvas.AddComponent<PartyNext>();
        next.Frame = frame;
        next._party = party;
        var control = MatchTheme.TextButton(canvas, "PartyNext", UiRect.At(Anchor.Centre, new(320, 84), new(0, 110)), "Next", MatchTheme.Mint.Darker(0.2f), "PartyNext", next.GoOn, 38).GameObject;
        UiBuild.Label(canvas, "PartyNextHint", UiRect.At(Anchor.Centre, new(600, 30), new(0, 172)), "or hold your button", 22, MatchTheme.Cream.WithAlpha(0.85f)).Shadow = true;
        var pop = control.AddComponent<Animation>();
        pop.Clip = AnimationClip.PopIn;
        next.Control = control;
        canvas.SetActive(false);
        return next;
    }

    /// <summary>Shows the way on.</summary>
    public void Show()
    {
        GameObject.SetActive(true);
        Control.GetComponent<Animation>()?.Play();
        _hold.Reset();
    }

    /// <summary>On to the standings, once.</summary>
    public void GoOn()
    {
        if (_gone) return;
        _gone = true;
        _party.Counted(Frame);
    }

    protected internal override void Update()
    {
        if (_hold.Step(Engine, _party.State.Seats, _party.ComputersOnly)) GoOn();
    }
}
