using OneButtonParty.Platform;

namespace OneButtonParty.Desktop.Rendering;

/// <summary>Draws particle effects: world ones after the world sprites, UI ones after the UI.</summary>
public static class EffectsRenderer
{
    public static void DrawWorld(Engine engine)
    {
    }

    public static void DrawUi(Engine engine)
    {
    }
}
