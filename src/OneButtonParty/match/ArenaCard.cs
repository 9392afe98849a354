using OneButtonParty.Platform;

namespace OneButtonParty.Match;

/// <summary>One arena as the arena panel offers it: its name and a picture of it (a sprite drawn at 16:9).</summary>
public sealed record ArenaCard(string Name, Sprite Picture);
