using System.Numerics;
using System.Runtime.CompilerServices;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.StoneFight;

/// <summary>
/// The arenas' pictures: each ground as generated pixels (a mown lawn, rippled sand, a paved court), the
/// dry-stone walls and corner banks every arena shares, and the arena panel's pictures.
/// </summary>
public static class StoneArenaArt
{
    private const int TexelsPerUnit = 32;
    private static readonly Color WallStone = Color.Hex(0x6B645C);
    private static readonly Color WallLight = Color.Hex(0x8F877C);
    private static readonly Color WallDark = Color.Hex(0x3E3A35);
    private static readonly Color BankTop = Color.Hex(0x5C7A45);

    private static readonly SpriteCache<(StoneArenaLayout, StoneFightDefinition)> Grounds = new();
    private static readonly SpriteCache<(StoneArenaLayout, StoneFightDefinition)> Previews = new();
    private static readonly SpriteCache<StoneFightDefinition> Walls = new();

    /// <summary>The ground of <paramref name="arena"/> filling the view; made once and kept, painted when first
    /// drawn, so an arena nobody picks costs nothing.</summary>
    public static Sprite Ground(StoneArenaLayout arena, StoneFightDefinition def) => Grounds.Get((arena, def), key => MakeGround(key.Item1, key.Item2));

    /// <summary>The outer walls and the four corner banks, a square sprite as wide as the view.</summary>
    public static Sprite Frame(StoneFightDefinition def) => Walls.Get(def, MakeFrame);

    /// <summary>The arena panel's picture of <paramref name="arena"/>, at 16:9 like the view: its ground, the
    /// walls and banks, its stones, its obstacles and each seat's base in its paint.</summary>
    public static Sprite Preview(StoneArenaLayout arena, StoneFightDefinition def) => Previews.Get((arena, def), key => MakePreview(key.Item1, key.Item2));

    private static Sprite MakeFrame(StoneFightDefinition def)
    {
        var side = def.ViewHalfSize.X * 2;
        var b = new WorldShapes(side);
        var f = def.FieldHalfSize;
        var v = def.ViewHalfSize + new Vector2(0.2f);
        var c = def.BankCorner;
        // The outer wall all round, then the banks, each a grassy top inside a stone rim.
        Block(b, new(0, (f.Y + v.Y) / 2), new(2 * v.X, v.Y - f.Y), false);
        Block(b, new(0, -(f.Y + v.Y) / 2), new(2 * v.X, v.Y - f.Y), false);
        Block(b, new((f.X + v.X) / 2, 0), new(v.X - f.X, 2 * v.Y), false);
        Block(b, new(-(f.X + v.X) / 2, 0), new(v.X - f.X, 2 * v.Y), false);
        for (var corner = 0; corner < 4; corner++)
        {
            var sx = corner % 2 == 0 ? -1 : 1;
            var sy = corner < 2 ? 1 : -1;
            var size = new Vector2(v.X - c.X, v.Y - c.Y);
            Block(b, new(sx * (c.X + size.X / 2), sy * (c.Y + size.Y / 2)), size, true);
        }
        // Stones along the wall's inner face.
        for (var x = -f.X + 0.35f; x < f.X; x += 0.7f)
        {
            if (MathF.Abs(x) > c.X - 0.1f) continue;
            b.Disc(x, f.Y + 0.05f, 0.16f, WallLight);
            b.Disc(x, -f.Y - 0.05f, 0.16f, WallLight);
        }
        for (var y = -c.Y + 0.35f; y < c.Y; y += 0.7f)
        {
            b.Disc(f.X + 0.05f, y, 0.16f, WallLight);
            b.Disc(-f.X - 0.05f, y, 0.16f, WallLight);
        }
        return b.Sprite("StoneWalls");
    }

    private static void Block(WorldShapes b, Vector2 at, Vector2 size, bool bank)
    {
        b.Rect(at.X, at.Y, size.X, size.Y, WallDark);
        b.Rect(at.X, at.Y, size.X - 0.12f, size.Y - 0.12f, WallStone);
        if (bank) b.Rect(at.X, at.Y, size.X - 0.5f, size.Y - 0.5f, BankTop);
    }

