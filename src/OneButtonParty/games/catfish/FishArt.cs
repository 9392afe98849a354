/*
 * Builds the fish pictures as flat lists of shapes in a space about one unit wide, with y up and
 * the head at negative x. Later shapes cover earlier ones, so each builder works from back to
 * front: tail and fins or bones, then the body with its edge before its fill, then markings and
 * the eye. The builders share the private helpers below; the good fish take their eye and smile
 * from Face, while the bad ones draw their own. Nothing is cached, so a call to All builds ten new
 * sprites, and a builder's place there must agree with the number in its sprite's name.
 */
using System.Numerics;
using OneButtonParty.Platform;
using static OneButtonParty.Games.CatCatchFish.CatCatchFishArt;

namespace OneButtonParty.Games.CatCatchFish;

/// <summary>
/// The ten fish pictures, Fish1 to Fish10, each swimming left. The six good ones are bright and smiling (a
/// goldfish, a clownfish, a blue tang, a salmon, an angelfish, a trout); the four bad ones are plainly bad:
/// a skeleton, an angry spiky puffer, a rotten half-eaten fish with flies, a piranha baring its teeth.
/// </summary>
public static class FishArt
{
    private static readonly Color Bone = Color.Hex(0xF1EAD8);
    private static readonly Color BoneEdge = Color.Hex(0x8F826C);
    /// <summary>
    /// The eye colour of the skeleton, the puffer and the piranha; the rotten fish has a
    /// crossed-out eye instead.
    /// </summary>
    private static readonly Color Angry = Color.Hex(0xE53935);

    /// <summary>The pictures by draw: index 0 is Fish1.</summary>
    public static Sprite[] All() => new[]
    {
        Skeleton(), Goldfish(), Clownfish(), Puffer(), BlueTang(), Salmon(), Angelfish(), Trout(), Rotten(), Piranha(),
    };

    public static Sprite Skeleton()
    {
        var s = new List<Shape>();
        // The bones go first so that the skull covers the spine's start: the spine begins at x =
        // -0.09 and the skull reaches right to -0.24 + 0.175 = -0.065.
        Bones(s, 0.3f, -0.09f, 0.2f);
        s.Add(Oval(-0.24f, 0, 0.175f, 0.155f, BoneEdge));
        s.Add(Oval(-0.24f, 0, 0.158f, 0.138f, Bone));
        s.Add(Shape.Circle(-0.27f, 0.04f, 0.055f, Ink));
        s.Add(Shape.Circle(-0.27f, 0.04f, 0.018f, Angry));
        s.Add(Tri(Ink, new(-0.42f, -0.02f), new(-0.3f, -0.05f), new(-0.41f, -0.09f)));
        // Three teeth, 0.035 apart, laid over the dark mouth; drawn before it they would be
        // hidden.
        for (var i = 0; i < 3; i++)
            s.Add(Tri(Bone, new(-0.4f + i * 0.035f, -0.025f), new(-0.37f + i * 0.035f, -0.03f), new(-0.385f + i * 0.035f, -0.06f)));
        // Two strokes sharing the point (-0.14, 0.05) make one bent crack in the skull.
        s.Add(Shape.Line(-0.18f, 0.12f, -0.14f, 0.05f, 0.012f, BoneEdge));
        s.Add(Shape.Line(-0.14f, 0.05f, -0.16f, 0.0f, 0.012f, BoneEdge));
        return new Sprite("Fish1", s.ToArray());
    }

