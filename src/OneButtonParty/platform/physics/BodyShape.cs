namespace OneButtonParty.Platform;

/// <summary>The collider a <see cref="BodyDef"/> gives its body.</summary>
public enum BodyShape
{
    Circle,
    Box,
    Polygon,
}
