using System.Numerics;
using OneButtonParty.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Color = OneButtonParty.Platform.Color;

namespace OneButtonParty.Desktop.Rendering;

/// <summary>
/// Pictures of <see cref="Sprite.Baked"/> sprites: each drawn once from its shapes at the size it shows at, then
/// copied wherever it shows, so a hundred stones cost a hundred quads rather than seven hundred smoothed
/// shapes. Sizes go in steps of about 9 %, so a sprite that grows for a moment (a pop) makes a few pictures
/// and then reuses them, and a picture is never stretched by more than a step. Pictures not drawn for a while
/// are let go. Baking binds a texture of its own, so it happens before the frame (<see cref="Prepare"/>).
/// </summary>
public static class SpriteBakery
{
    // Steps per doubling of size.
    private const int StepsPerOctave = 8;
    private const float MinSide = 4f;
    private const float MaxSide = 1024f;
    // Beyond the box on every side, for shadows and smoothed edges.
    private const float Margin = 0.1f;
    private const int EdgePixels = 2;
    private const int KeepFrames = 600;

    private static readonly Dictionary<(int Sprite, int Step), Entry> Pictures = new();
    private static readonly List<(int, int)> Stale = new(8);
    private static int _frame;

    public static int Count => Pictures.Count;

    /// <summary>Pictures the last <see cref="Prepare"/> baked.</summary>
    public static int BakedLastFrame { get; private set; }


