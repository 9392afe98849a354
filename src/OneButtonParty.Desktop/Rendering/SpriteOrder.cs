using OneButtonParty.Platform;

namespace OneButtonParty.Desktop.Rendering;

/// <summary>The live sprites of the world layer, static or not as asked, in drawing order: lowest
/// <see cref="SpriteRenderer.SortingOrder"/> first and, within an order, in creation order.</summary>
public sealed class SpriteOrder
{
    private readonly List<Entry> _entries = new(256);
    private readonly Comparison<Entry> _order = Compare;

    public int Count => _entries.Count;

    public SpriteRenderer this[int index] => _entries[index].Renderer;

    /// <summary>Takes the live sprites whose <see cref="SpriteRenderer.Static"/> is <paramref name="still"/>.</summary>
    public void Collect(Engine engine, bool still)
    {
        _entries.Clear();
        var all = engine.AllComponents;
        for (var i = 0; i < all.Count; i++)
            if (all[i] is SpriteRenderer { IsLive: true } r && r.Static == still) _entries.Add(new Entry(r, i));
        _entries.Sort(_order);
    }

    private readonly record struct Entry(SpriteRenderer Renderer, int Index);

    private static int Compare(Entry a, Entry b)
    {
        var byOrder = a.Renderer.SortingOrder.CompareTo(b.Renderer.SortingOrder);
        return byOrder != 0 ? byOrder : a.Index.CompareTo(b.Index);
    }
}
