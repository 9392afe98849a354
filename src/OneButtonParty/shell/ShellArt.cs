/*
 * Draws the shell's icons from simple shapes as sprites that are built once, when the class is
 * first used, and then shared by the screens that show them. Shapes lie around a centre at (0, 0)
 * and reach at most 0.5 along either axis, and a later shape covers an earlier one. Most icons are
 * plain white, so that the colour a caller passes with them decides how they look. The gear and
 * the star are worked out by angle in the helper methods at the end.
 */
using System.Numerics;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Shell;

/// <summary>The shell's pictures, drawn from shapes: the icons of the home screen's controls.</summary>
public static class ShellArt
{
    public static readonly Sprite Gear = new("Gear", GearShapes());

    /// <summary>The game's own icon: one big round action button, lit from above, on a rounded night-blue
    /// tile. A few large shapes, so that it still reads at 16 pixels.</summary>
    public static readonly Sprite AppIcon = new("AppIcon",
        Shape.Rect(0, 0, 0.94f, 0.94f, MatchTheme.PanelColour, 0, 0.44f),
        Shape.Rect(0, 0, 0.86f, 0.86f, MatchTheme.Night, 0, 0.42f),
        Shape.Circle(0, -0.02f, 0.35f, MatchTheme.Gold),
        Shape.Circle(0, -0.06f, 0.29f, MatchTheme.Coral.Darker(0.45f)),
        Shape.Circle(0, 0.02f, 0.29f, MatchTheme.Coral),
        Shape.Ring(0, 0.02f, 0.17f, 0.22f, MatchTheme.Coral.Lighter(0.55f), 105f, 165f));

    public static readonly Sprite Star = new("Star", StarShapes(5, 0.46f, 0.2f));

    public static readonly Sprite Share = new("Share",
        Shape.Line(-0.22f, 0f, 0.2f, 0.24f, 0.09f, Color.White),
        Shape.Line(-0.22f, 0f, 0.2f, -0.24f, 0.09f, Color.White),
        Shape.Circle(-0.22f, 0f, 0.13f, Color.White),
        Shape.Circle(0.2f, 0.24f, 0.13f, Color.White),
        Shape.Circle(0.2f, -0.24f, 0.13f, Color.White));

    /// <summary>
    /// The arc starts at 120 degrees and runs round the bottom to 60, which leaves a 60 degree gap
    /// at the top for the bar, whose foot is at the centre and whose top is at 0.34.
    /// </summary>
    public static readonly Sprite Power = new("Power",
        Shape.Ring(0, -0.03f, 0.25f, 0.35f, Color.White, 120f, 60f),
        Shape.Rect(0, 0.17f, 0.1f, 0.34f, Color.White, 0, 1));

    public static readonly Sprite Speaker = new("Speaker",
        Shape.Rect(-0.22f, 0, 0.16f, 0.26f, Color.White, 0, 0.3f),
        Shape.Polygon(Color.White, new(-0.2f, 0f), new(0.08f, -0.3f), new(0.08f, 0.3f)),
        Shape.Ring(0.08f, 0, 0.2f, 0.26f, Color.White, -45f, 45f),
        Shape.Ring(0.08f, 0, 0.32f, 0.38f, Color.White, -45f, 45f));

    /// <summary>
    /// The beam's ends match the stems' outer edges: -0.03 - 0.035 = -0.065 on the left and 0.33 +
    /// 0.035 = 0.365 on the right. Move a stem and the polygon has to move with it.
    /// </summary>
    public static readonly Sprite Note = new("Note",
        Shape.Circle(-0.14f, -0.24f, 0.14f, Color.White),
        Shape.Circle(0.22f, -0.16f, 0.14f, Color.White),
        Shape.Rect(-0.03f, 0.05f, 0.07f, 0.58f, Color.White),
        Shape.Rect(0.33f, 0.13f, 0.07f, 0.58f, Color.White),
        Shape.Polygon(Color.White, new(-0.065f, 0.3f), new(0.365f, 0.38f), new(0.365f, 0.46f), new(-0.065f, 0.38f)));

