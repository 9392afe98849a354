namespace OneButtonParty.Platform;

/// <summary>How the demo ad network behaves.</summary>
public enum DemoAdMode
{
    /// <summary>Every load fills; ads show as cards and strips that advertise our own games.</summary>
    Demo,
    /// <summary>No ad ever shows: every load fails with <see cref="AdErrorCodes.NoFill"/>.</summary>
    Off,
    /// <summary>The same as <see cref="Off"/>, asked for by tests and scripts.</summary>
    Fail,
}
