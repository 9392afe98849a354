namespace OneButtonParty.Platform;

/// <summary>The screen-space layer: layout, hit tests and pointer events for UI objects.</summary>
public sealed class UiSystem
{
    public const float Width = 1280f;
    public const float Height = 720f;

    private readonly Engine _engine;

    internal UiSystem(Engine engine) => _engine = engine;

    internal void DispatchInput() { }
}
