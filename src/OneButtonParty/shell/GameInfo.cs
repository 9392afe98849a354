using OneButtonParty.Platform;

namespace OneButtonParty.Shell;

/// <summary>One mini-game as the shell shows it: its scene, its name, a how-to-play line and its colours.</summary>
public sealed record GameInfo(int Number, string Scene, string Title, string HowToPlay, Color Colour, Color Accent);
