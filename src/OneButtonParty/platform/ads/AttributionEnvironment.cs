namespace OneButtonParty.Platform;

/// <summary>Whether attribution records count for real.</summary>
public enum AttributionEnvironment
{
    Test,
    Production,
}
