using System.Numerics;
using System.Runtime.CompilerServices;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.TankFight;

/// <summary>
/// The arenas' grounds as generated pixels: meadow grass with clover and flowers, desert sand with wind
/// ripples and pebbles, snow with drifts and old tracks, all under the walls round the edge and the walled
/// corners under the seat buttons. The same painter, at a smaller size and with the pieces dotted in, makes
/// the arena panel's pictures. Both are made once per look and kept, and painted when first drawn, so the
/// grounds of arenas nobody picks are never painted.
/// </summary>
public static class ArenaGround
{
    // Texels per world unit of the full-size ground.
    private const int TexelsPerUnit = 40;
    private const int PreviewWidth = 384;

    private static readonly SpriteCache<(ArenaLook, TankFightDefinition)> Grounds = new();
    private static readonly SpriteCache<(TankArena, TankFightDefinition)> Previews = new();

    /// <summary>The ground of <paramref name="look"/>, to be drawn over the whole view.</summary>
    public static Sprite Ground(ArenaLook look, TankFightDefinition def) => Grounds.Get((look, def), _ =>
    {
        var view = def.ViewHalfSize * 2f;
        return new Sprite(look + "Ground", () => Paint(look, def, (int)(view.X * TexelsPerUnit), (int)(view.Y * TexelsPerUnit), null),
            Shape.Picture(0, 0, 1, 1, Color.White));
    });

    /// <summary>A picture of <paramref name="arena"/> for the arena panel, at the view's 16:9.</summary>
    public static Sprite Preview(TankArena arena, TankFightDefinition def) => Previews.Get((arena, def), _ =>
    {
        var view = def.ViewHalfSize * 2f;
        var height = (int)MathF.Round(PreviewWidth * view.Y / view.X);
        return new Sprite(arena.Name + "Preview", () => Paint(arena.Look, def, PreviewWidth, height, arena),
            Shape.Picture(0, 0, 1, 1, Color.White));
    });

    private static PixelImage Paint(ArenaLook look, TankFightDefinition def, int w, int h, TankArena? pieces)
    {
        var img = new PixelImage(w, h);
        var view = def.ViewHalfSize;
        var perUnit = w / (view.X * 2f);
        var palette = ArenaPalette.Of(look);
        // Every texel depends on its place alone, so the rows are painted side by side.
        SideBySide.For(h, y => PaintRow(img, y, look, def, palette, perUnit, pieces));
        return img;
    }

