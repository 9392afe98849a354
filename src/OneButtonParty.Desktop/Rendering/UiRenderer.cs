using System.Numerics;
using OneButtonParty.Platform;
using Color = OneButtonParty.Platform.Color;

namespace OneButtonParty.Desktop.Rendering;

/// <summary>Draws the UI layer (canvases, images, labels, seat buttons) in virtual pixels, above the world.</summary>
public static class UiRenderer
{
    private const float PressedDarken = 0.25f;
    private const float ShineWidth = 0.12f;
    private const float ShineSlant = 20f;
    private const float BadgeTextDarken = 0.35f;
    private static readonly Color ShineColor = new(255, 255, 255, 90);
    private static readonly Color ShadowColor = new(0, 0, 0, 110);
    private static readonly Color BadgeColor = new(255, 255, 255, 235);
    private static readonly Color DisabledGrey = Color.Grey;
    private const float FocusGap = 7f;
    private const float FocusThickness = 5f;
    private static readonly Color FocusColour = Color.Hex(0xFFE066);
    private static readonly Color FocusShadow = new(20, 16, 50, 200);


    /// <summary>Draws the UI's draw list as the frame built it.</summary>
    public static void Draw(Engine engine)
    {
        var nodes = engine.Ui.DrawList;
        for (var i = 0; i < nodes.Length; i++)
        {
            var node = nodes[i];
            if (node.Alpha <= 0f || node.Drawn.Width <= 0f || node.Drawn.Height <= 0f) continue;
            var go = node.Object;
            var image = go.GetComponent<Image>();
            // Static images are in the backdrop picture already.
            if (image is { IsLive: true, Static: false }) DrawImage(image, node);
            var seat = go.GetComponent<SeatButton>();
            if (seat is { IsLive: true }) DrawSeatBadge(seat, node);
            var text = go.GetComponent<Text>();
            if (text is { IsLive: true }) DrawText(text, node);
        }
        DrawFocusRing(engine, nodes);
    }

    /// <summary>The ring around the control that Enter or a pad's A works, over everything, once keys or a
    /// pad are in use.</summary>
    private static void DrawFocusRing(Engine engine, ReadOnlySpan<UiNode> nodes)
    {
        var focus = engine.Ui.Focus;
        if (!focus.Shown || focus.Current is not { IsLive: true } current) return;
        for (var i = 0; i < nodes.Length; i++)
        {
            if (nodes[i].Object != current.GameObject) continue;
            var r = nodes[i].Drawn;
            var ring = new Raylib_cs.Rectangle(r.X - FocusGap, r.Y - FocusGap, r.Width + 2 * FocusGap, r.Height + 2 * FocusGap);
            var roundness = current.GetComponent<Image>()?.Roundness ?? 0.3f;
            Raylib_cs.Raylib.DrawRectangleRoundedLinesEx(ring, Math.Clamp(roundness, 0.1f, 1f), 24, FocusThickness + 3f, ToRaylib(FocusShadow));
            Raylib_cs.Raylib.DrawRectangleRoundedLinesEx(ring, Math.Clamp(roundness, 0.1f, 1f), 24, FocusThickness, ToRaylib(FocusColour));
            return;
        }
    }

    private static Raylib_cs.Color ToRaylib(Color c) => new(c.R, c.G, c.B, c.A);

    /// <summary>The colour an image is drawn in: its own, greyed while its button cannot be pressed, darker
    /// while it is held.</summary>
    public static Color ColourOf(Image image)
    {
        var go = image.GameObject;
        var color = image.Color;
        var button = go.GetComponent<Button>();
        if (button is { IsLive: true, Interactable: false }) color = color.Lerp(DisabledGrey with { A = color.A }, 0.6f);
        if (button is { IsHeld: true } || go.GetComponent<SeatButton>() is { IsHeld: true }) color = color.Darker(PressedDarken);
        return color;
    }

