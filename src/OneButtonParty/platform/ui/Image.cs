namespace OneButtonParty.Platform;

/// <summary>A picture (or a plain coloured rectangle) filling the object's <see cref="UiRect"/>. A panel is
/// an image without a sprite.</summary>
public sealed class Image : Component
{
    public Sprite? Sprite;
    public Color Color = Color.White;
    /// <summary>Takes pointers; images that are only decoration set this false.</summary>
    public bool RaycastTarget = true;
    /// <summary>Optional material whose float parameters drive a drawn effect (such as a shine sweep).</summary>
    public Material? Material;
    /// <summary>Corner rounding of a plain rectangle, 0 (square) to 1 (half the shorter side); unused with a sprite.</summary>
    public float Roundness;
    /// <summary>A backdrop that stays put (a screen's background and its lights): drawn once into the same
    /// picture as the static sprites, after them and beneath everything else, and drawn again only when the
    /// window's size changes or a static image itself changes.</summary>
    public bool Static;
}
