using System.Numerics;
using OneButtonParty.Platform;
using RlColor = Raylib_cs.Color;

namespace OneButtonParty.Desktop.Rendering;

/// <summary>Discs, rings, pie slices, rectangles and lines with smooth edges (see <see cref="SmoothShapes"/>),
/// in virtual pixels and raylib's angles: degrees from +x towards +y, clockwise on screen.</summary>
public static class SmoothFigures
{
    // Curves are cut into segments no more than this far (in target pixels) from the true outline.
    private const float CurveError = 0.2f;
    private const int MaxSegments = 180;

    private static Vector2[] _arc = new Vector2[2 * MaxSegments + 4];

    /// <summary>Segments for an arc of <paramref name="sweepDeg"/> degrees and <paramref name="radiusPx"/>
    /// virtual pixels, so that its outline stays within a fifth of a target pixel of the true curve.</summary>
    public static int Segments(float radiusPx, float sweepDeg)
    {
        var r = radiusPx * View.RenderScale;
        var full = r <= CurveError ? 8 : (int)MathF.Ceiling(MathF.PI / MathF.Acos(1f - CurveError / r));
        return Math.Clamp((int)MathF.Ceiling(full * sweepDeg / 360f), 3, MaxSegments);
    }

    /// <summary>A disc of <paramref name="radius"/> virtual pixels.</summary>
    public static void Disc(Vector2 centre, float radius, RlColor color)
    {
        if (radius <= 0f) return;
        var n = Segments(radius, 360f);
        for (var i = 0; i < n; i++) _arc[i] = centre + Dir(i * MathF.Tau / n) * radius;
        SmoothShapes.Fan(centre, _arc.AsSpan(0, n), color);
    }

    /// <summary>A ring, or part of one, between two radii, in raylib's angles: degrees from +x towards +y
    /// (clockwise on screen), from <paramref name="fromDeg"/> to <paramref name="toDeg"/>.</summary>
    public static void Arc(Vector2 centre, float inner, float outer, float fromDeg, float toDeg, RlColor color)
    {
        var sweep = MathF.Min(MathF.Abs(toDeg - fromDeg), 360f);
        if (outer <= inner || sweep <= 0f) return;
        var width = outer - inner;
        var drawn = width;
        color = SmoothShapes.Thin(ref drawn, color);
        var mid = (inner + outer) / 2f;
        inner = MathF.Max(0f, mid - drawn / 2f);
        outer = mid + drawn / 2f;
        var whole = sweep >= 360f;
        var n = Segments(outer, sweep);
        var count = whole ? n : n + 1;
        var from = fromDeg * Angles.DegToRad;
        var step = (toDeg - fromDeg) / n * Angles.DegToRad;
        for (var i = 0; i < count; i++)
        {
            var d = Dir(from + step * i);
            _arc[i] = centre + d * outer;
            _arc[count + i] = centre + d * inner;
        }
        SmoothShapes.Band(_arc.AsSpan(0, count), _arc.AsSpan(count, count), whole, color);
    }

    /// <summary>A pie slice in raylib's angles (see <see cref="Arc"/>).</summary>
    public static void Sector(Vector2 centre, float radius, float fromDeg, float toDeg, RlColor color)
    {
        var sweep = MathF.Min(MathF.Abs(toDeg - fromDeg), 360f);
        if (radius <= 0f || sweep <= 0f) return;
        var n = Segments(radius, sweep);
        var from = fromDeg * Angles.DegToRad;
        var step = (toDeg - fromDeg) / n * Angles.DegToRad;
        _arc[0] = centre;
        for (var i = 0; i <= n; i++) _arc[1 + i] = centre + Dir(from + step * i) * radius;
        SmoothShapes.Fan(centre, _arc.AsSpan(0, n + 2), color);
    }

    /// <summary>A rectangle of <paramref name="size"/> centred on <paramref name="centre"/>, turned
    /// <paramref name="degrees"/> clockwise on screen.</summary>
    public static void Rectangle(Vector2 centre, Vector2 size, float degrees, RlColor color)
    {
        var a = Dir(degrees * Angles.DegToRad) * (size.X / 2f);
        var b = new Vector2(-a.Y, a.X) * (size.Y / MathF.Max(size.X, 1e-6f));
        Span<Vector2> quad = stackalloc Vector2[] { centre - a - b, centre + a - b, centre + a + b, centre - a + b };
        SmoothShapes.Convex(quad, color);
    }

    /// <summary>A straight line of <paramref name="width"/> virtual pixels with square ends.</summary>
    public static void Line(Vector2 from, Vector2 to, float width, RlColor color)
    {
        var along = to - from;
        var length = along.Length();
        if (length <= 0f || width <= 0f) return;
        color = SmoothShapes.Thin(ref width, color);
        var side = new Vector2(-along.Y, along.X) / length * (width / 2f);
        Span<Vector2> quad = stackalloc Vector2[] { from + side, from - side, to - side, to + side };
        SmoothShapes.Convex(quad, color);
    }

    private static Vector2 Dir(float radians) => new(MathF.Cos(radians), MathF.Sin(radians));
}
