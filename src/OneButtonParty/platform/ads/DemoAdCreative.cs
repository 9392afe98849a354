namespace OneButtonParty.Platform;

/// <summary>What one demo ad advertises: a game's name, a tagline, an icon key and an accent colour.
/// <see cref="Icon"/> replaces the drawn default icon when the game supplies its own.</summary>
public sealed record DemoAdCreative(string Name, string Tagline, string IconKey, Color Accent)
{
    public Sprite? Icon { get; init; }
}
