namespace OneButtonParty.Tests.Platform.Settings;

/// <summary>A test that runs the game on a read-only mount, skipped (with the reason) where it cannot.</summary>
internal sealed class OnReadOnlyMountFactAttribute : FactAttribute
{
    public OnReadOnlyMountFactAttribute()
    {
        if (ChildGame.WhyNotOnReadOnlyMount is { } why) Skip = why;
    }
}
