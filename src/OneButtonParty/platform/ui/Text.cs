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
    public float FontSize = 32f;
    public Color Color = Color.White;
    public TextAlign Align = TextAlign.Centre;
}
