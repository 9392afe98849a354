namespace OneButtonParty.Platform;

/// <summary>A point of the parent's rectangle that a fixed-size rectangle is pinned to.</summary>
public enum Anchor
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Centre,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
