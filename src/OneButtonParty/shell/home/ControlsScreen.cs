/*
 * Lets players see and change what presses each seat, working on the input system's own bindings,
 * so a change counts at once. Create makes the component and Build its panel; both must have run
 * before the first Update, which reads the panel. Bind starts a capture and sets Waiting, and
 * Update then polls through TakeCapture until a key, a pad button or a cancel arrives. Refresh
 * rewrites the texts from the bindings, the connected pads and Waiting, so it is called after
 * these change.
 */
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Shell;

/// <summary>
/// The controls screen "ControlsPanel", opened from the settings panel ("Controls"): each seat's row says what
/// presses it (its keys, its pad and button, the pad's name when plugged in) and lights while the seat is
/// held; "BindSeat1" … "BindSeat4" wait for the next key or pad button for that seat, "ResetControls" brings
/// back the defaults and "ControlsBack" closes the screen. Changes go into the one seat table and are kept in
/// <see cref="ControlsStore"/>.
/// </summary>
public sealed class ControlsScreen : Component
{
    /// <summary>
    /// Rows start at 96, 174, 252 and 330 from the card's top; the two lines of text below them are
    /// placed from the same constants, at 414 and 452.
    /// </summary>
    private const float RowHeight = 78f;
    private const float FirstRow = 96f;

    public GameObject Panel = null!;
    public Text Status = null!;
    public Text Pads = null!;
    public AudioSource Click = null!;
    public readonly PerSeat<Text> Rows = new();
    public readonly PerSeat<Image> Dots = new();
    public readonly PerSeat<Text> Binds = new();

    /// <summary>The seat waiting for its key or pad button, or 0.</summary>
    public int Waiting { get; private set; }

    /// <summary>
    /// The pad version the texts were last written for. Update compares it with the current one, so
    /// a pad plugged in or pulled out shows while the screen is open.
    /// </summary>
    private int _padsSeen = -1;
    /// <summary>
    /// The held state the dots show now, indexed from 0 while seats count from 1. It isn't updated
    /// while the panel is hidden; the first Update after opening catches up.
    /// </summary>
    private readonly bool[] _held = new bool[InputSystem.SeatCount];

    /// <summary>The screen's component, made before the home screen's manager so that it takes the back key
    /// first while it shows.</summary>
    public static ControlsScreen Create(Engine e)
    {
        var go = e.CreateObject("ControlsScreen");
        var screen = go.AddComponent<ControlsScreen>();
        screen.Click = AudioSource.AddTo(go, "Click");
        return screen;
    }

