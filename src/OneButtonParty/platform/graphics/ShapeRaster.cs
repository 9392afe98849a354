using System.Numerics;

namespace OneButtonParty.Platform;

/// <summary>
/// Paints a sprite's shapes into pixels on the CPU, with no window and no GPU: for the pictures a headless
/// run has to make itself (the game's icon files). Each pixel is sampled on a grid of
/// <c>samples x samples</c> points, so edges come out smooth. The shapes mean what they mean to the renderer
/// (box from -0.5 to 0.5, y up, angles counter-clockwise); a <see cref="ShapeKind.Picture"/> shape is not
/// painted. Not for the frame: it allocates the image it returns.
/// </summary>
public static class ShapeRaster
{
    public const int DefaultSamples = 4;

    /// <summary>The sprite painted over a clear <paramref name="width"/> x <paramref name="height"/> image, its
    /// box stretched over the whole image.</summary>
    public static PixelImage Paint(Sprite sprite, int width, int height, int samples = DefaultSamples)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(samples, 1);
        // Premultiplied, so that a shape's soft edge over another blends as the GPU does.
        var paint = new Vector4[width * height];
        foreach (var shape in sprite.Shapes)
            if (shape.Color.A > 0) Fill(paint, width, height, samples, shape);
        return ToImage(paint, width, height);
    }

    /// <summary>How much of the pixel square of side <paramref name="pixel"/> (box units) centred at
    /// (<paramref name="x"/>, <paramref name="y"/>) the shape covers, from 0 to 1, sampled as
    /// <see cref="Paint"/> samples it.</summary>
    public static float Coverage(in Shape shape, float x, float y, float pixel, int samples = DefaultSamples)
    {
        var inside = 0;
        for (var sy = 0; sy < samples; sy++)
            for (var sx = 0; sx < samples; sx++)
                if (Contains(shape, new Vector2(x + pixel * ((sx + 0.5f) / samples - 0.5f), y + pixel * ((sy + 0.5f) / samples - 0.5f))))
                    inside++;
        return inside / (float)(samples * samples);
    }

    /// <summary>True when the point <paramref name="p"/> of the sprite's box is inside the shape.</summary>
    public static bool Contains(in Shape shape, Vector2 p)
    {
        switch (shape.Kind)
        {
            case ShapeKind.Circle:
                return Vector2.DistanceSquared(p, shape.A) <= shape.Size.X * shape.Size.X;
            case ShapeKind.Ring:
                return InRing(shape, p);
            case ShapeKind.Rect:
                return InRect(shape, p);
            case ShapeKind.Line:
                return OnLine(shape.A, shape.B, shape.Size.X, p);
            case ShapeKind.Polygon:
                return InConvex(shape.Points, p);
            default:
                return false;
        }
    }

    private static void Fill(Vector4[] paint, int width, int height, int samples, in Shape shape)
    {
        if (!Bounds(shape, out var min, out var max)) return;
        // Box x from -0.5 (left edge) to 0.5, y from 0.5 (top row) down to -0.5.
        var x0 = Math.Max(0, (int)MathF.Floor((min.X + 0.5f) * width));
        var x1 = Math.Min(width - 1, (int)MathF.Ceiling((max.X + 0.5f) * width));
        var y0 = Math.Max(0, (int)MathF.Floor((0.5f - max.Y) * height));
        var y1 = Math.Min(height - 1, (int)MathF.Ceiling((0.5f - min.Y) * height));
        var c = shape.Color;
        var alpha = c.A / 255f;
        var colour = new Vector4(c.R / 255f * alpha, c.G / 255f * alpha, c.B / 255f * alpha, alpha);
        var perPixel = 1f / (samples * samples);
        for (var py = y0; py <= y1; py++)
        {
            for (var px = x0; px <= x1; px++)
            {
                var inside = 0;
                for (var sy = 0; sy < samples; sy++)
                {
                    var y = 0.5f - (py + (sy + 0.5f) / samples) / height;
                    for (var sx = 0; sx < samples; sx++)
                        if (Contains(shape, new Vector2((px + (sx + 0.5f) / samples) / width - 0.5f, y))) inside++;
                }
                if (inside == 0) continue;
                var cover = inside * perPixel;
                ref var d = ref paint[py * width + px];
                d = colour * cover + d * (1f - alpha * cover);
            }
        }
    }

    /// <summary>A box (in the sprite's units) the shape keeps within; false for a shape that paints nothing.</summary>
    private static bool Bounds(in Shape s, out Vector2 min, out Vector2 max)
    {
        min = max = s.A;
        switch (s.Kind)
        {
            case ShapeKind.Circle:
            case ShapeKind.Ring:
                var r = s.Kind == ShapeKind.Circle ? s.Size.X : MathF.Max(s.Size.X, s.Size.Y);
                if (r <= 0f) return false;
                min -= new Vector2(r);
                max += new Vector2(r);
                return true;
            case ShapeKind.Rect:
                // The half diagonal holds the rectangle however it is turned.
                var half = Vector2.Abs(s.Size).Length() / 2f;
                min -= new Vector2(half);
                max += new Vector2(half);
                return half > 0f;
            case ShapeKind.Line:
                var t = s.Size.X / 2f;
                min = Vector2.Min(s.A, s.B) - new Vector2(t);
                max = Vector2.Max(s.A, s.B) + new Vector2(t);
                return t > 0f;
            case ShapeKind.Polygon:
                if (s.Points is not { Length: >= 3 } points) return false;
                min = max = points[0];
                foreach (var p in points)
                {
                    min = Vector2.Min(min, p);
                    max = Vector2.Max(max, p);
                }
                return true;
            default:
                return false;
        }
    }

    private static bool InRing(in Shape s, Vector2 p)
    {
        float inner = MathF.Min(s.Size.X, s.Size.Y), outer = MathF.Max(s.Size.X, s.Size.Y);
        var d = p - s.A;
        var r2 = d.LengthSquared();
        if (r2 > outer * outer || r2 < inner * inner) return false;
        // Counter-clockwise from B.X to B.Y; an end below the start wraps round past 360.
        var sweep = s.B.Y - s.B.X;
        if (sweep >= 360f) return true;
        if (sweep < 0f) sweep = sweep % 360f + 360f;
        var from = (MathF.Atan2(d.Y, d.X) * Angles.RadToDeg - s.B.X) % 360f;
        if (from < 0f) from += 360f;
        return from <= sweep;
    }

    private static bool InRect(in Shape s, Vector2 p)
    {
        float hw = MathF.Abs(s.Size.X) / 2f, hh = MathF.Abs(s.Size.Y) / 2f;
        var a = -s.Angle * Angles.DegToRad;
        float cos = MathF.Cos(a), sin = MathF.Sin(a);
        var d = p - s.A;
        var local = Vector2.Abs(new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos));
        if (local.X > hw || local.Y > hh) return false;
        // Rounded corners: a radius of Round times the shorter half side, as the renderer rounds them.
        var radius = Math.Clamp(s.Round, 0f, 1f) * MathF.Min(hw, hh);
        var corner = local - new Vector2(hw - radius, hh - radius);
        return corner.X <= 0f || corner.Y <= 0f || corner.LengthSquared() <= radius * radius;
    }

    // A line is a band with square, uncapped ends, as the renderer draws it.
    private static bool OnLine(Vector2 a, Vector2 b, float thickness, Vector2 p)
    {
        var along = b - a;
        var length2 = along.LengthSquared();
        if (length2 <= 0f || thickness <= 0f) return false;
        var d = p - a;
        var t = Vector2.Dot(d, along);
        if (t < 0f || t > length2) return false;
        var across = along.X * d.Y - along.Y * d.X;
        return across * across <= thickness * thickness / 4f * length2;
    }

    // Either turning of the outline counts: inside is on the same side of every edge.
    private static bool InConvex(Vector2[]? points, Vector2 p)
    {
        if (points is not { Length: >= 3 }) return false;
        var sign = 0;
        for (var i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            var cross = (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
            if (cross == 0f) continue;
            var side = cross > 0f ? 1 : -1;
            if (sign == 0) sign = side;
            else if (side != sign) return false;
        }
        return true;
    }

    private static PixelImage ToImage(Vector4[] paint, int width, int height)
    {
        var image = new PixelImage(width, height);
        for (var i = 0; i < paint.Length; i++)
        {
            var v = paint[i];
            if (v.W <= 0f) continue;
            var straight = new Vector3(v.X, v.Y, v.Z) / v.W;
            image.Pixels[i] = new Color(Byte(straight.X), Byte(straight.Y), Byte(straight.Z), Byte(v.W));
        }
        return image;
    }

    private static byte Byte(float unit) => (byte)Math.Clamp(MathF.Round(unit * 255f), 0f, 255f);
}