    public static Sprite Goldfish()
    {
        var orange = Color.Hex(0xFF8A1F);
        var edge = orange.Darker(0.35f);
        var light = Color.Hex(0xFFC46B);
        // The tail is two triangles sharing the edge from (0.18, 0) to (0.4, 0); their tips reach
        // x = 0.48, which leaves the fork's notch. The body, added next, reaches x = 0.26 and
        // hides the tail's root and the foot of the top fin.
        var s = new List<Shape>
        {
            Tri(edge, new(0.18f, 0), new(0.48f, 0.28f), new(0.4f, 0)),
            Tri(edge, new(0.18f, 0), new(0.4f, 0), new(0.48f, -0.28f)),
            Tri(light, new(0.24f, 0.01f), new(0.44f, 0.22f), new(0.38f, 0.01f)),
            Tri(light, new(0.24f, -0.01f), new(0.38f, -0.01f), new(0.44f, -0.22f)),
            Tri(edge, new(-0.1f, 0.15f), new(0.14f, 0.13f), new(0.02f, 0.31f)),
        };
        Body(s, -0.02f, 0.28f, 0.19f, edge, orange);
        s.Add(Oval(-0.05f, -0.07f, 0.18f, 0.075f, light));
        // Scales: arcs from 100 to 260 degrees are the left-hand part of a ring, so they bulge
        // towards the head.
        for (var i = 0; i < 3; i++) s.Add(Shape.Ring(0.02f + i * 0.07f, 0.03f, 0.045f, 0.055f, light, 100f, 260f));
        s.Add(Tri(light, new(-0.04f, -0.03f), new(0.08f, -0.02f), new(0.03f, -0.15f)));
        Face(s, -0.17f, 0.05f, 0.065f);
        return new Sprite("Fish2", s.ToArray());
    }

    public static Sprite Clownfish()
    {
        var orange = Color.Hex(0xFF7A1A);
        var s = new List<Shape>
        {
            Tri(Ink, new(0.2f, 0), new(0.45f, 0.19f), new(0.45f, -0.19f)),
            Tri(orange, new(0.23f, 0), new(0.425f, 0.155f), new(0.425f, -0.155f)),
            Tri(Ink, new(-0.08f, 0.13f), new(0.16f, 0.11f), new(0.05f, 0.25f)),
            Tri(orange, new(-0.05f, 0.14f), new(0.13f, 0.12f), new(0.05f, 0.22f)),
        };
        Body(s, 0, 0.28f, 0.17f, Ink, orange);
        // Each band has its own half-height h because the body narrows towards its ends. The
        // values stay close to the edge of the body's fill: at x = 0.19 the fill is about 0.107
        // high and h is 0.11, still inside the outline at about 0.125. A band that moves needs a
        // new h.
        foreach (var (x, h) in new[] { (-0.15f, 0.128f), (0.03f, 0.154f), (0.19f, 0.11f) })
        {
            s.Add(Oval(x, 0, 0.05f, h, Ink));
            // Narrower by 0.017 and shorter by 0.014 than the dark oval, so a dark rim stays round
            // the white.
            s.Add(Oval(x, 0, 0.033f, h - 0.014f, Color.White));
        }
        // Comes after the bands, since the eye overlaps the first one, which spans x from -0.2 to
        // -0.1.
        Face(s, -0.2f, 0.045f, 0.055f);
        return new Sprite("Fish3", s.ToArray());
    }