    /// <summary>Builds the panel, hidden, on <paramref name="canvas"/>.</summary>
    public void Build(GameObject canvas)
    {
        var (panel, card) = MatchTheme.Card(canvas, "ControlsPanel", new(960, 620), "Controls");
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
        {
            // The button's callback needs its own copy. The loop variable is shared by the
            // callbacks and would be 5 for each of them once the loop has ended.
            var s = seat;
            var y = FirstRow + (seat - 1) * RowHeight;
            Dots[seat] = UiBuild.Panel(card, "ControlsDot" + seat, UiRect.At(Anchor.TopLeft, new(60, 60), new(40, y)), MatchTheme.SeatColour(seat), 1f);
            Dots[seat].RaycastTarget = false;
            UiBuild.Label(Dots[seat].GameObject, "Number", UiRect.Stretch(), NumberText.Of(seat), 30, MatchTheme.Ink);
            UiBuild.Label(card, "ControlsSeatName" + seat, UiRect.At(Anchor.TopLeft, new(120, 60), new(114, y)), "Seat " + seat, 30, MatchTheme.Cream, TextAlign.Left);
            Rows[seat] = UiBuild.Label(card, "ControlsSeat" + seat, UiRect.At(Anchor.TopLeft, new(540, 60), new(240, y)), "", 24, MatchTheme.Cream.WithAlpha(0.92f), TextAlign.Left);
            var bind = MatchTheme.TextButton(card, "BindSeat" + seat, UiRect.At(Anchor.TopRight, new(150, 56), new(40, y + 2)), "Change", MatchTheme.Violet, "BindSeat" + seat, () => Bind(s), 26);
            bind.MainControl = seat == 1;
            // Keeps the button's text, not the button, because Refresh switches it between
            // "Change" and "Waiting…".
            Binds[seat] = bind.GameObject.GetComponentInChildren<Text>()!;
        }
        Status = UiBuild.Label(card, "ControlsStatus", UiRect.At(Anchor.Top, new(880, 36), new(0, FirstRow + 4 * RowHeight + 6)), "", 24, MatchTheme.Gold);
        Pads = UiBuild.Label(card, "ControlsPads", UiRect.At(Anchor.Top, new(880, 30), new(0, FirstRow + 4 * RowHeight + 44)), "", 20, MatchTheme.Cream.WithAlpha(0.8f));
        MatchTheme.TextButton(card, "ResetControls", UiRect.At(Anchor.Bottom, new(240, 60), new(-135, 26)), "Reset", MatchTheme.Coral, "ResetControls", Reset, 28);
        MatchTheme.TextButton(card, "ControlsBack", UiRect.At(Anchor.Bottom, new(240, 60), new(135, 26)), "Done", MatchTheme.Mint.Darker(0.2f), "ControlsBack", Close, 28);
        Panel = panel;
        // This hides the panel but not the component, which sits on its own object; Update
        // therefore checks the panel itself.
        panel.SetActive(false);
    }

    /// <summary>
    /// Clears Waiting before Refresh, so that the buttons read "Change".
    /// </summary>
    public void Open()
    {
        Panel.SetActive(true);
        Waiting = 0;
        Status.Value = "Press a seat's key or button to see its row light up";
        Refresh();
    }

    /// <summary>
    /// Leaving in the middle of a capture has to end it, or the input system would go on waiting
    /// for a key that no seat is to receive.
    /// </summary>
    public void Close()
    {
        if (Waiting != 0) Input.EndCapture();
        Waiting = 0;
        Panel.SetActive(false);
    }

    /// <summary>Waits for the next key or pad button for seat <paramref name="seat"/>.</summary>
    public void Bind(int seat)
    {
        // Pressing another seat's button while one waits moves the wait to the new seat, and
        // Refresh sets the former button back to "Change".
        Waiting = seat;
        Input.BeginCapture();
        Status.Value = $"Press a key or a gamepad button for seat {seat}  (Esc cancels)";
        Click.PlayEffect();
        Refresh();
    }

    /// <summary>Every seat back to Q, Left Ctrl, P, Right Ctrl and pads 1 to 4's A.</summary>
    public void Reset()
    {
        if (Waiting != 0) Input.EndCapture();
        Waiting = 0;
        Input.Bindings.RestoreDefaults();
        ControlsStore.Of(Engine).Save(Input.Bindings);
        Status.Value = "Back to the default controls";
        Click.PlayEffect();
        Refresh();
    }

    /// <summary>
    /// Runs the open screen: first a pending capture or the back key, then pad changes, then the
    /// dots. While a seat waits, the back key isn't looked at, so the Esc that cancels a capture
    /// doesn't close the screen as well.
    /// </summary>
    protected internal override void Update()
    {
        if (!Panel.ActiveSelf) return;
        if (Waiting != 0) TakeCapture();
        else if (Input.BackDown)
        {
            // Used up before closing, so that the home screen's manager doesn't act on the same
            // press.
            Input.ConsumeBack();
            Close();
            return;
        }
        if (Input.Pads.Version != _padsSeen) Refresh();
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
        {
            var held = Input.IsSeatHeld(seat);
            // Only a change goes further, so the status names a seat once per press and keeps that
            // text after the release.
            if (held == _held[seat - 1]) continue;
            _held[seat - 1] = held;
            Dots[seat].Color = held ? Color.White : MatchTheme.SeatColour(seat);
            if (held && Waiting == 0) Status.Value = Input.LastPressedSeat == seat && Input.LastPressedPad != 0
                ? $"Pad {Input.LastPressedPad} presses seat {seat}"
                : $"{Input.Bindings.Label(seat)} presses seat {seat}";
        }
    }

