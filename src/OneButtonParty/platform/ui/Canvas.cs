namespace OneButtonParty.Platform;

/// <summary>Root of a screen-space UI tree in the 1280x720 virtual layer, drawn above the world.
/// Canvases with higher <see cref="SortOrder"/> draw (and take pointers) on top.</summary>
public sealed class Canvas : Component
{
    public int SortOrder;
}