    public static Sprite Puffer()
    {
        var spike = Color.Hex(0x3E2A6B);
        var body = Color.Hex(0x9B7BD1);
        var s = new List<Shape>
        {
            Tri(spike, new(0.24f, 0), new(0.44f, 0.14f), new(0.44f, -0.14f)),
        };
        const int spikes = 16;
        // Spikes stand 22.5 degrees apart. For each, d points outwards and n is d turned a quarter
        // turn, giving the base its width; for i = 4, d is about (0, 1) and the tip lands near
        // (0.02, 0.43).
        for (var i = 0; i < spikes; i++)
        {
            var a = i * MathF.Tau / spikes;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var n = new Vector2(-d.Y, d.X);
            var c = new Vector2(0.02f, 0);
            s.Add(Tri(spike, c + d * 0.24f + n * 0.06f, c + d * 0.24f - n * 0.06f, c + d * 0.43f));
        }
        // Covers the spikes' bases, whose corners lie about 0.247 from the centre, and leaves
        // 0.145 of each spike showing. A radius below 0.247 would uncover them.
        s.Add(Shape.Circle(0.02f, 0, 0.285f, spike));
        s.Add(Shape.Circle(0.02f, 0, 0.265f, body));
        s.Add(Oval(0.0f, -0.1f, 0.2f, 0.12f, Color.Hex(0xD9CBF2)));
        foreach (var (x, y) in new[] { (0.12f, 0.12f), (0.2f, 0.0f), (0.05f, 0.18f), (0.16f, -0.1f) }) s.Add(Shape.Circle(x, y, 0.025f, spike));
        s.Add(Shape.Circle(-0.12f, 0.07f, 0.07f, Ink));
        s.Add(Shape.Circle(-0.12f, 0.07f, 0.06f, Color.White));
        s.Add(Shape.Circle(-0.14f, 0.06f, 0.032f, Angry));
        s.Add(Shape.Line(-0.22f, 0.17f, -0.05f, 0.12f, 0.035f, Ink));
        // The arc from 30 to 150 degrees is the top of the ring, which reads as a frown; Face uses
        // the lower arc for its smile.
        s.Add(Shape.Ring(-0.17f, -0.12f, 0.045f, 0.06f, Ink, 30f, 150f));
        return new Sprite("Fish4", s.ToArray());
    }

    public static Sprite BlueTang()
    {
        var blue = Color.Hex(0x2D6CDF);
        var yellow = Color.Hex(0xFFD23F);
        // The yellow tail sits inside a slightly larger ink one, so the pair's order makes the
        // outline.
        var s = new List<Shape>
        {
            Tri(Ink, new(0.2f, 0), new(0.46f, 0.19f), new(0.46f, -0.19f)),
            Tri(yellow, new(0.23f, 0), new(0.44f, 0.16f), new(0.44f, -0.16f)),
            Tri(blue.Darker(0.4f), new(-0.12f, 0.16f), new(0.18f, 0.12f), new(0.04f, 0.27f)),
        };
        Body(s, 0, 0.27f, 0.2f, blue.Darker(0.45f), blue);
        s.Add(Oval(0.03f, 0.05f, 0.17f, 0.07f, Color.Hex(0x142350)));
        s.Add(Oval(0.07f, 0.055f, 0.07f, 0.028f, blue.Lighter(0.2f)));
        s.Add(Tri(yellow, new(-0.06f, -0.04f), new(0.06f, -0.03f), new(0.0f, -0.15f)));
        Face(s, -0.16f, 0.06f, 0.065f);
        return new Sprite("Fish5", s.ToArray());
    }

    public static Sprite Salmon()
    {
        var back = Color.Hex(0xD9707A);
        var belly = Color.Hex(0xFFC2B4);
        var s = new List<Shape>
        {
            Tri(back.Darker(0.3f), new(0.24f, 0), new(0.47f, 0.17f), new(0.41f, 0)),
            Tri(back.Darker(0.3f), new(0.24f, 0), new(0.41f, 0), new(0.47f, -0.17f)),
            Tri(back.Darker(0.3f), new(-0.02f, 0.11f), new(0.12f, 0.1f), new(0.06f, 0.2f)),
        };
        Body(s, 0, 0.32f, 0.14f, back.Darker(0.35f), back);
        // The belly reaches down to y = -0.125, just past the fill's lowest point at -0.124 but
        // short of the outline's at -0.14, so the dark edge still shows beneath it.
        s.Add(Oval(-0.02f, -0.055f, 0.27f, 0.07f, belly));
        foreach (var (x, y) in new[] { (0.0f, 0.07f), (0.08f, 0.05f), (0.15f, 0.07f), (0.21f, 0.04f), (0.05f, 0.1f) }) s.Add(Shape.Circle(x, y, 0.014f, back.Darker(0.45f)));
        Face(s, -0.2f, 0.03f, 0.055f);
        return new Sprite("Fish6", s.ToArray());
    }