    /// <summary>
    /// Takes the result of a capture, if there is one; until then Waiting stays set and the next
    /// frame asks again.
    /// </summary>
    private void TakeCapture()
    {
        var kind = Input.Captured;
        if (kind == CaptureKind.None) return;
        var seat = Waiting;
        // Cleared before either Refresh below, which would otherwise still show "Waiting…"; the
        // seat is kept in a local for the rest.
        Waiting = 0;
        if (kind == CaptureKind.Cancelled)
        {
            Status.Value = "Nothing changed";
            Refresh();
            return;
        }
        var bindings = Input.Bindings;
        var old = bindings.Of(seat);
        int from;
        string what;
        if (kind == CaptureKind.Key)
        {
            var key = Input.CapturedKey;
            // Asked before Bind, since afterwards the key belongs to the new seat and the former
            // one could no longer be named.
            from = bindings.SeatOfKey(key);
            // Replaces the keyboard half and keeps the pad half: seat 1 with a new key still
            // answers to its pad. The second key and the label go, as they belonged to the old
            // key.
            bindings.Bind(seat, old with { Key = key, SecondKey = KeyCodes.None, Label = "" });
            what = KeyCodes.Name(key);
        }
        else
        {
            from = bindings.SeatOfPad(Input.CapturedPad, Input.CapturedButton);
            bindings.Bind(seat, old with { Pad = Input.CapturedPad, PadButton = Input.CapturedButton });
            what = $"Pad {Input.CapturedPad} {PadButtons.Name(Input.CapturedButton)}";
        }
        ControlsStore.Of(Engine).Save(bindings);
        // 0 means that no seat had it, and the same seat means that it was bound again to its
        // owner; neither takes anything away. With the defaults, giving P to seat 1 finds seat 3
        // and names it as the loser.
        Status.Value = from != 0 && from != seat ? $"{what} now presses seat {seat}; seat {from} no longer has it" : $"{what} now presses seat {seat}";
        Click.PlayEffect();
        Refresh();
    }

    /// <summary>
    /// Rewrites the rows, the buttons and the pad line, and notes the pad version so that Update
    /// doesn't repeat the work. A row reads like "Q,  pad 1 A", with the pad's name in brackets
    /// when it is connected.
    /// </summary>
    private void Refresh()
    {
        _padsSeen = Input.Pads.Version;
        var bindings = Input.Bindings;
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
        {
            var b = bindings.Of(seat);
            var keys = b.Key == KeyCodes.None ? "no key" : KeyCodes.Name(b.Key) + (b.SecondKey == KeyCodes.None ? "" : " or " + KeyCodes.Name(b.SecondKey));
            var pad = b.Pad == SeatBinding.NoPad ? "no pad"
                : $"pad {b.Pad} {PadButtons.Name(b.PadButton)}" + (Input.Pads.IsConnected(b.Pad) ? $" ({Input.Pads.Name(b.Pad)})" : "");
            Rows[seat].Value = keys + ",  " + pad;
            Binds[seat].Value = Waiting == seat ? "Waiting…" : "Change";
        }
        var names = "";
        // Lists the connected pads by number, whether or not a seat uses them.
        for (var pad = 1; pad <= GamepadWatch.MaxPads; pad++)
            if (Input.Pads.IsConnected(pad)) names += (names.Length == 0 ? "" : ",  ") + $"{pad}: {Input.Pads.Name(pad)}";
        Pads.Value = names.Length == 0 ? "No gamepad plugged in" : "Gamepads  " + names;
    }
}
