using System.Numerics;
using System.Runtime.CompilerServices;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.Pinball;

/// <summary>
/// Pinball's pictures, from shapes and generated pixels: the glowing playfield, the cabinet's corner blocks
/// and rails with their neon edges, the drains in the colour of the side that guards them, the goal lines,
/// the flippers, the bumpers and their sockets, the chrome ball and the padlock of a locked flipper.
/// Table pieces are laid out in world units on square sprites, so circles stay round.
/// </summary>
public static class PinballArt
{
    private const int TexelsPerUnit = 40;
    private const float Edge = 0.07f;
    private static readonly Color Ink = MatchTheme.Ink;

    private static (PinballDefinition Def, Sprite Field)? _field;

    public static Sprite Ball { get; } = new("PinballBall",
        Shape.Circle(0.03f, -0.04f, 0.5f, new Color(0, 0, 0, 90)),
        Shape.Circle(0, 0, 0.48f, Color.Hex(0x8C96A8)),
        Shape.Circle(-0.03f, 0.03f, 0.42f, Color.Hex(0xC9D2E0)),
        Shape.Circle(-0.08f, 0.09f, 0.3f, Color.Hex(0xEEF2F8)),
        Shape.Circle(-0.15f, 0.17f, 0.1f, Color.White));

    /// <summary>A lit bumper seen from above: a gold skirt, a white ring and a cap with a star.</summary>
    public static Sprite Bumper(PinballDefinition def) => new("PinballBumper",
        Shape.Circle(0, 0, 0.5f, def.BumperLit.Darker(0.35f)),
        Shape.Circle(0, 0, 0.44f, def.BumperLit),
        Shape.Ring(0, 0, 0.3f, 0.36f, Color.White),
        Shape.Circle(0, 0, 0.28f, Color.Hex(0xFF6B6B)),
        Shape.Regular(Color.White, 0, 0, 0.15f, 5),
        Shape.Circle(-0.12f, 0.14f, 0.06f, new Color(255, 255, 255, 150)));

    /// <summary>Where a bumper rises when the score calls for it: a dark, unlit ring.</summary>
    public static Sprite BumperSocket(PinballDefinition def) => new("PinballBumperSocket",
        Shape.Circle(0, 0, 0.5f, def.Cabinet.WithAlpha(0.8f)),
        Shape.Ring(0, 0, 0.36f, 0.46f, def.BumperLit.WithAlpha(0.25f)));

    /// <summary>A padlock, white, to be tinted.</summary>
    public static Sprite Padlock { get; } = new("Padlock",
        Shape.Ring(0, 0.12f, 0.17f, 0.27f, Color.White, 0f, 180f),
        Shape.Rect(-0.22f, 0.06f, 0.1f, 0.14f, Color.White),
        Shape.Rect(0.22f, 0.06f, 0.1f, 0.14f, Color.White),
        Shape.Rect(0, -0.17f, 0.64f, 0.48f, Color.White, 0, 0.25f),
        Shape.Circle(0, -0.14f, 0.07f, Ink),
        Shape.Rect(0, -0.25f, 0.05f, 0.14f, Ink));

    /// <summary>The round cap over a flipper's hinge, white, to be tinted in the seat's colour.</summary>
    public static Sprite Cap { get; } = new("FlipperCap",
        Shape.Circle(0, 0, 0.5f, Ink),
        Shape.Circle(0, 0, 0.4f, Color.White),
        Shape.Circle(-0.1f, 0.1f, 0.12f, new Color(255, 255, 255, 120)));

    /// <summary>A flipper pointing along +x from its hinge at the sprite's centre, in its team's colour with
    /// a light outline; a square sprite twice its reach wide.</summary>
    public static Sprite Flipper(PinballDefinition def, Color team)
    {
        var side = 2f * (def.FlipperLength + def.FlipperTipRadius);
        var b = new WorldShapes(side);
        var (r0, r1, l) = (def.FlipperHingeRadius, def.FlipperTipRadius, def.FlipperLength);
        const float rim = 0.05f;
        Paddle(b, Vector2.Zero, Vector2.UnitX, r0 + rim, r1 + rim, l, Color.White);
        Paddle(b, Vector2.Zero, Vector2.UnitX, r0, r1, l, team);
        b.Line(r0 * 0.6f, r0 * 0.35f, l, r1 * 0.35f, 0.05f, team.Lighter(0.35f));
        return b.Sprite("Flipper");
    }

    /// <summary>A seat button's picture of its flipper: the paddle as it rests at its corner of the table,
    /// turned <paramref name="rotation"/> degrees, centred in a unit box.</summary>
    public static Sprite FlipperBadge(PinballDefinition def, Color team, float rotation)
    {
        var b = new WorldShapes(1f);
        var a = rotation * Angles.DegToRad;
        var along = new Vector2(MathF.Cos(a), MathF.Sin(a));
        var scale = 0.78f / (def.FlipperLength + def.FlipperHingeRadius + def.FlipperTipRadius);
        var (r0, r1, l) = (def.FlipperHingeRadius * scale, def.FlipperTipRadius * scale, def.FlipperLength * scale);
        var hinge = -along * ((l + r1 - r0) / 2f);
        const float rim = 0.03f;
        Paddle(b, hinge, along, r0 + rim, r1 + rim, l, Color.White);
        Paddle(b, hinge, along, r0, r1, l, team);
        b.Disc(hinge.X, hinge.Y, r0 * 0.55f, Color.White);
        return b.Sprite("FlipperBadge");
    }

    /// <summary>A dashed goal line across a drain, along the sprite's y axis; a square sprite as wide as the
    /// line is long.</summary>
    public static Sprite GoalLine(Color team)
    {
        var shapes = new List<Shape>();
        for (var y = -0.5f; y < 0.5f; y += 0.125f) shapes.Add(Shape.Rect(0, y + 0.04f, 0.025f, 0.07f, team.Lighter(0.45f)));
        return new Sprite("GoalLine", shapes.ToArray());
    }

