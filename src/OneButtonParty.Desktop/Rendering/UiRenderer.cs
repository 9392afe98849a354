using OneButtonParty.Platform;

namespace OneButtonParty.Desktop.Rendering;

/// <summary>Draws the UI layer (canvases, images, labels, seat buttons) in virtual pixels, above the world.</summary>
public static class UiRenderer
{
    public static void Draw(Engine engine)
    {
    }
}
