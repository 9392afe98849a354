using System.Numerics;
using OneButtonParty.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Color = OneButtonParty.Platform.Color;

namespace OneButtonParty.Desktop.Rendering;

/// <summary>Draws a <see cref="Sprite"/> into virtual pixels: its -0.5..0.5 box (y up) is mapped onto a
/// rectangle of <c>sizePx</c> centred at <c>centrePx</c>, turned clockwise on screen by <c>screenDegrees</c>.
/// A negative size mirrors the sprite along that axis.</summary>
public static class SpriteDrawer
{
    private static readonly Dictionary<int, Texture2D> Pictures = new();
    // Pixel images already uploaded, so that sprites sharing one (a field under each count's markings) share
    // its texture; held weakly, since the sprites let their pixels go.
    private static readonly List<(WeakReference<PixelImage> Pixels, Texture2D Texture)> Uploaded = new();
    private static Vector2[] _points = new Vector2[64];

    public static void Draw(Sprite? sprite, Vector2 centrePx, Vector2 sizePx, float screenDegrees, Color tint)
    {
        if (sprite is { Baked: true } && SpriteBakery.TryDraw(sprite, centrePx, sizePx, screenDegrees, tint)) return;
        DrawShapes(sprite, centrePx, sizePx, screenDegrees, tint);
    }

    /// <summary>Draws the sprite from its shapes, never from a baked picture.</summary>
    public static void DrawShapes(Sprite? sprite, Vector2 centrePx, Vector2 sizePx, float screenDegrees, Color tint)
    {
        var box = new BoxMap(centrePx, sizePx, screenDegrees);
        if (sprite is null)
        {
            FillRect(box, Vector2.Zero, Vector2.One, 0f, 0f, tint);
            return;
        }
        var shapes = sprite.Shapes;
        for (var i = 0; i < shapes.Length; i++)
        {
            ref readonly var s = ref shapes[i];
            var color = s.Color.Times(tint);
            if (color.A == 0) continue;
            switch (s.Kind)
            {
                case ShapeKind.Circle: FillArc(box, s.A, 0f, s.Size.X, 0f, 360f, color); break;
                case ShapeKind.Ring: FillRing(box, s, color); break;
                case ShapeKind.Rect: FillRect(box, s.A, s.Size, s.Angle, s.Round, color); break;
                case ShapeKind.Line: FillLine(box, s.A, s.B, s.Size.X, color); break;
                case ShapeKind.Polygon: FillPolygon(box, s.Points, color); break;
                case ShapeKind.Picture: DrawPicture(box, sprite, s, color); break;
            }
        }
    }

    /// <summary>A rectangle of <paramref name="sizePx"/> whose corners are rounded by <paramref name="roundness"/>
    /// (0..1 of half the shorter side) in pixels, so the corners stay round however long the rectangle is.</summary>
    public static void RoundedRect(Vector2 centrePx, Vector2 sizePx, float screenDegrees, float roundness, Color color)
    {
        var side = MathF.Min(MathF.Abs(sizePx.X), MathF.Abs(sizePx.Y));
        if (side <= 0f) return;
        var box = new BoxMap(centrePx, new Vector2(side, side), screenDegrees);
        FillRect(box, Vector2.Zero, sizePx / side, 0f, roundness, color);
    }

    /// <summary>Frees the textures of picture sprites (at exit, while the window is still open).</summary>
    public static void UnloadAll()
    {
        // Sprites sharing a picture share its texture: each is let go once.
        var unloaded = new HashSet<uint>();
        foreach (var texture in Pictures.Values)
            if (texture.Id != 0 && unloaded.Add(texture.Id)) Rlgl.UnloadTexture(texture.Id);
        Pictures.Clear();
        Uploaded.Clear();
    }

    private static void FillRing(in BoxMap box, in Shape s, Color color)
    {
        // Counter-clockwise from B.X to B.Y; an end below the start wraps round past 360.
        var sweep = s.B.Y - s.B.X;
        if (sweep >= 360f) sweep = 360f;
        else if (sweep < 0f) sweep = sweep % 360f + 360f;
        FillArc(box, s.A, MathF.Min(s.Size.X, s.Size.Y), MathF.Max(s.Size.X, s.Size.Y), s.B.X, sweep, color);
    }