    private static Sprite MakePreview(StoneArenaLayout arena, StoneFightDefinition def)
    {
        var size = def.ViewHalfSize * 2;
        var shapes = new List<Shape> { Shape.Rect(0, 0, 1, 1, arena.GroundLight) };
        void Box(Vector2 at, Vector2 extent, Color colour, float turn = 0f)
        {
            // Turned in the world first, then squeezed into the picture's box, so a turned piece keeps its shape.
            var (sin, cos) = MathF.SinCos(turn * Angles.DegToRad);
            var corners = new Vector2[4];
            for (var i = 0; i < 4; i++)
            {
                var local = new Vector2((i is 1 or 2 ? 0.5f : -0.5f) * extent.X, (i >= 2 ? 0.5f : -0.5f) * extent.Y);
                var world = at + new Vector2(local.X * cos - local.Y * sin, local.X * sin + local.Y * cos);
                corners[i] = world / size;
            }
            shapes.Add(Shape.Polygon(colour, corners));
        }
        void Disc(Vector2 at, float r, Color colour)
        {
            var points = new Vector2[12];
            for (var i = 0; i < points.Length; i++)
            {
                var a = i * MathF.Tau / points.Length;
                points[i] = (at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r) / size;
            }
            shapes.Add(Shape.Polygon(colour, points));
        }
        var f = def.FieldHalfSize;
        var v = def.ViewHalfSize;
        var c = def.BankCorner;
        Box(new(0, (f.Y + v.Y) / 2), new(2 * v.X, v.Y - f.Y), WallStone);
        Box(new(0, -(f.Y + v.Y) / 2), new(2 * v.X, v.Y - f.Y), WallStone);
        Box(new((f.X + v.X) / 2, 0), new(v.X - f.X, 2 * v.Y), WallStone);
        Box(new(-(f.X + v.X) / 2, 0), new(v.X - f.X, 2 * v.Y), WallStone);
        for (var corner = 0; corner < 4; corner++)
        {
            var sx = corner % 2 == 0 ? -1 : 1;
            var sy = corner < 2 ? 1 : -1;
            Box(new(sx * (c.X + v.X) / 2, sy * (c.Y + v.Y) / 2), new(v.X - c.X, v.Y - c.Y), BankTop);
        }
        var stone = def.StoneSize * (arena.Shape == StoneShape.Diamond ? def.DiamondSide : 1f);
        var light = StoneColours.Unclaimed.Lighter(0.3f);
        foreach (var at in arena.StonePlaces(def))
        {
            if (arena.Shape == StoneShape.Round) Disc(at, def.StoneSize / 2, light);
            else Box(at, new(stone), light, arena.Shape == StoneShape.Diamond ? 45f : 0f);
        }
        foreach (var obstacle in arena.Obstacles)
        {
            for (var k = 0; k < obstacle.Arms; k++)
            {
                var deg = obstacle.Angle + k * 360f / obstacle.Arms;
                var dir = new Vector2(MathF.Cos(deg * Angles.DegToRad), MathF.Sin(deg * Angles.DegToRad));
                Box(obstacle.At + dir * obstacle.Reach / 2, new(obstacle.Reach, def.LogThickness * 1.6f), Color.Hex(0x9A6A3C), deg);
            }
            Disc(obstacle.At, def.HubRadius, Color.Hex(0x8C8780));
        }
        for (var seat = 1; seat <= def.BasePlaces.Count; seat++)
            Box(def.BasePlaces[seat - 1], new(def.BaseRadius * 2), StoneColours.Paint(seat));
        return new Sprite(arena.Name + "Preview", shapes.ToArray()) { Baked = true };
    }

    private static Sprite MakeGround(StoneArenaLayout arena, StoneFightDefinition def) =>
        new(arena.Name + "Ground", () => PaintGround(arena, def), Shape.Picture(0, 0, 1, 1, Color.White));

    // A fixed seed, so the ground is the same every run.
    private const ulong GrainSeed = 0x570E;

    private static PixelImage PaintGround(StoneArenaLayout arena, StoneFightDefinition def)
    {
        var w = (int)(def.ViewHalfSize.X * 2 * TexelsPerUnit);
        var h = (int)(def.ViewHalfSize.Y * 2 * TexelsPerUnit);
        var img = new PixelImage(w, h);
        // Each texel takes the next grain of one sequence, in reading order: each row starts at its own place
        // in it, so the rows are painted side by side.
        SideBySide.For(h, y => PaintGroundRow(img, y, arena, def));
        return img;
    }

    // Painted once, at start-up, long before the tiered JIT would optimise it: it is optimised at once.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PaintGroundRow(PixelImage img, int y, StoneArenaLayout arena, StoneFightDefinition def)
    {
        var grain = new GameRandom(GrainSeed);
        grain.Skip((ulong)(y * img.Width));
        for (var x = 0; x < img.Width; x++)
        {
            var wx = (x + 0.5f) / TexelsPerUnit - def.ViewHalfSize.X;
            var wy = def.ViewHalfSize.Y - (y + 0.5f) / TexelsPerUnit;
            img[x, y] = GroundTexel(arena, wx, wy, grain.Value());
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Color GroundTexel(StoneArenaLayout arena, float wx, float wy, float grain)
    {
        // Broad soft waves of light and dark, the same in every arena, under each arena's own pattern.
        var wave = 0.5f + 0.25f * MathF.Sin(wx * 0.9f + MathF.Sin(wy * 0.7f) * 1.6f) + 0.25f * MathF.Sin(wy * 1.1f - wx * 0.4f);
        var c = arena.GroundLight.Lerp(arena.GroundDark, wave * 0.7f);
        switch (arena.Shape)
        {
            case StoneShape.Square:
                // Mown in wide stripes, with a few daisies.
                if (((int)MathF.Floor(wx / 1.2f) & 1) == 1) c = c.Darker(0.05f);
                if (grain > 0.996f) c = Color.White;
                break;
            case StoneShape.Round:
                // Ripples left by the water.
                var ripple = MathF.Sin(wy * 7f + MathF.Sin(wx * 1.3f) * 2.2f);
                if (ripple > 0.82f) c = c.Darker(0.08f);
                else if (ripple < -0.9f) c = c.Lighter(0.08f);
                break;
            default:
                // Worn paving, two units square, with dark joints.
                var px = wx / 2f - MathF.Floor(wx / 2f);
                var py = wy / 2f - MathF.Floor(wy / 2f);
                if (px < 0.015f || py < 0.015f) c = c.Darker(0.25f);
                break;
        }
        var g = (grain - 0.5f) * 0.08f;
        return g > 0 ? c.Lighter(g) : c.Darker(-g);
    }
}
