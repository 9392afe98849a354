using OneButtonParty.Platform;

namespace OneButtonParty.Shell;

/// <summary>One promoted app: its icon and its link.</summary>
public sealed record spriteAndUrlData(Sprite AllIcondata, string AllUrlData);