    /// <summary>The playfield under everything: deep blue, brighter in the middle, with a faint grid of dots.</summary>
    public static Sprite Field(PinballDefinition def)
    {
        // Painting the pixels takes a moment: it waits until the field is drawn, and a replayed scene reuses them.
        if (_field is { } cached && cached.Def == def) return cached.Field;
        var sprite = new Sprite("PinballField", () => PaintField(def), Shape.Picture(0, 0, 1, 1, Color.White));
        _field = (def, sprite);
        return sprite;
    }

    private static PixelImage PaintField(PinballDefinition def)
    {
        var half = def.ViewHalfSize;
        var w = (int)(half.X * 2 * TexelsPerUnit);
        var h = (int)(half.Y * 2 * TexelsPerUnit);
        var img = new PixelImage(w, h);
        // Every texel depends on its place alone, so the rows are painted side by side.
        SideBySide.For(h, y => PaintFieldRow(img, y, def));
        return img;
    }

    // Painted once, at start-up, long before the tiered JIT would optimise it: it is optimised at once.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PaintFieldRow(PixelImage img, int y, PinballDefinition def)
    {
        var half = def.ViewHalfSize;
        for (var x = 0; x < img.Width; x++)
        {
            var wx = (x + 0.5f) / TexelsPerUnit - half.X;
            var wy = half.Y - (y + 0.5f) / TexelsPerUnit;
            var glow = MathF.Exp(-(wx * wx / 40f + wy * wy / 18f));
            var c = def.Field.Lerp(def.FieldGlow, glow * 0.8f);
            var gx = wx * 2f - MathF.Round(wx * 2f);
            var gy = wy * 2f - MathF.Round(wy * 2f);
            if (gx * gx + gy * gy < 0.006f) c = c.Lighter(0.12f);
            img[x, y] = c;
        }
    }

    /// <summary>The cabinet over the field: the drains tinted for their guards, the holes past the boundary
    /// walls, the corner blocks and rails with neon edges, the middle line and the chevrons that show which
    /// way each half falls. A square sprite <paramref name="side"/> units wide.</summary>
    public static Sprite Table(PinballDefinition def, float side)
    {
        var b = new WorldShapes(side);
        var view = def.ViewHalfSize;
        var ry = def.RailY;
        for (var end = -1; end <= 1; end += 2)
        {
            var team = end < 0 ? def.Blue : def.Red;
            var from = def.HingeSpot.X - 0.6f;
            b.Polygon(team.WithAlpha(0.22f), new(end * from, -ry), new(end * view.X, -ry), new(end * view.X, ry), new(end * from, ry));
            b.Rect(end * (def.BoundaryX + (view.X - def.BoundaryX) / 2), 0, view.X - def.BoundaryX, ry * 2, Color.Hex(0x05060F));
            var h = PinballTable.DrainHalfHeight(def, def.BoundaryX);
            b.Rect(end * def.BoundaryX, 0, 0.08f, h * 2, team.Lighter(0.2f));
        }
        for (var s = -1; s <= 1; s += 2) b.Rect(0, s * (ry + (view.Y - ry) / 2), view.X * 2, view.Y - ry, def.Cabinet);
        for (var player = 1; player <= 4; player++)
        {
            b.Polygon(def.Cabinet, PinballTable.BlockPoints(def, player));
            var c = PinballTable.CornerOf(def, player);
            b.Line(c.Foot.X, c.Foot.Y, c.SlopeTop.X, c.SlopeTop.Y, Edge, def.Rail);
            b.Line(c.Foot.X, c.Foot.Y, c.CeilingEnd.X, c.CeilingEnd.Y, Edge, def.Rail.WithAlpha(0.6f));
            b.Disc(c.Foot.X, c.Foot.Y, Edge / 2, def.Rail);
            b.Disc(c.SlopeTop.X, c.SlopeTop.Y, Edge / 2, def.Rail);
        }
        var top = PinballTable.CornerOf(def, 1).SlopeTop.X;
        for (var s = -1; s <= 1; s += 2) b.Line(-top, s * ry, top, s * ry, Edge, def.Rail);
        for (var y = -ry + 0.3f; y < ry - 0.2f; y += 0.5f) b.Line(0, y, 0, y + 0.22f, 0.04f, Color.White.WithAlpha(0.18f));
        for (var end = -1; end <= 1; end += 2)
        {
            var team = (end < 0 ? def.Blue : def.Red).Lighter(0.3f).WithAlpha(0.35f);
            for (var k = 0; k < 3; k++) Chevron(b, end * (1.2f + k * 0.55f), end, team);
        }
        return b.Sprite("PinballTable");
    }

    // A chevron pointing along end's x on the middle line.
    private static void Chevron(WorldShapes b, float x, int end, Color c)
    {
        const float arm = 0.3f;
        b.Line(x - end * arm, arm, x, 0, 0.08f, c);
        b.Line(x - end * arm, -arm, x, 0, 0.08f, c);
    }

    // A tapered paddle from a hinge of radius r0 at `hinge` to a tip of radius r1, l along `along`.
    private static void Paddle(WorldShapes b, Vector2 hinge, Vector2 along, float r0, float r1, float l, Color c)
    {
        var across = new Vector2(-along.Y, along.X);
        var tip = hinge + along * l;
        b.Disc(hinge.X, hinge.Y, r0, c);
        b.Disc(tip.X, tip.Y, r1, c);
        b.Polygon(c, hinge - across * r0, tip - across * r1, tip + across * r1, hinge + across * r0);
    }
}
