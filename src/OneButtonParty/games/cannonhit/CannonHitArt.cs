using System.Numerics;
using System.Runtime.CompilerServices;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.CannonHit;

/// <summary>
/// Cannon Hit's pictures, from shapes and generated pixels, all seen from above: the sand of the arena, its
/// markings with the cannon pads of each player count, the walls and the back nets, the crowd, the ball,
/// the cannons, their cannonballs and ammo heaps. Pictures that need true circles are laid out in world
/// units on square sprites.
/// </summary>
public static class CannonHitArt
{
    private const int TexelsPerUnit = 40;
    private const float LineWidth = 0.08f;
    private static readonly Color Ink = MatchTheme.Ink;
    private static readonly Color Shine = new(255, 255, 255, 150);

    /// <summary>The big ball: a beach ball of six panels round a hub, so its spin shows.</summary>
    public static Sprite Ball(CannonHitDefinition def)
    {
        var shapes = new List<Shape> { Shape.Circle(0, 0, 0.5f, Ink), Shape.Circle(0, 0, 0.47f, def.BallColour) };
        for (var i = 0; i < 6; i += 2)
        {
            var a = i * 60f * Angles.DegToRad;
            var b = (i + 1) * 60f * Angles.DegToRad;
            var points = new Vector2[8];
            points[0] = Vector2.Zero;
            for (var k = 0; k <= 6; k++)
            {
                var w = a + (b - a) * k / 6f;
                points[k + 1] = new Vector2(MathF.Cos(w), MathF.Sin(w)) * 0.47f;
            }
            shapes.Add(Shape.Polygon(def.BallStripe, points));
        }
        shapes.Add(Shape.Circle(0, 0, 0.12f, def.BallColour.Darker(0.2f)));
        shapes.Add(Shape.Circle(-0.17f, 0.18f, 0.1f, Shine));
        return new Sprite("Ball", shapes.ToArray());
    }

    /// <summary>A cannonball: a glossy sphere in its team's colour.</summary>
    public static Sprite Cannonball(Color team) => new("Cannonball",
        Shape.Circle(0, 0, 0.5f, Ink),
        Shape.Circle(0, 0, 0.42f, team),
        Shape.Circle(0.06f, -0.06f, 0.3f, team.Darker(0.15f)),
        Shape.Circle(-0.15f, 0.15f, 0.12f, Shine));

    /// <summary>A cannon seen from above, its barrel along +x: the carriage in the team's colour ringed in the
    /// seat's, the iron barrel with a team band and a flared muzzle. A square sprite <paramref name="side"/>
    /// units wide about the cannon's centre.</summary>
    public static Sprite Cannon(CannonHitDefinition def, Color team, Color seat, float side)
    {
        var b = new WorldShapes(side);
        var radius = def.Cannon.Radius;
        var barrelEnd = def.Barrel.Offset.X + def.Barrel.Size.X / 2f;
        var half = def.Barrel.Size.Y / 2f;
        // Wheels either side of the carriage.
        b.Rect(-0.05f, radius * 0.95f, 0.5f, 0.16f, def.Iron);
        b.Rect(-0.05f, -radius * 0.95f, 0.5f, 0.16f, def.Iron);
        b.Disc(0, 0, radius, Ink);
        b.Disc(0, 0, radius - 0.03f, seat);
        b.Disc(0, 0, radius - 0.11f, team);
        b.Polygon(def.Iron, new(0.0f, half + 0.03f), new(0.0f, -half - 0.03f), new(barrelEnd - 0.12f, -half), new(barrelEnd - 0.12f, half));
        b.Rect(barrelEnd - 0.06f, 0, 0.14f, half * 2f + 0.1f, def.Iron);
        b.Rect(0.42f, 0, 0.09f, half * 2f + 0.02f, team.Lighter(0.2f));
        b.Line(0.1f, half * 0.35f, barrelEnd - 0.15f, half * 0.35f, 0.04f, new Color(255, 255, 255, 60));
        b.Disc(barrelEnd - 0.04f, 0, half * 0.55f, Ink);
        b.Disc(0, 0, 0.13f, team.Darker(0.35f));
        b.Disc(0, 0, 0.06f, def.Iron);
        return b.Sprite("Cannon");
    }

    /// <summary>A heap of three cannonballs in a ring: a cannon's reload marker.</summary>
    public static Sprite Ammo(Color team) => new("Ammo",
        Shape.Circle(0, 0, 0.5f, Ink),
        Shape.Circle(0, 0, 0.44f, Color.Hex(0x8A6A45)),
        Shape.Circle(-0.18f, -0.12f, 0.19f, Ink),
        Shape.Circle(0.18f, -0.12f, 0.19f, Ink),
        Shape.Circle(0f, 0.18f, 0.19f, Ink),
        Shape.Circle(-0.18f, -0.12f, 0.15f, team),
        Shape.Circle(0.18f, -0.12f, 0.15f, team),
        Shape.Circle(0f, 0.18f, 0.15f, team.Lighter(0.15f)),
        Shape.Circle(-0.04f, 0.23f, 0.05f, Shine));

