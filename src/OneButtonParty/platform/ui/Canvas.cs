namespace OneButtonParty.Platform;

/// <summary>Root of a screen-space UI tree in the 1280x720 virtual layer, drawn above the world.
/// Canvases with higher <see cref="SortOrder"/> draw (and take pointers) on top; equal orders keep the
/// order they were made in.</summary>
public sealed class Canvas : Component
{
    public int SortOrder;

    internal int Sequence { get; private set; } = -1;

    protected internal override void OnEnable()
    {
        if (Sequence < 0) Sequence = Engine.Ui.NextCanvasSequence();
        Engine.Ui.Add(this);
    }

    protected internal override void OnDisable() => Engine.Ui.Remove(this);
}
