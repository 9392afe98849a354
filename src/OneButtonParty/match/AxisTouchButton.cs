using OneButtonParty.Platform;

namespace OneButtonParty.Match;

/// <summary>
/// A seat's action button, the players' only input. Games read <see cref="isPressed"/> (held from the
/// pointer's down until that pointer lifts, wherever it lifts), <see cref="Counter"/> (pointer-downs) and
/// <see cref="Timer"/> (seconds, always in [0, 10)); consumers may write all three.
/// </summary>
public class AxisTouchButton : Component, IPointerDownHandler, IPointerUpHandler
{
    public string axisName = "Horizontal";
    public float axisValue = 1f;
    public float responseSpeed = 3f;
    /// <summary>Kept with the button; nothing reads it.</summary>
    public float returnToCentreSpeed = 3f;
    public bool isPressed;
    public int Counter;
    public float Timer;
    public AxisTouchButton? m_PairedWith;
    public VirtualAxis? m_Axis;

    protected internal override void Start()
    {
        Counter = 0;
        Timer = 0f;
    }

    protected internal override void OnEnable()
    {
        m_Axis = VirtualAxis.Get(Engine, axisName, m_Axis);
        FindPairedButton();
    }

    protected internal override void OnDisable()
    {
        if (m_Axis is not null) VirtualAxis.Remove(Engine, m_Axis.Name);
    }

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
        m_Axis?.MoveTowards(axisValue, responseSpeed * Clock.DeltaTime);
    }

    public virtual void OnPointerUp(PointerEvent e)
    {
        isPressed = false;
        m_Axis?.MoveTowards(0f, responseSpeed * Clock.DeltaTime);
    }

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