    // The painting runs once, at start-up, long before the tiered JIT would optimise it: it is optimised at once.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PaintRow(PixelImage img, int y, ArenaLook look, TankFightDefinition def, ArenaPalette palette, float perUnit, TankArena? pieces)
    {
        var view = def.ViewHalfSize;
        for (var x = 0; x < img.Width; x++)
        {
            // Texel centre in world units, y up.
            var p = new Vector2((x + 0.5f) / perUnit - view.X, view.Y - (y + 0.5f) / perUnit);
            var c = Floor(look, palette, p);
            if (pieces is not null) c = Pieces(pieces, palette, p, c);
            img[x, y] = Walls(def, palette, p, c, 1f / perUnit);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Color Floor(ArenaLook look, ArenaPalette palette, Vector2 p)
    {
        var patches = Noise(p * 0.45f, 3) - 0.5f;
        var grain = Hash((int)MathF.Floor(p.X * 40f), (int)MathF.Floor(p.Y * 40f)) - 0.5f;
        var c = Shade(palette.Floor, patches * 0.35f + grain * 0.06f);
        switch (look)
        {
            case ArenaLook.Meadow:
                {
                    // Darker clover patches and a few flowers.
                    if (Noise(p * 1.3f + new Vector2(17f, 3f), 2) > 0.66f) c = c.Lerp(palette.Detail, 0.55f);
                    var cell = new Vector2(MathF.Floor(p.X * 2.5f), MathF.Floor(p.Y * 2.5f));
                    var seed = Hash((int)cell.X + 101, (int)cell.Y);
                    if (seed > 0.86f)
                    {
                        var centre = (cell + new Vector2(0.3f + 0.4f * Hash((int)cell.X, (int)cell.Y + 7), 0.5f)) / 2.5f;
                        if (Vector2.Distance(p, centre) < 0.045f) c = seed > 0.93f ? palette.Accent : Color.Hex(0xFFF4D6);
                    }
                    break;
                }
            case ArenaLook.Desert:
                {
                    // Wind ripples bent by the dunes, and pebbles.
                    var ripple = MathF.Sin(p.Y * 7f + p.X * 1.6f + Noise(p * 0.7f, 2) * 6f);
                    c = Shade(c, ripple * 0.06f);
                    var cell = new Vector2(MathF.Floor(p.X * 3f), MathF.Floor(p.Y * 3f));
                    if (Hash((int)cell.X + 57, (int)cell.Y + 11) > 0.9f)
                    {
                        var centre = (cell + new Vector2(0.5f)) / 3f;
                        if (Vector2.Distance(p, centre) < 0.05f) c = palette.Detail;
                    }
                    break;
                }
            default:
                {
                    // Soft drifts, two old tracks across the field and a glitter of frost.
                    c = Shade(c, (Noise(p * 0.9f + new Vector2(5f, 9f), 2) - 0.5f) * 0.12f);
                    var track = MathF.Abs(MathF.Abs(p.Y + 0.6f * MathF.Sin(p.X * 0.35f)) - 1.9f);
                    if (track < 0.07f) c = c.Lerp(palette.Detail, 0.45f);
                    if (Hash((int)MathF.Floor(p.X * 30f) + 3, (int)MathF.Floor(p.Y * 30f)) > 0.985f) c = Color.White;
                    break;
                }
        }
        return c;
    }

    /// <summary>The pieces as flat marks, for the arena panel's pictures.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Color Pieces(TankArena arena, ArenaPalette palette, Vector2 p, Color c)
    {
        for (var i = 0; i < arena.Pieces.Count; i++)
        {
            var piece = arena.Pieces[i];
            var d = p - piece.At;
            // Far from a piece its mark leaves the texel alone; the margin keeps every texel it could touch.
            var reach = Reach(piece) * 1.01f + 0.01f;
            if (d.LengthSquared() > reach * reach) continue;
            switch (piece.Kind)
            {
                case ArenaPieceKind.Rock:
                    if (d.Length() < piece.Radius) c = d.Y > 0.15f * piece.Radius ? palette.Rock.Lighter(0.2f) : palette.Rock;
                    break;
                case ArenaPieceKind.Tree:
                    if (d.Length() < piece.Radius * 1.1f) c = d.X + d.Y > 0f ? palette.Tree.Lighter(0.25f) : palette.Tree;
                    break;
                case ArenaPieceKind.Rotator:
                    for (var k = 0; k < piece.Arms; k++)
                    {
                        var a = (piece.Angle + k * 360f / piece.Arms) * Angles.DegToRad;
                        var along = d.X * MathF.Cos(a) + d.Y * MathF.Sin(a);
                        var across = -d.X * MathF.Sin(a) + d.Y * MathF.Cos(a);
                        if (along > 0f && along < piece.Size.X && MathF.Abs(across) < piece.Size.Y * 0.5f) c = palette.Obstacle;
                    }
                    if (d.Length() < piece.Size.Y * 0.75f) c = palette.Obstacle.Darker(0.35f);
                    break;
                case ArenaPieceKind.Wall:
                    var r = piece.Angle * Angles.DegToRad;
                    var lx = d.X * MathF.Cos(r) + d.Y * MathF.Sin(r);
                    var ly = -d.X * MathF.Sin(r) + d.Y * MathF.Cos(r);
                    if (MathF.Abs(lx) < piece.Size.X * 0.5f && MathF.Abs(ly) < piece.Size.Y * 0.5f) c = palette.Wall;
                    break;
            }
        }
        return c;
    }

    /// <summary>How far from its place a piece's mark reaches.</summary>
    private static float Reach(in ArenaPiece piece) => piece.Kind switch
    {
        ArenaPieceKind.Rock => piece.Radius,
        ArenaPieceKind.Tree => piece.Radius * 1.1f,
        ArenaPieceKind.Rotator => MathF.Max(MathF.Sqrt(piece.Size.X * piece.Size.X + piece.Size.Y * piece.Size.Y / 4f), piece.Size.Y * 0.75f),
        _ => piece.Size.Length() / 2f,
    };

    /// <summary>The walls round the arena and the walled corners: a band of blocks with a lit top edge and a
    /// shadow on the floor.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Color Walls(TankFightDefinition def, ArenaPalette palette, Vector2 p, Color floor, float texel)
    {
        var inside = Inside(def, p);
        if (inside > 0f)
        {
            // The wall's shadow falls a little way onto the floor.
            return inside < 0.16f ? floor.Darker(0.28f * (1f - inside / 0.16f)) : floor;
        }
        var depth = -inside;
        var block = Hash((int)MathF.Floor((p.X + p.Y * 0.5f) * 1.6f) + 300, (int)MathF.Floor(p.Y * 1.6f + 40f));
        var c = Shade(palette.Wall, (block - 0.5f) * 0.12f);
        var mortarX = MathF.Abs(((p.X + MathF.Floor(p.Y * 1.6f) * 0.31f) * 1.6f) % 1f);
        var mortarY = MathF.Abs((p.Y * 1.6f) % 1f);
        if (mortarX < 0.05f || mortarY < 0.05f) c = c.Darker(0.25f);
        if (depth < 0.09f + texel) c = c.Lighter(0.35f);
        return c;
    }

    /// <summary>How far <paramref name="p"/> is inside the walls (negative: inside a wall), in world units.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Inside(TankFightDefinition def, Vector2 p)
    {
        var half = def.ArenaHalfSize;
        var edge = MathF.Min(half.X - MathF.Abs(p.X), half.Y - MathF.Abs(p.Y));
        var cornerX = def.ViewHalfSize.X - def.CornerBlock.X;
        var cornerY = def.ViewHalfSize.Y - def.CornerBlock.Y;
        var corner = MathF.Max(cornerX - MathF.Abs(p.X), cornerY - MathF.Abs(p.Y));
        return MathF.Min(edge, corner);
    }

    private static Color Shade(Color c, float amount) => amount >= 0f ? c.Lighter(amount) : c.Darker(-amount);

    /// <summary>Smooth value noise in [0, 1) summed over <paramref name="octaves"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Noise(Vector2 p, int octaves)
    {
        float sum = 0f, weight = 0f, amplitude = 1f;
        for (var o = 0; o < octaves; o++)
        {
            sum += amplitude * Smooth(p);
            weight += amplitude;
            amplitude *= 0.5f;
            p = p * 2.03f + new Vector2(13.7f, 7.1f);
        }
        return sum / weight;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Smooth(Vector2 p)
    {
        int x0 = (int)MathF.Floor(p.X), y0 = (int)MathF.Floor(p.Y);
        float fx = p.X - x0, fy = p.Y - y0;
        fx = fx * fx * (3f - 2f * fx);
        fy = fy * fy * (3f - 2f * fy);
        var top = Hash(x0, y0) + (Hash(x0 + 1, y0) - Hash(x0, y0)) * fx;
        var bottom = Hash(x0, y0 + 1) + (Hash(x0 + 1, y0 + 1) - Hash(x0, y0 + 1)) * fx;
        return top + (bottom - top) * fy;
    }

    /// <summary>A fixed random number in [0, 1) for a lattice point.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Hash(int x, int y)
    {
        var h = (uint)(x * 374761393 + y * 668265263);
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / 16777216f;
    }
}
