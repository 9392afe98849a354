using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace OneButtonParty.Desktop.Rendering;

/// <summary>
/// Filled shapes with smooth edges at the target's own resolution, with no multisampling and no larger
/// picture: every outline gets a fringe one target pixel wide that fades from the shape's colour half a pixel
/// inside the true edge to nothing half a pixel outside it, so an edge pixel is covered about as much as the
/// shape covers it. Points are in virtual pixels (the view's matrix scales them), in either winding: the frame
/// is drawn with back-face culling off. Shapes thinner than a pixel are drawn a pixel thick and as much fainter.
/// </summary>
public static class SmoothShapes
{
    // Sharp corners (a star's points) keep a fringe no longer than this many half pixels.
    private const float MaxMiter = 3f;

    private static Vector2[] _loop = new Vector2[256];
    private static Vector2[] _in = new Vector2[256];
    private static Vector2[] _out = new Vector2[256];

    /// <summary>One target pixel in virtual pixels.</summary>
    public static float Pixel => 1f / View.RenderScale;

    /// <summary>A closed outline whose every point <paramref name="root"/> sees (a disc, an ellipse or a rounded
    /// rectangle about its centre, a star about its middle).</summary>
    public static void Fan(Vector2 root, ReadOnlySpan<Vector2> outline, RlColor color)
    {
        var n = Distinct(outline);
        if (n < 3 || color.A == 0) return;
        Offsets(_loop.AsSpan(0, n), 0, outsideIsLeft: null);
        // A shape smaller than its fringe keeps its fill at the root rather than turning inside out.
        for (var i = 0; i < n; i++)
            if (Vector2.DistanceSquared(_loop[i], root) <= Vector2.DistanceSquared(_loop[i], _in[i])) _in[i] = root;
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = 0; i < n; i++)
        {
            var j = i + 1 == n ? 0 : i + 1;
            Vertex(root);
            Vertex(_in[i]);
            Vertex(_in[j]);
        }
        Fringe(0, n, color);
        Rlgl.End();
    }

    /// <summary>A convex closed outline (a polygon, a rectangle, a pie slice of at most a half turn).</summary>
    public static void Convex(ReadOnlySpan<Vector2> outline, RlColor color)
    {
        var n = Distinct(outline);
        if (n < 3 || color.A == 0) return;
        Offsets(_loop.AsSpan(0, n), 0, outsideIsLeft: null);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = 1; i < n - 1; i++)
        {
            Vertex(_in[0]);
            Vertex(_in[i]);
            Vertex(_in[i + 1]);
        }
        Fringe(0, n, color);
        Rlgl.End();
    }

    /// <summary>A band between two edges where <paramref name="outer"/>[i] faces <paramref name="inner"/>[i]
    /// across it: a ring, part of a ring, a thick line. <paramref name="closed"/>: both edges are loops (a whole
    /// ring); else the band ends in two straight caps.</summary>
    public static void Band(ReadOnlySpan<Vector2> outer, ReadOnlySpan<Vector2> inner, bool closed, RlColor color)
    {
        var m = Math.Min(outer.Length, inner.Length);
        if (m < 2 || color.A == 0) return;
        Ensure(2 * m);
        Rlgl.Begin(DrawMode.Triangles);
        if (closed)
        {
            // The band lies on the same side of both loops as they run side by side.
            var left = Cross(outer[1] - outer[0], inner[0] - outer[0]) > 0f;
            Offsets(outer, 0, outsideIsLeft: !left);
            Offsets(inner, m, outsideIsLeft: left);
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            for (var i = 0; i < m; i++)
            {
                var j = i + 1 == m ? 0 : i + 1;
                Quad(_in[i], _in[j], _in[m + j], _in[m + i]);
            }
            Fringe(0, m, color);
            Fringe(m, m, color);
        }
        else
        {
            for (var i = 0; i < m; i++)
            {
                _loop[i] = outer[i];
                _loop[2 * m - 1 - i] = inner[i];
            }
            Offsets(_loop.AsSpan(0, 2 * m), 0, outsideIsLeft: null);
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            for (var i = 0; i < m - 1; i++) Quad(_in[i], _in[i + 1], _in[2 * m - 2 - i], _in[2 * m - 1 - i]);
            Fringe(0, 2 * m, color);
        }
        Rlgl.End();
    }

    /// <summary>A shape part <paramref name="width"/> virtual pixels across that is under a target pixel: drawn
    /// a pixel across instead, with its colour faded by how much of that pixel it covers.</summary>
    public static RlColor Thin(ref float width, RlColor color)
    {
        var pixel = Pixel;
        if (width >= pixel) return color;
        var coverage = width / pixel;
        width = pixel;
        return color with { A = (byte)MathF.Round(color.A * coverage) };
    }

    /// <summary>Copies the outline into the loop buffer without points that repeat the one before (the seams of
    /// rounded corners, a last point back on the first): their fringes would fold over and show as dark lines
    /// through translucent shapes. Returns how many points are left.</summary>
    private static int Distinct(ReadOnlySpan<Vector2> outline)
    {
        Ensure(outline.Length);
        // A fiftieth of a target pixel: far below what shows, far above rounding.
        var same = Pixel * Pixel / 2500f;
        var n = 0;
        for (var i = 0; i < outline.Length; i++)
            if (n == 0 || Vector2.DistanceSquared(outline[i], _loop[n - 1]) > same) _loop[n++] = outline[i];
        while (n > 1 && Vector2.DistanceSquared(_loop[n - 1], _loop[0]) <= same) n--;
        return n;
    }

    /// <summary>Inner and outer fringe points of a closed outline, written from <paramref name="at"/>: half a
    /// target pixel in from and out from each point, along the mitred normal. <paramref name="outsideIsLeft"/>
    /// says on which side of the outline's direction the outside lies; null finds it from the outline's turn.</summary>
    private static void Offsets(ReadOnlySpan<Vector2> p, int at, bool? outsideIsLeft)
    {
        var n = p.Length;
        Ensure(at + n);
        var half = Pixel / 2f;
        bool left;
        if (outsideIsLeft is { } known)
        {
            left = known;
        }
        else
        {
            var area = 0f;
            for (var i = 0; i < n; i++) area += Cross(p[i], p[i + 1 == n ? 0 : i + 1]);
            // Turning to the left (positive area), the inside is on the left and the outside on the right.
            left = area < 0f;
        }
        var sign = left ? 1f : -1f;
        var before = Normal(p[n - 1], p[0], sign, Vector2.Zero);
        for (var i = 0; i < n; i++)
        {
            var after = Normal(p[i], p[i + 1 == n ? 0 : i + 1], sign, before);
            var mid = before + after;
            var lengthSquared = mid.LengthSquared();
            Vector2 offset;
            if (lengthSquared < 1e-6f)
            {
                offset = after * half;
            }
            else
            {
                var dir = mid / MathF.Sqrt(lengthSquared);
                var cos = Vector2.Dot(dir, after);
                offset = dir * (half / MathF.Max(cos, 1f / MaxMiter));
            }
            _in[at + i] = p[i] - offset;
            _out[at + i] = p[i] + offset;
            before = after;
        }
    }

    /// <summary>Unit normal of the edge a to b on the outside; an edge of no length keeps <paramref name="fallback"/>.</summary>
    private static Vector2 Normal(Vector2 a, Vector2 b, float sign, Vector2 fallback)
    {
        var d = b - a;
        var length = d.Length();
        return length < 1e-6f ? fallback : new Vector2(-d.Y, d.X) * (sign / length);
    }

    /// <summary>The fringe of the loop of <paramref name="count"/> points from <paramref name="at"/>: full colour
    /// on its inner side, none on its outer side. Ends with the colour at full strength for what follows.</summary>
    private static void Fringe(int at, int count, RlColor color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var k = 0; k < count; k++)
        {
            var i = at + k;
            var j = at + (k + 1 == count ? 0 : k + 1);
            Vertex(_in[i]);
            Vertex(_in[j]);
            Rlgl.Color4ub(color.R, color.G, color.B, 0);
            Vertex(_out[j]);
            Vertex(_out[j]);
            Vertex(_out[i]);
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            Vertex(_in[i]);
        }
    }

    private static void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        Vertex(a);
        Vertex(b);
        Vertex(c);
        Vertex(a);
        Vertex(c);
        Vertex(d);
    }

    private static void Vertex(Vector2 p) => Rlgl.Vertex2f(p.X, p.Y);

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static void Ensure(int count)
    {
        if (_in.Length >= count) return;
        var size = Math.Max(count, _in.Length * 2);
        Array.Resize(ref _loop, size);
        Array.Resize(ref _in, size);
        Array.Resize(ref _out, size);
    }
}