    public static Sprite Angelfish()
    {
        var yellow = Color.Hex(0xFFD93D);
        var edge = Color.Hex(0xB8860B);
        // The body is a diamond, so Body's ovals are not used. Its two polygons bypass Tri and
        // must therefore be listed counter-clockwise by hand: left, bottom, right, top.
        var s = new List<Shape>
        {
            Tri(edge, new(-0.04f, 0.15f), new(0.14f, 0.03f), new(0.14f, 0.44f)),
            Tri(edge, new(-0.04f, -0.15f), new(0.14f, -0.44f), new(0.14f, -0.03f)),
            Tri(yellow, new(0.0f, 0.15f), new(0.12f, 0.07f), new(0.12f, 0.38f)),
            Tri(yellow, new(0.0f, -0.15f), new(0.12f, -0.38f), new(0.12f, -0.07f)),
            Tri(edge, new(0.14f, 0), new(0.3f, 0.12f), new(0.3f, -0.12f)),
            Shape.Polygon(edge, new(-0.23f, 0), new(0, -0.22f), new(0.18f, 0), new(0, 0.22f)),
            Shape.Polygon(yellow, new(-0.205f, 0), new(0, -0.2f), new(0.16f, 0), new(0, 0.2f)),
        };
        // The stripes' ends follow the diamond's slope: at x = -0.06 the yellow is about 0.141
        // high and the stripe stops at 0.135; at x = 0.06 it is 0.125 high and the stripe stops at
        // 0.12.
        s.Add(Shape.Line(-0.06f, -0.135f, -0.06f, 0.135f, 0.035f, Ink));
        s.Add(Shape.Line(0.06f, -0.12f, 0.06f, 0.12f, 0.035f, Ink));
        s.Add(Shape.Line(0.11f, 0.1f, 0.13f, 0.33f, 0.02f, Ink));
        s.Add(Shape.Line(0.11f, -0.1f, 0.13f, -0.33f, 0.02f, Ink));
        Face(s, -0.12f, 0.04f, 0.05f);
        return new Sprite("Fish7", s.ToArray());
    }

    public static Sprite Trout()
    {
        var back = Color.Hex(0x4FA3A5);
        var belly = Color.Hex(0xE6EEF2);
        var s = new List<Shape>
        {
            Tri(back.Darker(0.35f), new(0.22f, 0), new(0.46f, 0.18f), new(0.46f, -0.18f)),
            Tri(back.Darker(0.35f), new(-0.04f, 0.13f), new(0.14f, 0.11f), new(0.05f, 0.23f)),
        };
        Body(s, 0, 0.3f, 0.15f, back.Darker(0.4f), back);
        s.Add(Oval(-0.02f, -0.065f, 0.25f, 0.07f, belly));
        s.Add(Shape.Rect(0.02f, -0.005f, 0.44f, 0.05f, Color.Hex(0xFF8FB0), 0, 1f));
        // The fixed seed puts the nine spots in the same places on each build. Every spot draws x
        // and then y, so an extra draw, or a swapped one, moves the spots after it.
        var random = new GameRandom(31);
        for (var i = 0; i < 9; i++) s.Add(Shape.Circle(random.Range(-0.1f, 0.25f), random.Range(0.04f, 0.1f), 0.012f, back.Darker(0.5f)));
        Face(s, -0.19f, 0.035f, 0.055f);
        return new Sprite("Fish8", s.ToArray());
    }

