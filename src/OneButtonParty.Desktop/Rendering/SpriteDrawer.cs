using System.Numerics;
using OneButtonParty.Platform;
using Raylib_cs;
using Color = OneButtonParty.Platform.Color;
using static Raylib_cs.Raylib;

namespace OneButtonParty.Desktop.Rendering;

/// <summary>Draws a <see cref="Sprite"/> into virtual pixels: its -0.5..0.5 box (y up) is mapped onto a
/// rectangle of <c>sizePx</c> centred at <c>centrePx</c>, turned clockwise on screen by <c>screenDegrees</c>.</summary>
public static class SpriteDrawer
{
    public static void Draw(Sprite? sprite, Vector2 centrePx, Vector2 sizePx, float screenDegrees, Color tint)
    {
        if (sprite is null)
        {
            DrawRectanglePro(new Rectangle(centrePx.X, centrePx.Y, sizePx.X, sizePx.Y), sizePx / 2, screenDegrees, View.ToRl(tint));
            return;
        }
        // Filled in by the renderer work: every shape kind.
        DrawRectanglePro(new Rectangle(centrePx.X, centrePx.Y, sizePx.X, sizePx.Y), sizePx / 2, screenDegrees, View.ToRl(tint));
    }
}