    /// <summary>The sand of the arena: a little grain, faint tiles, and each end zone washed in the colour of
    /// the team that defends it, filling the arena inside its walls. A square sprite <paramref name="side"/>
    /// units wide, painted when first drawn; every count's markings lie on this one picture.</summary>
    public static Sprite Floor(CannonHitDefinition def, float side)
    {
        var half = def.ArenaHalfSize;
        return new Sprite("Floor", () => PaintFloor(def), Shape.Picture(0, 0, half.X * 2 / side, half.Y * 2 / side, Color.White));
    }

    private static PixelImage PaintFloor(CannonHitDefinition def)
    {
        var half = def.ArenaHalfSize;
        var w = (int)(half.X * 2 * TexelsPerUnit);
        var h = (int)(half.Y * 2 * TexelsPerUnit);
        var img = new PixelImage(w, h);
        // Each texel takes the next grain of one sequence, in reading order: each row starts at its own place
        // in it, so the rows are painted side by side.
        SideBySide.For(h, y => PaintFloorRow(img, y, def));
        return img;
    }

    // Painted once, at start-up, long before the tiered JIT would optimise it: it is optimised at once.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PaintFloorRow(PixelImage img, int y, CannonHitDefinition def)
    {
        var half = def.ArenaHalfSize;
        var grainOf = new GameRandom(1207);
        grainOf.Skip((ulong)(y * img.Width));
        for (var x = 0; x < img.Width; x++)
        {
            var wx = (x + 0.5f) / TexelsPerUnit - half.X;
            var wy = half.Y - (y + 0.5f) / TexelsPerUnit;
            var tile = ((int)MathF.Floor(wx / 1.2f) + (int)MathF.Floor(wy / 1.2f)) & 1;
            var c = tile == 0 ? def.Floor : def.Floor.Lerp(def.FloorDark, 0.45f);
            if (MathF.Abs(wx) > def.LineX) c = c.Lerp(wx < 0 ? def.Blue : def.Red, 0.16f);
            var grain = grainOf.Range(-0.045f, 0.045f);
            img[x, y] = grain > 0 ? c.Lighter(grain) : c.Darker(-grain);
        }
    }

    /// <summary>The field's markings for <paramref name="count"/> players, over the <see cref="Floor"/>: the
    /// halfway line and centre ring, the kick-off spot, the two side lines in their defenders' colours with the
    /// end zones hatched, and a pad under every cannon that plays. A square sprite <paramref name="side"/> units
    /// wide.</summary>
    public static Sprite Field(CannonHitDefinition def, int count, float side)
    {
        var b = new WorldShapes(side);
        var half = def.ArenaHalfSize;
        var lx = def.LineX;
        b.Line(0, -half.Y, 0, half.Y, LineWidth, def.Lines);
        b.Ring(0, 0, 1.5f, LineWidth, def.Lines);
        b.Disc(0, 0, 0.12f, def.Lines);
        for (var end = -1; end <= 1; end += 2)
        {
            var team = end < 0 ? def.Blue : def.Red;
            // Hatching in the end zone, at the slant of the arrows a shot would take out of it.
            for (var y = -half.Y - 4f; y < half.Y; y += 0.7f)
                Hatch(b, end, lx, half, y, team.WithAlpha(0.18f));
            b.Line(end * lx, -half.Y, end * lx, half.Y, 0.16f, team);
            b.Line(end * (lx + def.GoalMargin), -half.Y, end * (lx + def.GoalMargin), half.Y, 0.03f, team.WithAlpha(0.5f));
        }
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
        {
            var spot = CannonHitSeats.SpotOf(count, seat);
            if (spot == 0) continue;
            var at = def.Spots[spot - 1];
            var team = def.TeamOf(seat);
            b.Disc(at.X, at.Y, 1.05f, team.WithAlpha(0.16f));
            b.Ring(at.X, at.Y, 1.05f, 0.05f, team.WithAlpha(0.55f));
            b.Disc(at.X, at.Y, 0.55f, def.FloorDark.Darker(0.15f));
            var ammo = def.ResetterSpot(spot);
            b.Disc(ammo.X, ammo.Y, def.ResetterRadius + 0.08f, def.FloorDark.Darker(0.25f));
        }
        return b.Sprite("player" + count);
    }

