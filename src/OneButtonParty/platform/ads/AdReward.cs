namespace OneButtonParty.Platform;

/// <summary>What a rewarded ad grants once watched.</summary>
public sealed record AdReward(string Label, int Amount);