    public static Sprite Rotten()
    {
        var sick = Color.Hex(0x9AA86A);
        var edge = Color.Hex(0x55603A);
        var s = new List<Shape>();
        // The bare bones start at x = 0.02, under the flesh that reaches 0.06, so the spine seems
        // to come out of the bitten end.
        Bones(s, 0.28f, 0.02f, 0.13f);
        s.Add(Oval(-0.14f, 0, 0.2f, 0.165f, edge));
        s.Add(Oval(-0.14f, 0, 0.185f, 0.15f, sick));
        // The torn edge: four points 0.07 tall at steps of 0.075, centred from y = -0.11 to 0.115,
        // in the flesh colour so that they join the body.
        for (var i = 0; i < 4; i++)
        {
            var y = -0.11f + i * 0.075f;
            s.Add(Tri(sick, new(0.03f, y - 0.035f), new(0.085f, y), new(0.03f, y + 0.035f)));
        }
        s.Add(Shape.Circle(-0.08f, -0.06f, 0.04f, edge.WithAlpha(0.6f)));
        s.Add(Shape.Circle(-0.02f, 0.07f, 0.03f, edge.WithAlpha(0.6f)));
        s.Add(Shape.Line(-0.25f, 0.02f, -0.17f, 0.1f, 0.025f, Ink));
        s.Add(Shape.Line(-0.25f, 0.1f, -0.17f, 0.02f, 0.025f, Ink));
        s.Add(Oval(-0.31f, -0.06f, 0.035f, 0.025f, Pink));
        var stink = Color.Hex(0x7FBF3F);
        // Three stink lines, each a zigzag of three strokes where one starts at the point the last
        // one ended, rising from y = 0.2 to 0.38.
        for (var k = 0; k < 3; k++)
        {
            var x = -0.22f + k * 0.14f;
            s.Add(Shape.Line(x, 0.2f, x + 0.03f, 0.26f, 0.018f, stink));
            s.Add(Shape.Line(x + 0.03f, 0.26f, x, 0.32f, 0.018f, stink));
            s.Add(Shape.Line(x, 0.32f, x + 0.03f, 0.38f, 0.018f, stink));
        }
        // Two flies; the wings go first so that the dark body covers the place where they meet.
        foreach (var (x, y) in new[] { (0.12f, 0.3f), (-0.32f, 0.3f) })
        {
            s.Add(Shape.Circle(x - 0.02f, y + 0.025f, 0.022f, Color.White.WithAlpha(0.7f)));
            s.Add(Shape.Circle(x + 0.02f, y + 0.025f, 0.022f, Color.White.WithAlpha(0.7f)));
            s.Add(Shape.Circle(x, y, 0.022f, Ink));
        }
        return new Sprite("Fish9", s.ToArray());
    }

    public static Sprite Piranha()
    {
        var dark = Color.Hex(0x4A5266);
        var red = Color.Hex(0xD83A3A);
        var s = new List<Shape>
        {
            Tri(Ink, new(0.2f, 0), new(0.45f, 0.2f), new(0.4f, 0)),
            Tri(Ink, new(0.2f, 0), new(0.4f, 0), new(0.45f, -0.2f)),
            Tri(Ink, new(-0.1f, 0.15f), new(0.16f, 0.13f), new(0.1f, 0.32f)),
        };
        Body(s, 0, 0.28f, 0.2f, Ink, dark);
        s.Add(Oval(-0.04f, -0.09f, 0.21f, 0.09f, red));
        s.Add(Tri(Ink, new(-0.34f, 0.02f), new(-0.14f, -0.03f), new(-0.32f, -0.12f)));
        // The terms in i close both rows towards the mouth's corner on the right: the upper
        // teeth's left base corner falls from 0.01 to -0.026 while the lower one's rises from
        // -0.11 to -0.05. Change the mouth triangle and these slopes must follow.
        for (var i = 0; i < 4; i++)
        {
            var x = -0.31f + i * 0.045f;
            s.Add(Tri(Color.White, new(x, 0.01f - i * 0.012f), new(x + 0.04f, 0.0f - i * 0.012f), new(x + 0.02f, -0.045f - i * 0.01f)));
            s.Add(Tri(Color.White, new(x + 0.005f, -0.11f + i * 0.02f), new(x + 0.025f, -0.06f + i * 0.015f), new(x + 0.045f, -0.1f + i * 0.018f)));
        }
        s.Add(Shape.Circle(-0.15f, 0.07f, 0.058f, Ink));
        s.Add(Shape.Circle(-0.15f, 0.07f, 0.048f, Color.Hex(0xFFE36E)));
        s.Add(Shape.Circle(-0.165f, 0.065f, 0.025f, Angry));
        s.Add(Shape.Line(-0.24f, 0.16f, -0.08f, 0.1f, 0.035f, Ink));
        return new Sprite("Fish10", s.ToArray());
    }

