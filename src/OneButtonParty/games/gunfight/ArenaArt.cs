using System.Numerics;
using System.Runtime.CompilerServices;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.GunFight;

/// <summary>
/// The arenas' pictures: each floor as generated pixels (a dusty yard, concrete slabs, a mown meadow), the
/// walls and the corner bunkers that every arena shares, and the cover: wooden crates, sandbag walls and
/// stone pillars.
/// </summary>
public static class ArenaArt
{
    private const int TexelsPerUnit = 32;
    public static readonly Color Wall = Color.Hex(0x2B2F3F);
    public static readonly Color WallTop = Color.Hex(0x3B4156);
    public static readonly Color WallEdge = Color.Hex(0x5A6280);

    private static readonly SpriteCache<ArenaLayout> Floors = new();
    private static readonly SpriteCache<(ArenaLayout, GunFightDefinition)> Previews = new();
    private static readonly SpriteCache<(GunFightDefinition, float)> Frames = new();

    /// <summary>The floor of <paramref name="arena"/> filling the view; made once and kept, painted when first
    /// drawn, so an arena nobody picks costs nothing.</summary>
    public static Sprite Floor(ArenaLayout arena, GunFightDefinition def) => Floors.Get(arena, a => MakeFloor(a, def));

    /// <summary>The outer walls and the four corner bunkers, a square sprite <paramref name="side"/> units wide.</summary>
    public static Sprite Frame(GunFightDefinition def, float side) => Frames.Get((def, side), key => MakeFrame(key.Item1, key.Item2));

    private static Sprite MakeFrame(GunFightDefinition def, float side)
    {
        var b = new WorldShapes(side);
        var f = def.FieldHalfSize;
        var v = def.ViewHalfSize + new Vector2(0.2f);
        var c = def.BunkerCorner;
        b.Rect(0, (f.Y + v.Y) / 2, 2 * v.X, v.Y - f.Y, Wall);
        b.Rect(0, -(f.Y + v.Y) / 2, 2 * v.X, v.Y - f.Y, Wall);
        b.Rect((f.X + v.X) / 2, 0, v.X - f.X, 2 * v.Y, Wall);
        b.Rect(-(f.X + v.X) / 2, 0, v.X - f.X, 2 * v.Y, Wall);
        for (var sx = -1; sx <= 1; sx += 2)
        {
            for (var sy = -1; sy <= 1; sy += 2)
            {
                var w = v.X - c.X;
                var h = v.Y - c.Y;
                b.Rect(sx * (c.X + w / 2), sy * (c.Y + h / 2), w, h, Wall);
                b.Rect(sx * (c.X + w / 2 + 0.08f), sy * (c.Y + h / 2 + 0.08f), w - 0.16f, h - 0.16f, WallTop);
                // The bunker's edges facing the field.
                b.Line(sx * c.X, sy * c.Y, sx * c.X, sy * f.Y, 0.06f, WallEdge);
                b.Line(sx * c.X, sy * c.Y, sx * f.X, sy * c.Y, 0.06f, WallEdge);
            }
        }
        b.Line(-c.X, f.Y, c.X, f.Y, 0.06f, WallEdge);
        b.Line(-c.X, -f.Y, c.X, -f.Y, 0.06f, WallEdge);
        b.Line(f.X, -c.Y, f.X, c.Y, 0.06f, WallEdge);
        b.Line(-f.X, -c.Y, -f.X, c.Y, 0.06f, WallEdge);
        return b.Sprite("ArenaFrame");
    }

    /// <summary>The arena panel's picture of <paramref name="arena"/>, drawn at 16:9 like the view: its
    /// floor, the walls and bunkers, its cover, the box places and each seat's start in its paint.</summary>
    public static Sprite Preview(ArenaLayout arena, GunFightDefinition def) => Previews.Get((arena, def), key => MakePreview(key.Item1, key.Item2));

