namespace OneButtonParty.Platform;

public static class Tags
{
    public const string Untagged = "Untagged";
}

public static class Layers
{
    public const int Default = 0;
    /// <summary>Objects on this layer are not seen by ray casts.</summary>
    public const int IgnoreRaycast = 2;
}
