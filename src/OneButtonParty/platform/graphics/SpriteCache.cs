namespace OneButtonParty.Platform;

/// <summary>Sprites made once per key and shared; safe to ask from any thread (pictures are painted off the
/// main thread). A plain locked dictionary: the game asks for a few dozen sprites per scene load.</summary>
public sealed class SpriteCache<TKey> where TKey : notnull
{
    private readonly Dictionary<TKey, Sprite> _made = new();

    /// <summary>The sprite made for <paramref name="key"/>, making it with <paramref name="make"/> the first time.</summary>
    public Sprite Get(TKey key, Func<TKey, Sprite> make)
    {
        lock (_made)
        {
            if (_made.TryGetValue(key, out var sprite)) return sprite;
            sprite = make(key);
            _made.Add(key, sprite);
            return sprite;
        }
    }
}
