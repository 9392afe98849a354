namespace OneButtonParty.Tests.Platform.Settings;

/// <summary>A theory that runs the game as an unprivileged user, skipped (with the reason) where it cannot.</summary>
internal sealed class AsPlayerTheoryAttribute : TheoryAttribute
{
    public AsPlayerTheoryAttribute()
    {
        if (ChildGame.WhyNotAsPlayer is { } why) Skip = why;
    }
}