    public static readonly Sprite Cross = new("Cross",
        Shape.Line(-0.25f, -0.25f, 0.25f, 0.25f, 0.12f, Color.White),
        Shape.Line(-0.25f, 0.25f, 0.25f, -0.25f, 0.12f, Color.White));

    public static readonly Sprite Slash = new("Slash", Shape.Line(-0.36f, -0.36f, 0.36f, 0.36f, 0.09f, MatchTheme.Coral));

    public static readonly Sprite Arrow = new("Arrow",
        Shape.Rect(0.05f, 0, 0.45f, 0.14f, Color.White),
        Shape.Polygon(Color.White, new(-0.32f, 0f), new(-0.05f, -0.26f), new(-0.05f, 0.26f)));

    /// <summary>A soft round glow, for backdrops.</summary>
    public static readonly Sprite Glow = new("Glow",
        Shape.Circle(0, 0, 0.5f, new Color(255, 255, 255, 10)),
        Shape.Circle(0, 0, 0.4f, new Color(255, 255, 255, 12)),
        Shape.Circle(0, 0, 0.3f, new Color(255, 255, 255, 14)),
        Shape.Circle(0, 0, 0.2f, new Color(255, 255, 255, 16)));

    /// <summary>The picture for a promotion entry's icon key (a game's folder key); the first game's for an
    /// unknown key.</summary>
    public static Sprite PromoIcon(string key) => (GameList.ByKey(key) ?? GameList.All[0]).MenuPicture;

    /// <summary>
    /// Eight teeth, 45 degrees apart, under a ring. A tooth is centred 0.34 out and 0.18 deep, so
    /// it spans 0.25 to 0.43; the ring's outer edge at 0.36 overlaps its root and no gap shows.
    /// </summary>
    private static Shape[] GearShapes()
    {
        var shapes = new List<Shape>();
        for (var i = 0; i < 8; i++)
        {
            var a = i * 45f * Angles.DegToRad;
            // The tooth is turned by the same angle that places it, so its 0.18 side keeps
            // pointing outwards. For i = 2 the angle is 90 and the centre (0, 0.34).
            shapes.Add(Shape.Rect(0.34f * MathF.Cos(a), 0.34f * MathF.Sin(a), 0.18f, 0.2f, Color.White, i * 45f, 0.25f));
        }
        shapes.Add(Shape.Ring(0, 0, 0.12f, 0.36f, Color.White));
        return shapes.ToArray();
    }

    // A fan from the centre, one triangle per point, so the concave outline fills correctly.
    private static Shape[] StarShapes(int points, float outer, float inner)
    {
        var v = StarPoints(points, outer, inner);
        var shapes = new Shape[v.Length + 1];
        // The modulo closes the outline: with ten points, the last triangle joins v[9] to v[0].
        for (var i = 0; i < v.Length; i++)
            shapes[i] = Shape.Polygon(Color.White, Vector2.Zero, v[i], v[(i + 1) % v.Length]);
        // The extra slot holds a disc over the middle, where the triangles meet. Its radius, 0.9
        // of the inner one, keeps it inside the notches.
        shapes[^1] = Shape.Circle(0, 0, inner * 0.9f, Color.White);
        return shapes;
    }

    /// <summary>
    /// Corners alternate between the outer and the inner radius, starting straight up and going
    /// round in steps of 180 / points degrees. With 5 points the step is 36, so i = 1 is an inner
    /// corner at 126 degrees, about (-0.12, 0.16) for a radius of 0.2.
    /// </summary>
    private static Vector2[] StarPoints(int points, float outer, float inner)
    {
        var v = new Vector2[points * 2];
        for (var i = 0; i < v.Length; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = (90f + i * 180f / points) * Angles.DegToRad;
            v[i] = new(r * MathF.Cos(a), r * MathF.Sin(a));
        }
        return v;
    }
}
