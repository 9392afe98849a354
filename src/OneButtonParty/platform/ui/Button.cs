namespace OneButtonParty.Platform;

/// <summary>A control that calls one bound operation when clicked.</summary>
public sealed class Button : Component
{
    private Action? _operation;

    /// <summary>Name of the bound operation, used by scripts to find the control. It is written down where the
    /// control is built, never taken from a method's name, so renaming code never renames it.</summary>
    public string Operation { get; private set; } = "";
    public bool Interactable = true;
    /// <summary>Keys and pads may move the focus to it (off for controls that only a pointer should hit, such
    /// as a match's home control, which the back key reaches).</summary>
    public bool Focusable = true;
    /// <summary>The control the focus starts on when its screen or panel shows.</summary>
    public bool MainControl;

    /// <summary>A pointer is holding the control down (it is drawn pressed).</summary>
    public bool IsHeld => IsLive && Interactable && Engine.Ui.IsHeld(GameObject);

    /// <summary>Binds <paramref name="run"/>, called on click, under the name <paramref name="operation"/>.</summary>
    public Button Bind(string operation, Action run)
    {
        _operation = run;
        Operation = operation;
        return this;
    }

    /// <summary>Runs the bound operation (a click, or a script's <c>click</c>).</summary>
    public void Click()
    {
        if (!Interactable || !IsLive) return;
        try { _operation?.Invoke(); }
        catch (Exception e) { Engine.ReportError(this, EnginePhase.Pointer, e); }
    }
}