    // A fish's outlined body, an oval of half-width rx and half-height ry about (x, 0).
    private static void Body(List<Shape> s, float x, float rx, float ry, Color edge, Color fill)
    {
        s.Add(Oval(x, 0, rx, ry, edge));
        // The outline is the 0.016 of the edge oval left showing, so both rx and ry must be larger
        // than that.
        s.Add(Oval(x, 0, rx - 0.016f, ry - 0.016f, fill));
    }

    // A friendly face: a big eye with a shine, a smile and a rosy cheek.
    private static void Face(List<Shape> s, float x, float y, float r)
    {
        s.Add(Shape.Circle(x, y, r + 0.01f, Ink));
        s.Add(Shape.Circle(x, y, r, Color.White));
        // The pupil is shifted left, the way the fish swims. Its far side lies about 0.82 r from
        // the eye's centre, so it stays within the white.
        s.Add(Shape.Circle(x - r * 0.25f, y - r * 0.1f, r * 0.55f, Ink));
        s.Add(Shape.Circle(x - r * 0.45f, y + r * 0.2f, r * 0.22f, Color.White));
        // The smile and the cheek sit at fixed offsets from the eye and keep their size whatever r
        // is; a much larger eye would run into them.
        s.Add(Shape.Ring(x - 0.04f, y - 0.085f, 0.03f, 0.042f, Ink, 200f, 330f));
        s.Add(Shape.Circle(x + 0.06f, y - 0.06f, 0.03f, Pink.WithAlpha(0.7f)));
    }

    // A spine from x0 to the tail at `tail`, ribs rising to `height`, and a bony tail fan.
    private static void Bones(List<Shape> s, float tail, float x0, float height)
    {
        // Two whole passes, first every bone 0.016 thicker in the edge colour, then every bone in
        // its own. Outlining bone by bone would draw dark lines across the joints.
        foreach (var (colour, w) in new[] { (BoneEdge, 0.016f), (Bone, 0f) })
        {
            s.Add(Shape.Line(x0, 0, tail, 0, 0.03f + w, colour));
            // Ribs stop 0.04 short of the tail. With tail 0.28 and x0 0.02 they stand at 0.07,
            // 0.145 and 0.22. A span of 0.09 or less gets none, so the division below never meets
            // a zero span.
            for (var x = x0 + 0.05f; x < tail - 0.04f; x += 0.075f)
            {
                // Ribs shorten towards the tail, by up to 55 percent: with height 0.13 over that
                // same span, the first is about 0.116 and the last 0.075.
                var h = height * (1f - 0.55f * (x - x0) / (tail - x0));
                s.Add(Shape.Line(x, 0, x - 0.035f, h, 0.02f + w, colour));
                s.Add(Shape.Line(x, 0, x - 0.035f, -h, 0.02f + w, colour));
            }
            s.Add(Shape.Line(tail, 0, tail + 0.15f, 0.16f, 0.022f + w, colour));
            s.Add(Shape.Line(tail, 0, tail + 0.15f, -0.16f, 0.022f + w, colour));
            s.Add(Shape.Line(tail + 0.15f, 0.16f, tail + 0.15f, -0.16f, 0.02f + w, colour));
        }
    }

    // A triangle in any order, drawn counter-clockwise.
    private static Shape Tri(Color c, Vector2 a, Vector2 b, Vector2 d)
    {
        // Twice the signed area, positive when a, b, d run counter-clockwise. The skeleton's mouth
        // gives about -0.0081, so its last two corners are swapped; three points in a line give 0
        // and keep their order.
        var turn = (b.X - a.X) * (d.Y - a.Y) - (b.Y - a.Y) * (d.X - a.X);
        return turn >= 0 ? Shape.Polygon(c, a, b, d) : Shape.Polygon(c, a, d, b);
    }
}
