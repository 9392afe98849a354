using System.Runtime.InteropServices;
using OneButtonParty.Platform;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Image = Raylib_cs.Image;

namespace OneButtonParty.Desktop.Rendering;

/// <summary>The window's icon: the game's own picture, the one <c>--export-icon</c> writes, painted off the
/// window's thread while the window opens and handed to it between two frames.</summary>
internal static class WindowIcon
{
    /// <summary>The sizes the window is given; the desktop picks the one that fits its panel or switcher.</summary>
    private static readonly int[] Sizes = [16, 32, 48, 64, 128];

    public static PixelImage[] Paint()
    {
        var icons = new PixelImage[Sizes.Length];
        for (var i = 0; i < icons.Length; i++) icons[i] = IconExport.Paint(Sizes[i]);
        return icons;
    }

    /// <summary>Gives the pictures to the open window, which copies them. A macOS window has no icon of its
    /// own: the Dock shows the program's.</summary>
    public static unsafe void Set(PixelImage[] icons)
    {
        if (OperatingSystem.IsMacOS() || icons.Length == 0) return;
        var pins = new GCHandle[icons.Length];
        var images = new Image[icons.Length];
        try
        {
            for (var i = 0; i < icons.Length; i++)
            {
                pins[i] = GCHandle.Alloc(icons[i].Pixels, GCHandleType.Pinned);
                // Our colours are four bytes, R, G, B, A: the array is the image as it stands.
                images[i] = new Image
                {
                    Data = (void*)pins[i].AddrOfPinnedObject(),
                    Width = icons[i].Width,
                    Height = icons[i].Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            }
            fixed (Image* first = images) SetWindowIcons(first, images.Length);
        }
        finally
        {
            foreach (var pin in pins)
                if (pin.IsAllocated) pin.Free();
        }
    }
}