    private static Sprite MakePreview(ArenaLayout arena, GunFightDefinition def)
    {
        var size = def.ViewHalfSize * 2;
        var shapes = new List<Shape> { Shape.Rect(0, 0, 1, 1, arena.FloorLight) };
        void Box(Vector2 at, Vector2 extent, Color c, float turn = 0f) => shapes.Add(Shape.Rect(at.X / size.X, at.Y / size.Y, extent.X / size.X, extent.Y / size.Y, c, turn));
        void Disc(Vector2 at, float r, Color c)
        {
            var points = new Vector2[16];
            for (var i = 0; i < points.Length; i++)
            {
                var a = i * MathF.Tau / points.Length;
                points[i] = new Vector2((at.X + r * MathF.Cos(a)) / size.X, (at.Y + r * MathF.Sin(a)) / size.Y);
            }
            shapes.Add(Shape.Polygon(c, points));
        }
        var f = def.FieldHalfSize;
        var v = def.ViewHalfSize;
        var c = def.BunkerCorner;
        Box(new(0, (f.Y + v.Y) / 2), new(2 * v.X, v.Y - f.Y), Wall);
        Box(new(0, -(f.Y + v.Y) / 2), new(2 * v.X, v.Y - f.Y), Wall);
        Box(new((f.X + v.X) / 2, 0), new(v.X - f.X, 2 * v.Y), Wall);
        Box(new(-(f.X + v.X) / 2, 0), new(v.X - f.X, 2 * v.Y), Wall);
        for (var sx = -1; sx <= 1; sx += 2)
            for (var sy = -1; sy <= 1; sy += 2)
                Box(new(sx * (c.X + v.X) / 2, sy * (c.Y + v.Y) / 2), new(v.X - c.X, v.Y - c.Y), WallTop);
        foreach (var piece in arena.Cover)
        {
            if (piece.Look == CoverLook.Pillar) Disc(piece.At, piece.Radius, Color.Hex(0x8D9099));
            else Box(piece.At, piece.Size, piece.Look == CoverLook.Crate ? Color.Hex(0xB07A45) : Color.Hex(0xC2A878), piece.Rotation);
        }
        foreach (var place in def.BoxPlaces) Box(place, new(def.BoxSide), Color.Hex(0xF5B82E));
        for (var seat = 1; seat <= def.StartPlaces.Count; seat++) Disc(def.StartPlaces[seat - 1], def.Gunner.Radius, GunFightColours.Paint(seat));
        return new Sprite(arena.Name + "Preview", shapes.ToArray()) { Baked = true };
    }

    public static readonly Sprite Crate = new("Crate",
        Shape.Rect(0.05f, -0.06f, 1f, 1f, new Color(0, 0, 0, 70), 0f, 0.1f),
        Shape.Rect(0f, 0f, 1f, 1f, Color.Hex(0x6B4423), 0f, 0.08f),
        Shape.Rect(0f, 0f, 0.86f, 0.86f, Color.Hex(0xB07A45)),
        Shape.Rect(0f, 0.21f, 0.86f, 0.03f, Color.Hex(0x8C5B30)),
        Shape.Rect(0f, -0.21f, 0.86f, 0.03f, Color.Hex(0x8C5B30)),
        Shape.Line(-0.4f, -0.4f, 0.4f, 0.4f, 0.11f, Color.Hex(0x7E5129)),
        Shape.Line(-0.4f, 0.4f, 0.4f, -0.4f, 0.11f, Color.Hex(0x7E5129)),
        Shape.Circle(-0.4f, 0.4f, 0.035f, Color.Hex(0x3B2A1A)),
        Shape.Circle(0.4f, 0.4f, 0.035f, Color.Hex(0x3B2A1A)),
        Shape.Circle(-0.4f, -0.4f, 0.035f, Color.Hex(0x3B2A1A)),
        Shape.Circle(0.4f, -0.4f, 0.035f, Color.Hex(0x3B2A1A)));

    /// <summary>A wall of sandbags, drawn across a long box: one row of bags.</summary>
    public static readonly Sprite Sandbags = SandbagShapes();

    public static readonly Sprite Pillar = new("Pillar",
        Shape.Circle(0.06f, -0.07f, 0.5f, new Color(0, 0, 0, 80)),
        Shape.Circle(0f, 0f, 0.5f, Color.Hex(0x5F6169)),
        Shape.Circle(0f, 0f, 0.43f, Color.Hex(0x8D9099)),
        Shape.Ring(0f, 0f, 0.28f, 0.31f, Color.Hex(0x777A83)),
        Shape.Circle(-0.12f, 0.13f, 0.18f, new Color(255, 255, 255, 45)));

    public static Sprite CoverSprite(CoverLook look) => look switch
    {
        CoverLook.Crate => Crate,
        CoverLook.Sandbags => Sandbags,
        _ => Pillar,
    };

    private static Sprite SandbagShapes()
    {
        var shapes = new List<Shape>
        {
            Shape.Rect(0.02f, -0.12f, 1f, 1f, new Color(0, 0, 0, 70), 0f, 0.5f),
            Shape.Rect(0f, 0f, 1f, 1f, Color.Hex(0x7D6A45), 0f, 0.5f),
        };
        const int bags = 4;
        for (var i = 0; i < bags; i++)
        {
            var x = -0.5f + (i + 0.5f) / bags;
            shapes.Add(Shape.Rect(x, 0f, 1f / bags - 0.02f, 0.86f, Color.Hex(0xC2A878), 0f, 0.6f));
            shapes.Add(Shape.Rect(x - 0.03f, 0.15f, 1f / bags * 0.6f, 0.22f, new Color(255, 245, 215, 70), 0f, 0.6f));
        }
        return new Sprite("Sandbags", shapes.ToArray());
    }

