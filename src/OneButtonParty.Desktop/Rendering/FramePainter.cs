using System.Numerics;
using OneButtonParty.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace OneButtonParty.Desktop.Rendering;

/// <summary>
/// Paints a frame: every layer drawn straight into the window at its own resolution, in the letterboxed picture
/// (all of a 1280x720 window), with no texture in between to fill and copy every frame. The static sprites come
/// from a picture drawn once (see <see cref="WorldRenderer"/>). A layer that throws is reported and the others
/// still draw.
/// <para>A scene's first frame (not yet settled) draws its still sprites straight in and its baked sprites from
/// their shapes: it is on screen sooner, and the backdrop and the baked pictures are made from the next frame
/// on.</para>
/// </summary>
public static class FramePainter
{
    /// <summary>What is drawn into textures of its own, before the window's drawing begins: the view fitted to
    /// <paramref name="box"/>, the UI laid out, the live pictures painted and, once the scene has
    /// <paramref name="settled"/>, the baked sprites and the backdrop.</summary>
    public static void Prepare(Engine engine, Letterbox box, bool settled)
    {
        View.Use(box);
        // Laid out once a frame: the backdrop, the baking and the UI all draw from this list.
        Guard(engine, LayOutUi, "laying out the UI");
        Guard(engine, PicturePainter.PaintLive, "painting pictures");
        if (settled)
        {
            // Baked first, so the backdrop holds the baked pictures the sprites show when they move.
            Guard(engine, SpriteBakery.Prepare, "baking sprites");
            Guard(engine, WorldRenderer.PrepareBackdrop, "drawing the static layer");
        }
    }

    /// <summary>Draws every layer into the letterboxed picture, inside the window's drawing, and last
    /// <paramref name="overlay"/>, in virtual pixels.</summary>
    public static void Draw(Engine engine, Letterbox box, bool settled, Action? overlay)
    {
        // Bars only where the picture leaves some; the picture covers the rest.
        var bars = box.Offset != Vector2.Zero || View.TargetWidth != GetScreenWidth() || View.TargetHeight != GetScreenHeight();
        if (bars) ClearBackground(Raylib_cs.Color.Black);
        View.BeginPicture(bars);
        // Smooth shapes are wound either way; none is ever seen from behind.
        Rlgl.DisableBackfaceCulling();
        // Translucent drawing leaves the window opaque: alpha adds up the way colour covers.
        Rlgl.SetBlendFactorsSeparate(Blend.SrcAlpha, Blend.OneMinusSrcAlpha, Blend.One, Blend.OneMinusSrcAlpha, Blend.FuncAdd, Blend.FuncAdd);
        BeginBlendMode(BlendMode.CustomSeparate);
        Rlgl.PushMatrix();
        Rlgl.Translatef(box.Offset.X, box.Offset.Y, 0f);
        Rlgl.Scalef(View.RenderScale, View.RenderScale, 1f);
        if (settled) Guard(engine, WorldRenderer.Draw, "drawing the world");
        else Guard(engine, WorldRenderer.DrawWithoutBackdrop, "drawing the world");
        Guard(engine, EffectsRenderer.DrawWorld, "drawing world effects");
        Guard(engine, UiRenderer.Draw, "drawing the UI");
        Guard(engine, EffectsRenderer.DrawUi, "drawing UI effects");
        if (overlay is not null)
        {
            try { overlay(); }
            catch (Exception e) { engine.ReportError(null, EnginePhase.Update, e, "drawing the overlay"); }
        }
        Rlgl.PopMatrix();
        EndBlendMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        View.EndPicture();
    }

    private static void LayOutUi(Engine engine) => engine.Ui.BuildDrawList();

    private static void Guard(Engine engine, Action<Engine> draw, string what)
    {
        try { draw(engine); }
        catch (Exception e) { engine.ReportError(null, EnginePhase.Update, e, what); }
    }
}