    /// <summary>The long walls with their slanted corners, and the back nets behind the cannons. A square
    /// sprite <paramref name="side"/> units wide.</summary>
    public static Sprite Walls(CannonHitDefinition def, float side)
    {
        var b = new WorldShapes(side);
        var half = def.ArenaHalfSize;
        var view = def.ViewHalfSize;
        var cut = def.CornerCut;
        const float t = 0.22f;
        b.Rect(0, half.Y + t / 2, half.X * 2 + 0.2f, t, def.Wall);
        b.Rect(0, -half.Y - t / 2, half.X * 2 + 0.2f, t, def.Wall);
        for (var end = -1; end <= 1; end += 2)
        {
            var x = end * half.X;
            // The net: a mesh from wall to wall behind the cannons, posts at its ends.
            for (var y = -half.Y + cut.Y; y <= half.Y - cut.Y + 0.01f; y += 0.25f) b.Line(x, y, x + end * 0.3f, y, 0.025f, def.Net);
            b.Line(x, -half.Y + cut.Y, x, half.Y - cut.Y, 0.05f, def.Net);
            b.Line(x + end * 0.3f, -half.Y + cut.Y, x + end * 0.3f, half.Y - cut.Y, 0.03f, def.Net);
            for (var s = -1; s <= 1; s += 2)
            {
                var onWall = new Vector2(end * (half.X - cut.X), s * half.Y);
                var onNet = new Vector2(x, s * (half.Y - cut.Y));
                var corner = new Vector2(end * (view.X + 0.2f), s * (view.Y + 0.2f));
                b.Polygon(def.Wall, onWall, corner, onNet);
                b.Polygon(def.Wall, onNet, corner, new Vector2(corner.X, onNet.Y));
                b.Line(onWall.X, onWall.Y, onNet.X, onNet.Y, 0.06f, def.WallEdge);
                b.Disc(onNet.X, onNet.Y, 0.09f, def.WallEdge);
            }
        }
        b.Line(-half.X + cut.X, half.Y, half.X - cut.X, half.Y, 0.06f, def.WallEdge);
        b.Line(-half.X + cut.X, -half.Y, half.X - cut.X, -half.Y, 0.06f, def.WallEdge);
        return b.Sprite("Walls");
    }

    /// <summary>The crowd round the arena: rows of heads in a dark stand, Blue's fans on the left and Red's
    /// on the right. Painted when first drawn; the heads overlap in the order they are drawn, so it is
    /// painted in one go.</summary>
    public static Sprite Stands(CannonHitDefinition def) =>
        new("Stands", () => PaintStands(def), Shape.Picture(0, 0, 1, 1, Color.White));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static PixelImage PaintStands(CannonHitDefinition def)
    {
        const int cell = 10;
        const float head = 3.4f;
        var w = (int)(def.ViewHalfSize.X * 2 * TexelsPerUnit);
        var h = (int)(def.ViewHalfSize.Y * 2 * TexelsPerUnit);
        var img = new PixelImage(w, h);
        Array.Fill(img.Pixels, def.Stands);
        Color[] neutral = { Color.Hex(0xF2C94C), Color.Hex(0xFFFFFF), Color.Hex(0xBB6BD9), Color.Hex(0x56CCF2) };
        var crowd = new GameRandom(409);
        for (var cy = 0; cy < h / cell; cy++)
        {
            for (var cx = 0; cx < w / cell; cx++)
            {
                var centre = new Vector2(cx * cell + 5f + crowd.Range(-1.25f, 1.25f), cy * cell + 5f);
                var fan = crowd.Value() < 0.5f ? (centre.X < w / 2f ? def.Blue : def.Red) : neutral[crowd.Range(0, neutral.Length)];
                var colour = fan.Darker(crowd.Range(0.3f, 0.65f));
                for (var y = (int)(centre.Y - head); y <= (int)(centre.Y + head); y++)
                    for (var x = (int)(centre.X - head); x <= (int)(centre.X + head); x++)
                        if (x >= 0 && y >= 0 && x < w && y < h && Vector2.Distance(new Vector2(x, y), centre) < head) img[x, y] = colour;
            }
        }
        return img;
    }

    /// <summary>A small cannon for a seat's button, pointing up.</summary>
    public static Sprite ButtonCannon(CannonHitDefinition def, Color team) => new("ButtonCannon",
        Shape.Rect(0, 0.14f, 0.22f, 0.56f, def.Iron, 0, 0.3f),
        Shape.Rect(0, 0.1f, 0.26f, 0.07f, team.Lighter(0.2f)),
        Shape.Circle(0, -0.12f, 0.3f, Ink),
        Shape.Circle(0, -0.12f, 0.25f, team),
        Shape.Circle(0, -0.12f, 0.09f, team.Darker(0.35f)));

    // One stripe of an end zone's hatching, clipped to the zone between its side line and the back net.
    private static void Hatch(WorldShapes b, int end, float lx, Vector2 half, float y, Color c)
    {
        var x0 = end * lx;
        var x1 = end * half.X;
        var rise = MathF.Abs(x1 - x0);
        var y0 = y;
        var y1 = y + rise;
        if (y1 < -half.Y || y0 > half.Y) return;
        // Clip the slanted stripe to the arena's height.
        var from = MathF.Max(0f, (-half.Y - y0) / rise);
        var to = MathF.Min(1f, (half.Y - y0) / rise);
        if (to <= from) return;
        b.Line(x0 + (x1 - x0) * from, y0 + rise * from, x0 + (x1 - x0) * to, y0 + rise * to, 0.22f, c);
    }
}
