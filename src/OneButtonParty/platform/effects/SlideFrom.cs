namespace OneButtonParty.Platform;

/// <summary>The side of the screen a <see cref="AnimationClip.SlideIn"/> comes from.</summary>
public enum SlideFrom
{
    Left,
    Right,
    Top,
    Bottom,
}