    private static Sprite MakeFloor(ArenaLayout arena, GunFightDefinition def) =>
        new(arena.Name + "Floor", () => PaintFloor(arena, def), Shape.Picture(0, 0, 1, 1, Color.White));

    // Fixed seeds, so the floor is the same every run.
    private const ulong GrainSeed = 0x6A11;

    private static PixelImage PaintFloor(ArenaLayout arena, GunFightDefinition def)
    {
        var w = (int)(def.ViewHalfSize.X * 2 * TexelsPerUnit);
        var h = (int)(def.ViewHalfSize.Y * 2 * TexelsPerUnit);
        var img = new PixelImage(w, h);
        var patches = new Lattice(new GameRandom(0x6A12), def.ViewHalfSize * 2 * PatchesPerUnit + new Vector2(3f));
        // Each texel takes the next grain of one sequence, in reading order: each row starts at its own place
        // in it, so the rows are painted side by side.
        SideBySide.For(h, y => PaintFloorRow(img, y, arena, def, patches));
        return img;
    }

    // Painted once, at start-up, long before the tiered JIT would optimise it: it is optimised at once.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PaintFloorRow(PixelImage img, int y, ArenaLayout arena, GunFightDefinition def, Lattice patches)
    {
        var grain = new GameRandom(GrainSeed);
        grain.Skip((ulong)(y * img.Width));
        for (var x = 0; x < img.Width; x++)
        {
            var wx = (x + 0.5f) / TexelsPerUnit - def.ViewHalfSize.X;
            var wy = def.ViewHalfSize.Y - (y + 0.5f) / TexelsPerUnit;
            var patch = patches.At((wx + def.ViewHalfSize.X) * PatchesPerUnit, (wy + def.ViewHalfSize.Y) * PatchesPerUnit);
            img[x, y] = FloorTexel(arena, wx, wy, x, y, patch, grain.Value());
        }
    }

    private const float PatchesPerUnit = 0.8f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Color FloorTexel(ArenaLayout arena, float wx, float wy, int x, int y, float patch, float grain)
    {
        var c = arena.FloorLight.Lerp(arena.FloorDark, patch);
        if (arena == ArenaLayout.Depot)
        {
            // Concrete slabs 1.5 units square with dark seams, and a few stains.
            var sx = wx / 1.5f - MathF.Floor(wx / 1.5f);
            var sy = wy / 1.5f - MathF.Floor(wy / 1.5f);
            if (sx < 0.025f || sy < 0.025f) c = arena.Speckle.Darker(0.2f);
            else if (grain > 0.992f) c = arena.Speckle;
        }
        else if (arena == ArenaLayout.Meadow)
        {
            // Mown in wide diagonal stripes, with a few flowers.
            if (((int)MathF.Floor((wx + wy) / 1.4f) & 1) == 1) c = c.Darker(0.06f);
            if (grain > 0.997f) c = (x & 1) == 0 ? Color.Hex(0xFFF4A8) : Color.White;
        }
        else if (grain > 0.975f)
        {
            // Pebbles in the dirt.
            c = arena.Speckle;
        }
        var g = (grain - 0.5f) * 0.07f;
        return g > 0 ? c.Lighter(g) : c.Darker(-g);
    }

    /// <summary>Soft value noise in [0, 1): random heights on a grid, blended smoothly between them.</summary>
    private sealed class Lattice
    {
        private readonly float[] _values;
        private readonly int _width;

        public Lattice(GameRandom random, Vector2 size)
        {
            _width = (int)size.X + 2;
            _values = new float[_width * ((int)size.Y + 2)];
            for (var i = 0; i < _values.Length; i++) _values[i] = random.Value();
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public float At(float x, float y)
        {
            var x0 = (int)x;
            var y0 = (int)y;
            float fx = x - x0, fy = y - y0;
            fx = fx * fx * (3 - 2 * fx);
            fy = fy * fy * (3 - 2 * fy);
            var a = V(x0, y0) + (V(x0 + 1, y0) - V(x0, y0)) * fx;
            var b = V(x0, y0 + 1) + (V(x0 + 1, y0 + 1) - V(x0, y0 + 1)) * fx;
            return a + (b - a) * fy;
        }

        private float V(int x, int y) => _values[Math.Clamp(y * _width + x, 0, _values.Length - 1)];
    }
}