    /// <summary>Makes the pictures the live baked sprites and images (the UI's draw list as the frame built
    /// it) will need this frame.</summary>
    public static void Prepare(Engine engine)
    {
        _frame++;
        BakedLastFrame = 0;
        var all = engine.AllComponents;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i] is not SpriteRenderer { IsLive: true, Sprite: { Baked: true } sprite } r) continue;
            var pose = VisualPose.Of(r.GameObject);
            if (pose.Alpha <= 0f) continue;
            var sizePx = pose.Scale * r.Size * View.PixelsPerUnit;
            Need(sprite, sizePx);
        }
        var nodes = engine.Ui.DrawList;
        for (var i = 0; i < nodes.Length; i++)
        {
            var node = nodes[i];
            if (node.Alpha <= 0f || node.Object.GetComponent<Platform.Image>() is not { IsLive: true, Static: false, Sprite: { Baked: true } sprite }) continue;
            Need(sprite, node.Drawn.Size);
        }
        if (_frame % KeepFrames == 0) LetGoStale();
    }

    private static void Need(Sprite sprite, Vector2 sizePx)
    {
        if (StepOf(sizePx) is { } step && !Pictures.ContainsKey((sprite.Id, step))) Bake(sprite, step, sizePx);
    }

    /// <summary>Draws <paramref name="sprite"/>'s picture as <see cref="SpriteDrawer.Draw"/> would draw its
    /// shapes; false when it has none at that size (not prepared, or too small or large to be worth one).</summary>
    public static bool TryDraw(Sprite sprite, Vector2 centrePx, Vector2 sizePx, float screenDegrees, Color tint)
    {
        if (StepOf(sizePx) is not { } step || !Pictures.TryGetValue((sprite.Id, step), out var entry)) return false;
        entry.LastDrawn = _frame;
        var texture = entry.Texture;
        // The picture holds the box and its margin; mirroring flips the source.
        var source = new Rectangle(0, 0, sizePx.X < 0 ? -texture.Width : texture.Width, sizePx.Y < 0 ? -texture.Height : texture.Height);
        var drawn = new Vector2(texture.Width, texture.Height) * (Side(sizePx) / entry.Side);
        DrawTexturePro(texture, source, new Rectangle(centrePx.X, centrePx.Y, drawn.X, drawn.Y), drawn / 2f, screenDegrees, View.ToRl(tint));
        return true;
    }

    /// <summary>Frees every picture (at exit, while the window is still open).</summary>
    public static void UnloadAll()
    {
        foreach (var entry in Pictures.Values) UnloadTexture(entry.Texture);
        Pictures.Clear();
    }

    // The size step for a sprite shown sizePx virtual pixels large, in window pixels; null outside the range.
    private static int? StepOf(Vector2 sizePx)
    {
        var side = Side(sizePx) * View.RenderScale;
        if (!(side >= MinSide && side <= MaxSide)) return null;
        return (int)MathF.Ceiling(MathF.Log2(side) * StepsPerOctave);
    }

    private static float Side(Vector2 sizePx) => MathF.Max(MathF.Abs(sizePx.X), MathF.Abs(sizePx.Y));

    private static unsafe void Bake(Sprite sprite, int step, Vector2 sizePx)
    {
        // The picture's own box, in window pixels: the step's side, the sprite's proportions.
        var side = MathF.Pow(2f, (float)step / StepsPerOctave);
        var box = Vector2.Abs(sizePx) * (side / Side(sizePx));
        var margin = MathF.Ceiling(side * Margin) + EdgePixels;
        int width = (int)MathF.Ceiling(box.X + 2 * margin), height = (int)MathF.Ceiling(box.Y + 2 * margin);
        var target = ColourTarget.Load(width, height);
        if (target.Id == 0) return;
        BeginTextureMode(target);
        ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        // Alpha adds up the way colour covers, so the picture's colour comes out multiplied by its alpha.
        Rlgl.SetBlendFactorsSeparate(Blend.SrcAlpha, Blend.OneMinusSrcAlpha, Blend.One, Blend.OneMinusSrcAlpha, Blend.FuncAdd, Blend.FuncAdd);
        BeginBlendMode(BlendMode.CustomSeparate);
        Rlgl.DisableBackfaceCulling();
        SpriteDrawer.DrawShapes(sprite, new Vector2(width, height) / 2f, box, 0f, Color.White);
        EndBlendMode();
        EndTextureMode();
        Rlgl.EnableBackfaceCulling();
        var image = LoadImageFromTexture(target.Texture);
        UnloadRenderTexture(target);
        if (image.Data == null) return;
        ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        // Read back bottom row first; and drawn later with straight alpha, like every other picture.
        ImageFlipVertical(ref image);
        Straighten(new Span<Color>(image.Data, width * height), width, height);
        var texture = LoadTextureFromImage(image);
        UnloadImage(image);
        if (texture.Id == 0) return;
        SetTextureFilter(texture, TextureFilter.Bilinear);
        SetTextureWrap(texture, TextureWrap.Clamp);
        Pictures[(sprite.Id, step)] = new Entry(texture, side) { LastDrawn = _frame };
        BakedLastFrame++;
    }

    /// <summary>Divides colour by alpha, and gives each clear pixel next to a visible one that one's colour, so
    /// filtering at the edge blends towards the edge's colour rather than black.</summary>
    internal static void Straighten(Span<Color> pixels, int width, int height)
    {
        for (var i = 0; i < pixels.Length; i++)
        {
            var p = pixels[i];
            if (p.A is 0 or 255) continue;
            pixels[i] = new Color(Unmultiply(p.R, p.A), Unmultiply(p.G, p.A), Unmultiply(p.B, p.A), p.A);
        }
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var i = y * width + x;
                if (pixels[i].A != 0) continue;
                if (x > 0 && pixels[i - 1].A != 0) pixels[i] = pixels[i - 1] with { A = 0 };
                else if (x + 1 < width && pixels[i + 1].A != 0) pixels[i] = pixels[i + 1] with { A = 0 };
                else if (y > 0 && pixels[i - width].A != 0) pixels[i] = pixels[i - width] with { A = 0 };
                else if (y + 1 < height && pixels[i + width].A != 0) pixels[i] = pixels[i + width] with { A = 0 };
            }
    }

    private static byte Unmultiply(byte c, byte a) => (byte)Math.Min(255, (c * 255 + a / 2) / a);

    private static void LetGoStale()
    {
        Stale.Clear();
        foreach (var (key, entry) in Pictures)
            if (_frame - entry.LastDrawn >= KeepFrames) Stale.Add(key);
        foreach (var key in Stale)
        {
            UnloadTexture(Pictures[key].Texture);
            Pictures.Remove(key);
        }
    }

    private sealed class Entry(Texture2D texture, float side)
    {
        public Texture2D Texture { get; } = texture;
        // The side of the sprite's box in the picture, in its pixels.
        public float Side { get; } = side;
        public int LastDrawn { get; set; }
    }
}