    /// <summary>Draws an image at its laid-out place (also into the backdrop picture, for static ones).</summary>
    public static void DrawImage(Image image, in UiNode node)
    {
        var color = ColourOf(image);
        var r = node.Drawn;
        if (image.Sprite is null && image.Roundness > 0f)
            SpriteDrawer.RoundedRect(r.Center, r.Size, -node.Rotation, image.Roundness, color.WithAlpha(node.Alpha));
        else
            SpriteDrawer.Draw(image.Sprite, r.Center, r.Size, -node.Rotation, color.WithAlpha(node.Alpha));
        if (image.Material is { Effect: "Shine" } shine) DrawShine(shine.GetFloat("_ShineLocation"), r, node.Alpha);
    }

    // A slanted light band sweeping across the image as the material's location goes from 0 to 1,
    // clipped to the image: a wide soft glow with a bright core.
    private static void DrawShine(float location, Rect r, float alpha)
    {
        if (location <= 0f || location >= 1f) return;
        var width = r.Width * ShineWidth;
        var x = r.X - width + location * (r.Width + 2f * width);
        var centre = new Vector2(x, r.Center.Y);
        var height = r.Height * 1.6f;
        View.BeginClip(r.X, r.Y, r.Width, r.Height);
        SpriteDrawer.Draw(null, centre, new Vector2(width, height), ShineSlant, ShineColor.WithAlpha(alpha * 0.45f));
        SpriteDrawer.Draw(null, centre, new Vector2(width * 0.35f, height), ShineSlant, ShineColor.WithAlpha(alpha));
        View.EndClip();
    }

    private static void DrawText(Text text, in UiNode node)
    {
        if (string.IsNullOrEmpty(text.Value)) return;
        var size = text.FontSize * node.Scale;
        if (size < 1f) return;
        var r = node.Drawn;
        var measured = DesktopFonts.Measure(text.Value, size);
        var x = text.Align switch
        {
            TextAlign.Left => r.X,
            TextAlign.Right => r.Right - measured.X,
            _ => r.X + (r.Width - measured.X) / 2f,
        };
        var y = text.VerticalAlign switch
        {
            TextVerticalAlign.Top => r.Y,
            TextVerticalAlign.Bottom => r.Bottom - measured.Y,
            _ => r.Y + (r.Height - measured.Y) / 2f,
        };
        var at = new Vector2(MathF.Round(x), MathF.Round(y));
        if (text.Shadow)
        {
            var drop = MathF.Max(1f, size * 0.06f);
            DesktopFonts.Draw(text.Value, at + new Vector2(drop, drop), size, ShadowColor.WithAlpha(node.Alpha * text.Color.A / 255f));
        }
        DesktopFonts.Draw(text.Value, at, size, text.Color.WithAlpha(node.Alpha));
    }

    // The seat's key in the seat's colour on a small white badge in the button's top-left corner.
    private static void DrawSeatBadge(SeatButton seat, in UiNode node)
    {
        var label = seat.KeyLabel;
        if (label.Length == 0) return;
        var r = node.Drawn;
        var height = Math.Clamp(r.Height * 0.28f, 18f, 44f);
        var size = height * 0.62f;
        var measured = DesktopFonts.Measure(label, size);
        var width = MathF.Max(height, measured.X + height * 0.5f);
        var inset = height * 0.3f;
        var centre = new Vector2(r.X + inset + width / 2f, r.Y + inset + height / 2f);
        SpriteDrawer.RoundedRect(centre, new Vector2(width, height), 0f, 0.5f, BadgeColor.WithAlpha(node.Alpha));
        var at = new Vector2(MathF.Round(centre.X - measured.X / 2f), MathF.Round(centre.Y - measured.Y / 2f));
        DesktopFonts.Draw(label, at, size, seat.Color.Darker(BadgeTextDarken).WithAlpha(node.Alpha));
    }
}
