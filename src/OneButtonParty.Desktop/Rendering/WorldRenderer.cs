using System.Numerics;
using OneButtonParty.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Color = OneButtonParty.Platform.Color;

namespace OneButtonParty.Desktop.Rendering;

/// <summary>
/// Draws the world layer. The static sprites (<see cref="SpriteRenderer.Static"/>), and after them the static
/// UI images (<see cref="Image.Static"/>), are drawn once into a picture of the window's size, which then stands
/// in for the background every frame; every other live
/// <see cref="SpriteRenderer"/> follows, lowest <see cref="SpriteRenderer.SortingOrder"/> first and, within an
/// order, in creation order, at its object's <see cref="VisualPose"/>.
/// </summary>
public static class WorldRenderer
{
    /// <summary>What shows where no sprite is.</summary>
    public static Color Background = Color.Hex(0x1B2030);

    private static readonly SpriteOrder Moving = new();
    private static RenderTexture2D _picture;

    /// <summary>The static sprites' and images' picture and how often it was drawn.</summary>
    public static StaticLayer Backdrop { get; } = new();

    /// <summary>Brings the static picture up to date for the view's target, from the UI's draw list as the
    /// frame built it. It draws into a texture of its own, so it runs before the frame's target is bound.</summary>
    public static void PrepareBackdrop(Engine engine)
    {
        int width = View.TargetWidth, height = View.TargetHeight;
        if (!Backdrop.Refresh(engine, engine.Ui.DrawList, width, height) || Backdrop.IsEmpty) return;
        // Only the part that changed, where the picture already holds the rest.
        var part = Backdrop.Dirty;
        if (!ColourTarget.HasSize(_picture, width, height))
        {
            if (_picture.Id != 0) UnloadRenderTexture(_picture);
            _picture = ColourTarget.Load(width, height);
            SetTextureFilter(_picture.Texture, TextureFilter.Point);
            part = PixelBox.Empty;
        }
        BeginTextureMode(_picture);
        Rlgl.DisableBackfaceCulling();
        Rlgl.PushMatrix();
        var clipped = !part.IsEmpty;
        // Everything is drawn again, but the clip keeps the rasteriser to the part.
        if (clipped) BeginScissorMode((int)part.X0, (int)part.Y0, (int)(part.X1 - part.X0), (int)(part.Y1 - part.Y0));
        try
        {
            ClearBackground(View.ToRl(Background));
            Rlgl.Scalef(View.RenderScale, View.RenderScale, 1f);
            var sprites = Backdrop.Sprites;
            for (var i = 0; i < sprites.Count; i++) DrawOne(sprites[i]);
            var images = Backdrop.Images;
            for (var i = 0; i < images.Count; i++) DrawStaticImage(images[i]);
        }
        finally
        {
            if (clipped) EndScissorMode();
            Rlgl.PopMatrix();
            EndTextureMode();
            Rlgl.EnableBackfaceCulling();
        }
    }

    /// <summary>Draws the world into the bound target: the static picture (or the background colour), then the
    /// moving sprites.</summary>
    public static void Draw(Engine engine)
    {
        if (Backdrop.IsEmpty || _picture.Id == 0)
        {
            ClearBackground(View.ToRl(Background));
        }
        else
        {
            // Copied as it is, alpha and all, exactly as if its sprites had been drawn here.
            var size = new Vector2(_picture.Texture.Width, _picture.Texture.Height) / View.RenderScale;
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
            DrawTexturePro(_picture.Texture, new Rectangle(0, 0, _picture.Texture.Width, -_picture.Texture.Height),
                new Rectangle(0, 0, size.X, size.Y), Vector2.Zero, 0f, Raylib_cs.Color.White);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }
        DrawMoving(engine);
    }

    /// <summary>Draws the world into the bound target without the static picture, its sprites and images drawn
    /// straight in instead: a scene's first frame, shown before its picture is made. It looks the same.</summary>
    public static void DrawWithoutBackdrop(Engine engine)
    {
        ClearBackground(View.ToRl(Background));
        Moving.Collect(engine, still: true);
        for (var i = 0; i < Moving.Count; i++) DrawOne(Moving[i]);
        var nodes = engine.Ui.DrawList;
        for (var i = 0; i < nodes.Length; i++)
            if (nodes[i].Object.GetComponent<Platform.Image>() is { IsLive: true, Static: true }) DrawStaticImage(nodes[i]);
        DrawMoving(engine);
    }

    private static void DrawStaticImage(in UiNode node)
    {
        if (node.Alpha > 0f && node.Drawn.Width > 0f && node.Drawn.Height > 0f) UiRenderer.DrawImage(node.Object.GetComponent<Platform.Image>()!, node);
    }

    private static void DrawMoving(Engine engine)
    {
        Moving.Collect(engine, still: false);
        for (var i = 0; i < Moving.Count; i++) DrawOne(Moving[i]);
    }

    /// <summary>Frees the static picture (at exit, while the window is still open).</summary>
    public static void Unload()
    {
        if (_picture.Id != 0) UnloadRenderTexture(_picture);
        _picture = default;
        Backdrop.Invalidate();
    }

    private static void DrawOne(SpriteRenderer r)
    {
        var pose = VisualPose.Of(r.GameObject);
        var alpha = Math.Clamp(pose.Alpha, 0f, 1f);
        if (alpha <= 0f) return;
        var tint = alpha < 1f ? r.Color.WithAlpha(alpha) : r.Color;
        var sizePx = pose.Scale * r.Size * View.PixelsPerUnit;
        var centrePx = View.WorldToPixels(pose.Position);
        if (SpriteReach.OffPicture(r.Sprite, centrePx, sizePx)) return;
        SpriteDrawer.Draw(r.Sprite, centrePx, sizePx, View.WorldAngleToScreen(pose.Rotation), tint);
    }
}