    /// <summary>A disc (inner radius 0), a pie slice, or a ring or part of one between two radii, from
    /// <paramref name="fromDeg"/> counter-clockwise over <paramref name="sweepDeg"/>, in box units.</summary>
    private static void FillArc(in BoxMap box, Vector2 centre, float inner, float outer, float fromDeg, float sweepDeg, Color color)
    {
        if (outer <= 0f || sweepDeg <= 0f) return;
        var rl = View.ToRl(color);
        var whole = sweepDeg >= 360f;
        var segments = Segments(outer * box.MaxStretch, sweepDeg);
        var count = whole ? segments : segments + 1;
        var step = sweepDeg / segments * Angles.DegToRad;
        var start = fromDeg * Angles.DegToRad;
        if (inner > 0f)
        {
            // A ring thinner than a pixel is drawn a pixel thick and fainter.
            var width = (outer - inner) * box.MaxStretch;
            var drawn = width;
            rl = SmoothShapes.Thin(ref drawn, rl);
            if (drawn > width)
            {
                var mid = (inner + outer) / 2f;
                var half = drawn / box.MaxStretch / 2f;
                inner = MathF.Max(0f, mid - half);
                outer = mid + half;
            }
            Ensure(2 * count);
            for (var i = 0; i < count; i++)
            {
                var d = Dir(start + step * i);
                _points[i] = box.Map(centre + outer * d);
                _points[count + i] = box.Map(centre + inner * d);
            }
            SmoothShapes.Band(_points.AsSpan(0, count), _points.AsSpan(count, count), whole, rl);
            return;
        }
        // A pie slice has its centre on its outline; a disc does not.
        var first = whole ? 0 : 1;
        Ensure(count + first);
        if (!whole) _points[0] = box.Map(centre);
        for (var i = 0; i < count; i++) _points[first + i] = box.Map(centre + outer * Dir(start + step * i));
        SmoothShapes.Fan(box.Map(centre), _points.AsSpan(0, count + first), rl);
    }

    /// <summary>A rectangle centred at <paramref name="centre"/>, turned counter-clockwise by <paramref name="angleDeg"/>
    /// inside the box, corners rounded by <paramref name="round"/> (0..1 of the shorter half side).</summary>
    private static void FillRect(in BoxMap box, Vector2 centre, Vector2 size, float angleDeg, float round, Color color)
    {
        float hw = MathF.Abs(size.X) / 2f, hh = MathF.Abs(size.Y) / 2f;
        if (hw <= 0f || hh <= 0f) return;
        var a = angleDeg * Angles.DegToRad;
        var ax = Dir(a);
        var ay = new Vector2(-ax.Y, ax.X);
        var radius = Math.Clamp(round, 0f, 1f) * MathF.Min(hw, hh);
        var count = 0;
        if (radius * box.MaxStretch < 0.5f)
        {
            Ensure(4);
            _points[count++] = box.Map(centre + hw * ax + hh * ay);
            _points[count++] = box.Map(centre - hw * ax + hh * ay);
            _points[count++] = box.Map(centre - hw * ax - hh * ay);
            _points[count++] = box.Map(centre + hw * ax - hh * ay);
        }
        else
        {
            var perCorner = Math.Max(2, Segments(radius * box.MaxStretch, 90f));
            Ensure(4 * (perCorner + 1));
            float ix = hw - radius, iy = hh - radius;
            for (var corner = 0; corner < 4; corner++)
            {
                // Corners counter-clockwise from the top right, each arc a quarter turn.
                var cx = corner is 0 or 3 ? ix : -ix;
                var cy = corner is 0 or 1 ? iy : -iy;
                var arcCentre = centre + cx * ax + cy * ay;
                for (var k = 0; k <= perCorner; k++)
                {
                    var t = (corner * 90f + 90f * k / perCorner) * Angles.DegToRad;
                    var d = Dir(t);
                    _points[count++] = box.Map(arcCentre + radius * (d.X * ax + d.Y * ay));
                }
            }
        }
        SmoothShapes.Fan(box.Map(centre), _points.AsSpan(0, count), View.ToRl(color));
    }

    private static void FillLine(in BoxMap box, Vector2 from, Vector2 to, float thickness, Color color)
    {
        var along = to - from;
        var length = along.Length();
        if (length <= 0f || thickness <= 0f) return;
        var side = new Vector2(-along.Y, along.X) / length * (thickness / 2f);
        var a = box.Map(from);
        // The line's width as drawn, which the box may have stretched.
        var across = box.Map(from + side) - a;
        var width = 2f * across.Length();
        if (width <= 0f) return;
        var drawn = width;
        var rl = SmoothShapes.Thin(ref drawn, View.ToRl(color));
        across *= drawn / width;
        var b = box.Map(to);
        Span<Vector2> quad = stackalloc Vector2[] { a + across, a - across, b - across, b + across };
        SmoothShapes.Convex(quad, rl);
    }

