using System.Numerics;
using OneButtonParty.Platform;

namespace OneButtonParty.Desktop.Rendering;

/// <summary>
/// Everything is drawn into a 1280x720 virtual screen (pixels, y down), letterboxed into the window.
/// The world camera shows 17.78 x 10 world units with the origin at the centre and y up.
/// </summary>
public static class View
{
    public const int Width = 1280;
    public const int Height = 720;
    public const float PixelsPerUnit = Height / 10f;

    /// <summary>Render-texture pixels per virtual pixel. The virtual screen is drawn this much larger and
    /// shrunk when shown, which smooths the edges of shapes and text (render textures get no multisampling).
    /// Drawing code works in virtual pixels through the matrix this sets, so it must not reset the matrix
    /// (BeginMode2D) and clips through <see cref="BeginClip"/>, not BeginScissorMode.</summary>
    public const int RenderScale = 2;

    /// <summary>World point (units, y up) to virtual pixels (y down).</summary>
    public static Vector2 WorldToPixels(Vector2 world) => new(Width / 2f + world.X * PixelsPerUnit, Height / 2f - world.Y * PixelsPerUnit);

    public static Vector2 PixelsToWorld(Vector2 px) => new((px.X - Width / 2f) / PixelsPerUnit, (Height / 2f - px.Y) / PixelsPerUnit);

    /// <summary>A counter-clockwise world angle as raylib's clockwise screen angle.</summary>
    public static float WorldAngleToScreen(float degrees) => -degrees;

    /// <summary>Clips drawing to a rectangle of virtual pixels until <see cref="EndClip"/>.</summary>
    public static void BeginClip(float x, float y, float width, float height) =>
        Raylib_cs.Raylib.BeginScissorMode((int)MathF.Floor(x * RenderScale), (int)MathF.Floor(y * RenderScale),
            (int)MathF.Ceiling(width * RenderScale), (int)MathF.Ceiling(height * RenderScale));

    public static void EndClip() => Raylib_cs.Raylib.EndScissorMode();

    public static Raylib_cs.Color ToRl(Color c) => new(c.R, c.G, c.B, c.A);
}
