using System.Numerics;
using Raylib_cs;
using Color = OneButtonParty.Platform.Color;
using static Raylib_cs.Raylib;

namespace OneButtonParty.Desktop.Rendering;

/// <summary>The UI font: a TTF found on the system, else raylib's built-in one.</summary>
public static class DesktopFonts
{
    public static Font Font => GetFontDefault();

    public static Vector2 Measure(string text, float size) => MeasureTextEx(Font, text, size, size / 10f);

    /// <summary>Draws <paramref name="text"/> with its top-left corner at <paramref name="topLeft"/> (virtual pixels).</summary>
    public static void Draw(string text, Vector2 topLeft, float size, Color color) =>
        DrawTextEx(Font, text, topLeft, size, size / 10f, View.ToRl(color));
}
