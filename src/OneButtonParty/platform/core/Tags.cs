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

    /// <summary>The bit of <paramref name="layer"/> (0 to 31) in a layer mask such as
    /// <see cref="Collider.ExcludeLayers"/>.</summary>
    public static int Bit(int layer) => 1 << layer;
}
