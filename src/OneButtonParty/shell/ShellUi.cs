using System.Numerics;
using OneButtonParty.Platform;

namespace OneButtonParty.Shell;

/// <summary>The shell's common pieces of screen: backdrops, overlay cards, round icon buttons.</summary>
public static class ShellUi
{
    private static Sprite? _backdrop;

    /// <summary>A night-sky gradient with soft party lights, filling the canvas.</summary>
    public static Image Backdrop(GameObject canvas, string name = "Backdrop")
    {
        var bg = UiBuild.Picture(canvas, name, UiRect.Stretch(), BackdropSprite());
        bg.RaycastTarget = false;
        bg.Static = true;
        Glow(canvas, new Vector2(170, 120), 360, ShellArt.Violet);
        Glow(canvas, new Vector2(1130, 160), 300, ShellArt.Sky);
        Glow(canvas, new Vector2(240, 640), 280, ShellArt.Coral);
        Glow(canvas, new Vector2(1060, 640), 320, ShellArt.Mint);
        return bg;
    }

    /// <summary>A full-screen dim layer with a card in the middle; returns the panel object (hidden or not by
    /// the caller) and the card to fill.</summary>
    public static (GameObject Panel, GameObject Card) Overlay(GameObject canvas, string name, Vector2 cardSize, string title)
    {
        var panel = UiBuild.Panel(canvas, name, UiRect.Stretch(), ShellArt.Dim, 0f).GameObject;
        var card = UiBuild.Panel(panel, "Card", UiRect.At(Anchor.Centre, cardSize), ShellArt.PanelColour, 0.12f).GameObject;
        var pop = card.AddComponent<Animation>();
        pop.Clip = AnimationClip.PopIn;
        pop.PlayOnAwake = true;
        UiBuild.Panel(card, "Header", UiRect.Edge(Anchor.Top, 6, 10) with { OffsetMin = new(40, 10), OffsetMax = new(-40, 16) }, ShellArt.Gold, 1f).RaycastTarget = false;
        var t = UiBuild.Label(card, "Title", UiRect.Edge(Anchor.Top, 70, 18), title, 40, ShellArt.Cream);
        t.Shadow = true;
        return (panel, card);
    }

    /// <summary>A round button with an icon; scripts find it by <paramref name="name"/> or the operation.</summary>
    public static Button IconButton(GameObject parent, string name, RectLayout rect, Sprite icon, Color colour, string operation, Action run)
    {
        var face = UiBuild.Panel(parent, name, rect, colour, 1f).GameObject;
        var art = UiBuild.Picture(face, "Icon", UiRect.Stretch(14), icon, ShellArt.Cream);
        art.RaycastTarget = false;
        return face.AddComponent<Button>().Bind(operation, run);
    }

    /// <summary>A pill-shaped text button.</summary>
    public static Button TextButton(GameObject parent, string name, RectLayout rect, string label, Color colour, string operation, Action run, float fontSize = 32)
    {
        var face = UiBuild.Panel(parent, name, rect, colour, 1f).GameObject;
        var text = UiBuild.Label(face, "Label", UiRect.Stretch(6), label, fontSize, Color.White);
        text.Shadow = true;
        return face.AddComponent<Button>().Bind(operation, run);
    }

    public static Vector2 Centred(Vector2 size) => new(-size.X / 2, -size.Y / 2);

    private static void Glow(GameObject canvas, Vector2 centre, float size, Color colour)
    {
        var glow = UiBuild.Picture(canvas, "Light", new RectLayout(Vector2.Zero, Vector2.Zero, centre - new Vector2(size / 2), centre + new Vector2(size / 2)), ShellArt.Glow, colour.WithAlpha(0.9f));
        glow.RaycastTarget = false;
        glow.Static = true;
    }

    private static Sprite BackdropSprite()
    {
        if (_backdrop is not null) return _backdrop;
        var top = Color.Hex(0x2B1463);
        var bottom = ShellArt.Night;
        var img = new PixelImage(2, 64);
        for (var y = 0; y < img.Height; y++)
        {
            var c = top.Lerp(bottom, y / (img.Height - 1f));
            img[0, y] = c;
            img[1, y] = c;
        }
        return _backdrop = new Sprite("Backdrop", Shape.Picture(0, 0, 1, 1, Color.White)) { Pixels = img };
    }
}
