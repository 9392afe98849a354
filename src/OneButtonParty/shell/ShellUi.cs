/*
 * Builds the pieces that shell screens share. Backdrop lays a full-canvas gradient and then four
 * coloured glows over it, so a scene calls it before adding its other controls. IconButton puts an
 * icon on a round panel and binds the action to that panel. The gradient sprite is made on first
 * use and kept in a static field for later calls.
 */
using System.Numerics;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Shell;

/// <summary>The shell's common pieces of screen: backdrops and round icon buttons.</summary>
public static class ShellUi
{
    private static Sprite? _backdrop;

    /// <summary>A night-sky gradient with soft party lights, filling the canvas.</summary>
    public static Image Backdrop(GameObject canvas, string name = "Backdrop")
    {
        var bg = UiBuild.Picture(canvas, name, UiRect.Stretch(), BackdropSprite());
        bg.RaycastTarget = false;
        bg.Static = true;
        Glow(canvas, new Vector2(170, 120), 360, MatchTheme.Violet);
        Glow(canvas, new Vector2(1130, 160), 300, MatchTheme.Sky);
        Glow(canvas, new Vector2(240, 640), 280, MatchTheme.Coral);
        Glow(canvas, new Vector2(1060, 640), 320, MatchTheme.Mint);
        return bg;
    }

    /// <summary>A round button with an icon; scripts find it by <paramref name="name"/> or the operation.</summary>
    public static Button IconButton(GameObject parent, string name, RectLayout rect, Sprite icon, Color colour, string operation, Action run)
    {
        var face = UiBuild.Panel(parent, name, rect, colour, 1f).GameObject;
        var art = UiBuild.Picture(face, "Icon", UiRect.Stretch(14), icon, MatchTheme.Cream);
        // The icon covers most of the face, so it must not take the press meant for the button
        // beneath it.
        art.RaycastTarget = false;
        return face.AddComponent<Button>().Bind(operation, run);
    }

    private static void Glow(GameObject canvas, Vector2 centre, float size, Color colour)
    {
        // Both anchors are zero, so the offsets are plain canvas positions, half the size either
        // side of the centre. A centre of (170, 120) with size 360 spans (-10, -60) to (350, 300),
        // partly off the canvas.
        var glow = UiBuild.Picture(canvas, "Light", new RectLayout(Vector2.Zero, Vector2.Zero, centre - new Vector2(size / 2), centre + new Vector2(size / 2)), ShellArt.Glow, colour.WithAlpha(0.9f));
        glow.RaycastTarget = false;
        glow.Static = true;
    }

    private static Sprite BackdropSprite()
    {
        if (_backdrop is not null) return _backdrop;
        var top = Color.Hex(0x2B1463);
        var bottom = MatchTheme.Night;
        var img = new PixelImage(2, 64);
        for (var y = 0; y < img.Height; y++)
        {
            // Divides by 63, not 64, so that row 0 is exactly the top colour and row 63 exactly
            // the bottom one.
            var c = top.Lerp(bottom, y / (img.Height - 1f));
            img[0, y] = c;
            img[1, y] = c;
        }
        return _backdrop = new Sprite("Backdrop", Shape.Picture(0, 0, 1, 1, Color.White)) { Pixels = img };
    }
}
