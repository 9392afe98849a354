namespace OneButtonParty.Platform;

/// <summary>
/// The players' calmer-motion choice, kept in the settings key <see cref="Key"/> (1 on, 0 off); where it was
/// never chosen, the desktop's own preference (<see cref="IDesktopSystem.PrefersReducedMotion"/>). With it on,
/// nothing flashes or blinks, bursts throw a few slow pieces, and decorative loops stand still; what a match
/// does is never changed by it.
/// </summary>
public static class ReducedMotion
{
    public const string Key = "ReducedMotion";

    /// <summary>How many pieces a reduced burst keeps at most, and how much slower they go.</summary>
    public const int BurstPieces = 4;
    public const float SlowDown = 0.35f;

    public static bool IsOn(Engine engine) =>
        engine.Settings.HasKey(Key) ? engine.Settings.GetInt(Key) == 1 : engine.System.PrefersReducedMotion;
}
