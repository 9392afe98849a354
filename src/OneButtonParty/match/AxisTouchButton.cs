using OneButtonParty.Platform;

namespace OneButtonParty.Match;

/// <summary>
/// A seat's action button, the players' only input. Games read <see cref="isPressed"/> (held from the
/// pointer's down until that pointer lifts, wherever it lifts), <see cref="Counter"/> (pointer-downs) and
/// <see cref="Timer"/> (seconds, always in [0, 10)), and never write them: a game that needs the button
/// otherwise says why through <see cref="UsePress"/>, <see cref="CancelPress"/> or <see cref="RestartCount"/>.
/// </summary>
public class AxisTouchButton : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>Buttons of one name pair up (<see cref="m_PairedWith"/>).</summary>
    public string axisName = "Horizontal";
    /// <summary>The last other button of the scene with the same <see cref="axisName"/>, if any.</summary>
    public AxisTouchButton? m_PairedWith;

    /// <summary>The button is held, as of this frame.</summary>
    public bool isPressed { get; private set; }

    /// <summary>Pointer-downs since the button started or its count was last restarted.</summary>
    public int Counter { get; private set; }

    /// <summary>Seconds since the button started, its count was restarted or the timer wrapped at 10 s.
    /// Internal so that a test can start it anywhere.</summary>
    public float Timer { get; internal set; }

    /// <summary>The current press has done its work (a shot fired): the button reads released until its next
    /// down, however long the finger stays on it.</summary>
    public void UsePress() => isPressed = false;

    /// <summary>The game cuts the current press short (its seat leaves play with the button held): the button
    /// reads released until its next down, so it does not come back pressed.</summary>
    public void CancelPress() => isPressed = false;

    /// <summary>Starts the press count and its timer afresh, both at 0.</summary>
    public void RestartCount()
    {
        Counter = 0;
        Timer = 0f;
    }

    protected internal override void Start() => RestartCount();

    protected internal override void OnEnable() => FindPairedButton();

    protected internal override void Update()
    {
        Timer += Clock.DeltaTime;
        // The part above 10 s is dropped, not carried over.
        if (Timer >= 10f) Timer = 0f;
    }

    public virtual void OnPointerDown(PointerEvent e)
    {
        isPressed = true;
        Counter++;
        if (m_PairedWith is null) FindPairedButton();
    }

    public virtual void OnPointerUp(PointerEvent e) => isPressed = false;

    private void FindPairedButton()
    {
        var buttons = PairSearch;
        buttons.Clear();
        Engine.FindComponents(buttons);
        for (var i = 0; i < buttons.Count; i++)
            if (buttons[i] != this && buttons[i].axisName == axisName) m_PairedWith = buttons[i];
        buttons.Clear();
    }

    [ThreadStatic] private static List<AxisTouchButton>? _pairSearch;
    private static List<AxisTouchButton> PairSearch => _pairSearch ??= new List<AxisTouchButton>();
}
