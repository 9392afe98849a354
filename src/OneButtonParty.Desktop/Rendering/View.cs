using System.Numerics;
using OneButtonParty.Platform;

namespace OneButtonParty.Desktop.Rendering;

/// <summary>
/// Everything is laid out on a 1280x720 virtual screen (pixels, y down), letterboxed into the window.
/// The world camera shows 17.78 x 10 world units with the origin at the centre and y up.
/// </summary>
public static class View
{
    public const int Width = 1280;
    public const int Height = 720;
    public const float PixelsPerUnit = Height / 10f;

    /// <summary>Target pixels per virtual pixel: the letterbox's scale, so the picture is drawn at the window's
    /// own resolution (1 in a 1280x720 window) and shown pixel for pixel. Edges are smoothed by how shapes are
    /// drawn (<see cref="SmoothShapes"/>), not by drawing more pixels. Drawing code works in virtual pixels
    /// through the matrix this sets, so it must not reset the matrix (BeginMode2D) and clips through
    /// <see cref="BeginClip"/>, not BeginScissorMode.</summary>
    public static float RenderScale { get; private set; } = 1f;

    /// <summary>Size in window pixels of the picture the frame is drawn into.</summary>
    public static int TargetWidth { get; private set; } = Width;

    public static int TargetHeight { get; private set; } = Height;

    /// <summary>Where the picture's top-left corner sits in the window, in window pixels.</summary>
    public static Vector2 TargetOrigin { get; private set; }

    private static bool _clipped;
    // Clips are in window pixels while the picture is drawn into the window, in the backdrop's own otherwise.
    private static Vector2 _clipOrigin;

    /// <summary>Draws the next frames for the window that <paramref name="box"/> fits.</summary>
    public static void Use(in Letterbox box)
    {
        RenderScale = box.Scale > 0f && float.IsFinite(box.Scale) ? box.Scale : 1f;
        TargetWidth = box.TargetWidth;
        TargetHeight = box.TargetHeight;
        TargetOrigin = box.Offset;
    }

    /// <summary>Starts drawing the picture into the window; with <paramref name="bars"/>, nothing drawn
    /// spills over the picture's edges onto them.</summary>
    public static void BeginPicture(bool bars)
    {
        _clipOrigin = TargetOrigin;
        _clipped = bars;
        if (bars) ClipToPicture();
    }

    public static void EndPicture()
    {
        if (_clipped) Raylib_cs.Raylib.EndScissorMode();
        _clipped = false;
        _clipOrigin = Vector2.Zero;
    }

    /// <summary>World point (units, y up) to virtual pixels (y down).</summary>
    public static Vector2 WorldToPixels(Vector2 world) => new(Width / 2f + world.X * PixelsPerUnit, Height / 2f - world.Y * PixelsPerUnit);

    public static Vector2 PixelsToWorld(Vector2 px) => new((px.X - Width / 2f) / PixelsPerUnit, (Height / 2f - px.Y) / PixelsPerUnit);

    /// <summary>A counter-clockwise world angle as raylib's clockwise screen angle.</summary>
    public static float WorldAngleToScreen(float degrees) => -degrees;

    /// <summary>Clips drawing to a rectangle of virtual pixels until <see cref="EndClip"/>.</summary>
    public static void BeginClip(float x, float y, float width, float height) =>
        Raylib_cs.Raylib.BeginScissorMode((int)MathF.Floor(_clipOrigin.X + x * RenderScale), (int)MathF.Floor(_clipOrigin.Y + y * RenderScale),
            (int)MathF.Ceiling(width * RenderScale), (int)MathF.Ceiling(height * RenderScale));

    /// <summary>Back to the picture's own clip (or none).</summary>
    public static void EndClip()
    {
        if (_clipped) ClipToPicture();
        else Raylib_cs.Raylib.EndScissorMode();
    }

    private static void ClipToPicture() =>
        Raylib_cs.Raylib.BeginScissorMode((int)TargetOrigin.X, (int)TargetOrigin.Y, TargetWidth, TargetHeight);

    public static Raylib_cs.Color ToRl(Color c) => new(c.R, c.G, c.B, c.A);
}