    private static void FillPolygon(in BoxMap box, Vector2[]? points, Color color)
    {
        if (points is null || points.Length < 3) return;
        Ensure(points.Length);
        for (var i = 0; i < points.Length; i++) _points[i] = box.Map(points[i]);
        SmoothShapes.Convex(_points.AsSpan(0, points.Length), View.ToRl(color));
    }

    private static void DrawPicture(in BoxMap box, Sprite sprite, in Shape s, Color color)
    {
        if (!TryGetPicture(sprite, out var texture)) return;
        var size = new Vector2(s.Size.X * box.Size.X, s.Size.Y * box.Size.Y);
        if (size.X == 0f || size.Y == 0f) return;
        // Mirroring flips the source rectangle; the destination stays positive.
        var source = new Rectangle(0, 0, size.X < 0 ? -texture.Width : texture.Width, size.Y < 0 ? -texture.Height : texture.Height);
        var abs = Vector2.Abs(size);
        var centre = box.Map(s.A);
        DrawTexturePro(texture, source, new Rectangle(centre.X, centre.Y, abs.X, abs.Y), abs / 2f, box.Degrees, View.ToRl(color));
    }

    /// <summary>The sprite's picture as a texture, uploaded the first time it is drawn (painted first, if it is
    /// painted on demand); the sprite's own pixels are let go then, since only the texture is drawn from.</summary>
    private static unsafe bool TryGetPicture(Sprite sprite, out Texture2D texture)
    {
        if (Pictures.TryGetValue(sprite.Id, out texture)) return texture.Id != 0;
        var pixels = sprite.Pixels;
        if (pixels is null || pixels.Width <= 0 || pixels.Height <= 0 || pixels.Pixels.Length < pixels.Width * pixels.Height)
        {
            Pictures[sprite.Id] = default;
            return false;
        }
        if (UploadedAs(pixels) is { } shared)
        {
            texture = Pictures[sprite.Id] = shared;
            sprite.ReleasePixels();
            return true;
        }
        // Our colours are four bytes, R, G, B, A: the array is the image as it stands.
        fixed (Color* data = pixels.Pixels)
        {
            var image = new Raylib_cs.Image { Data = data, Width = pixels.Width, Height = pixels.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = LoadTextureFromImage(image);
        }
        SetTextureFilter(texture, TextureFilter.Bilinear);
        // Repeat wrapping would blend the far edge into each border.
        SetTextureWrap(texture, TextureWrap.Clamp);
        Pictures[sprite.Id] = texture;
        if (texture.Id == 0) return false;
        Uploaded.RemoveAll(u => !u.Pixels.TryGetTarget(out _));
        Uploaded.Add((new WeakReference<PixelImage>(pixels), texture));
        sprite.ReleasePixels();
        return true;
    }

    private static Texture2D? UploadedAs(PixelImage pixels)
    {
        foreach (var (uploaded, texture) in Uploaded)
            if (uploaded.TryGetTarget(out var p) && ReferenceEquals(p, pixels)) return texture;
        return null;
    }

    private static int Segments(float radiusPx, float sweepDeg) => SmoothFigures.Segments(radiusPx, sweepDeg);

    private static Vector2 Dir(float radians) => new(MathF.Cos(radians), MathF.Sin(radians));

    private static void Ensure(int count)
    {
        if (_points.Length < count) _points = new Vector2[Math.Max(count, _points.Length * 2)];
    }

    /// <summary>The sprite box (-0.5..0.5, y up) placed on screen: pixel = centre + x * AxisX + y * AxisY.</summary>
    private readonly struct BoxMap
    {
        public readonly Vector2 Centre;
        public readonly Vector2 AxisX;
        public readonly Vector2 AxisY;
        public readonly Vector2 Size;
        public readonly float Degrees;
        /// <summary>The larger of the two axis lengths: how many pixels one box unit can span.</summary>
        public readonly float MaxStretch;

        public BoxMap(Vector2 centre, Vector2 size, float screenDegrees)
        {
            var r = screenDegrees * Angles.DegToRad;
            float c = MathF.Cos(r), s = MathF.Sin(r);
            Centre = centre;
            Size = size;
            Degrees = screenDegrees;
            // Clockwise on screen with y down; box y up becomes screen y down.
            AxisX = new Vector2(c, s) * size.X;
            AxisY = new Vector2(s, -c) * size.Y;
            MaxStretch = MathF.Max(MathF.Abs(size.X), MathF.Abs(size.Y));
        }

        public Vector2 Map(Vector2 p) => Centre + p.X * AxisX + p.Y * AxisY;
    }
}
