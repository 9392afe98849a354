using OneButtonParty.Platform;

namespace OneButtonParty.Match;

/// <summary>The two pictures that say who plays a seat: a person, or the computer's chip. Both on a unit
/// square about its centre, y up.</summary>
public static class ComputerArt
{
    private static readonly Color Body = Color.Hex(0x23213F);
    private static readonly Color Pins = Color.Hex(0xD9DEE8);
    private static readonly Color Core = Color.Hex(0x3DDC97);
    private const float Half = 0.3f;

    /// <summary>A microchip: a dark square with three pins a side and a glowing core.</summary>
    public static readonly Sprite Chip = new("Chip", ChipShapes());

    /// <summary>A person: a head over a pair of shoulders, in white.</summary>
    public static readonly Sprite Person = new("Person",
        Shape.Circle(0f, 0.2f, 0.17f, Color.White),
        Shape.Rect(0f, -0.2f, 0.58f, 0.36f, Color.White, 0f, 0.9f));

    private static Shape[] ChipShapes()
    {
        var shapes = new List<Shape>();
        for (var i = -1; i <= 1; i++)
        {
            var along = i * 0.17f;
            shapes.Add(Shape.Rect(along, Half + 0.07f, 0.08f, 0.16f, Pins, 0f, 0.3f));
            shapes.Add(Shape.Rect(along, -Half - 0.07f, 0.08f, 0.16f, Pins, 0f, 0.3f));
            shapes.Add(Shape.Rect(Half + 0.07f, along, 0.16f, 0.08f, Pins, 0f, 0.3f));
            shapes.Add(Shape.Rect(-Half - 0.07f, along, 0.16f, 0.08f, Pins, 0f, 0.3f));
        }
        shapes.Add(Shape.Rect(0f, 0f, Half * 2f + 0.04f, Half * 2f + 0.04f, Pins, 0f, 0.25f));
        shapes.Add(Shape.Rect(0f, 0f, Half * 2f, Half * 2f, Body, 0f, 0.22f));
        shapes.Add(Shape.Rect(0f, 0f, 0.28f, 0.28f, Core, 0f, 0.3f));
        shapes.Add(Shape.Circle(-0.19f, 0.19f, 0.045f, Pins));
        return shapes.ToArray();
    }
}
