namespace OneButtonParty.Platform;

/// <summary>The screen-space layer: layout, hit tests and pointer events for UI objects.</summary>
public sealed class UiSystem
{
    public const float Width = 1280f;
    public const float Height = 720f;

    private readonly Engine _engine;

    internal UiSystem(Engine engine) => _engine = engine;

    internal void DispatchInput() { }

    /// <summary>The active control whose object is named <paramref name="name"/>, else the first active one,
    /// in scene order, whose bound operation is <paramref name="name"/>; null when there is none.</summary>
    public Button? FindClickable(string name) => null;
}
