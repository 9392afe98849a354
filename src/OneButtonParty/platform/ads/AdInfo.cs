namespace OneButtonParty.Platform;

/// <summary>What the SDK tells about one ad: its unit, format, the network that filled it, the placement it
/// was shown for (null when none was given) and what its impression pays, in US dollars.</summary>
public sealed record AdInfo(string AdUnitIdentifier, AdFormat Format, string NetworkName, string? Placement, double Revenue);
