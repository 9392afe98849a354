using OneButtonParty.Platform;

namespace OneButtonParty.Desktop.Rendering;

/// <summary>Paints the pictures that live sprites and images are about to show for the first time all at
/// once, in parallel, rather than one after another as the frame reaches them. Pictures of what is hidden
/// wait until it shows.</summary>
public static class PicturePainter
{
    private static readonly List<Sprite> Pending = new(8);

    /// <summary>Paints the pictures still to be painted of every live sprite and image. It needs no window, so
    /// it may run on another thread while the window opens, but not while frames are drawn.</summary>
    public static void PaintLive(Engine engine)
    {
        Pending.Clear();
        var all = engine.AllComponents;
        for (var i = 0; i < all.Count; i++)
        {
            var sprite = all[i] switch
            {
                SpriteRenderer { IsLive: true } r => r.Sprite,
                Image { IsLive: true } image => image.Sprite,
                _ => null,
            };
            if (sprite is { PaintPending: true } && !Pending.Contains(sprite)) Pending.Add(sprite);
        }
        if (Pending.Count == 1) _ = Pending[0].Pixels;
        else if (Pending.Count > 1) SideBySide.For(Pending.Count, i => _ = Pending[i].Pixels);
        Pending.Clear();
    }
}
