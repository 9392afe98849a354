using System.Numerics;

namespace OneButtonParty.Platform;

/// <summary>
/// A layout rectangle on the UI layer (virtual pixels, origin top-left, y down), anchored to its parent's
/// rectangle: anchors are fractions of the parent (0,0 top-left .. 1,1 bottom-right), offsets are pixels
/// added to the anchored corners.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin = new(0.5f, 0.5f);
    public Vector2 AnchorMax = new(0.5f, 0.5f);
    /// <summary>Offset of the top-left corner from its anchor, in pixels.</summary>
    public Vector2 OffsetMin;
    /// <summary>Offset of the bottom-right corner from its anchor, in pixels.</summary>
    public Vector2 OffsetMax;
}
