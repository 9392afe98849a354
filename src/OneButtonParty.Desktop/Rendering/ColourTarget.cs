using Raylib_cs;
using static Raylib_cs.Raylib;

namespace OneButtonParty.Desktop.Rendering;

/// <summary>Render textures with a colour buffer only. 2D drawing never tests depth, and raylib's own render
/// textures carry a depth buffer as large as the picture, cleared with it every frame.</summary>
public static class ColourTarget
{
    /// <summary>A <paramref name="width"/> x <paramref name="height"/> RGBA render texture; unload it with
    /// UnloadRenderTexture. Falls back to raylib's own when the driver refuses a colour-only one.</summary>
    public static unsafe RenderTexture2D Load(int width, int height)
    {
        var framebuffer = Rlgl.LoadFramebuffer();
        if (framebuffer == 0) return LoadRenderTexture(width, height);
        Rlgl.EnableFramebuffer(framebuffer);
        var texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(framebuffer, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        var complete = Rlgl.FramebufferComplete(framebuffer);
        Rlgl.DisableFramebuffer();
        var target = new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D { Id = texture, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
        if (complete) return target;
        UnloadRenderTexture(target);
        return LoadRenderTexture(width, height);
    }

    public static bool HasSize(in RenderTexture2D target, int width, int height) =>
        target.Id != 0 && target.Texture.Width == width && target.Texture.Height == height;
}
