namespace OneButtonParty.Platform;

public enum TextAlign
{
    Left,
    Centre,
    Right,
}

/// <summary>A text label inside the object's <see cref="UiRect"/>.</summary>
public sealed class Text : Component
{
    public string Value = "";
    /// <summary>Height of a line in virtual pixels.</summary>
    public float FontSize = 32f;
    public Color Color = Color.White;
    public TextAlign Align = TextAlign.Centre;
    public TextVerticalAlign VerticalAlign = TextVerticalAlign.Middle;
    /// <summary>Draws a soft dark copy under the text, for labels over busy backgrounds.</summary>
    public bool Shadow;
    /// <summary>Takes pointers. Off by default so labels never cover the controls under them.</summary>
    public bool RaycastTarget;
}
