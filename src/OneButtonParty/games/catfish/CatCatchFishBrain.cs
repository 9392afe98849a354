using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.CatCatchFish;

/// <summary>
/// The computer's cat. Each time a fish leaps up it looks at the picture and swipes once, a reaction later,
/// if it takes the fish for a good one; now and then it takes one picture for the other, the worse its eye
/// the more often.
/// <para>It sees what a player sees: the fish on show, its picture and its leap.</para>
/// </summary>
public sealed class CatCatchFishBrain : SeatBrain
{
    public GenerateFish gf = null!;

    private SpriteRenderer? _picture;
    private bool _fishUp;
    private float _leapTime;

    // Each cat sits by its seat's button, whose chip says enough.
    public override bool ShowsChip => false;

    protected override void Begin()
    {
        _fishUp = false;
        _leapTime = 0f;
    }

    protected override bool Think()
    {
        var fish = gf.FishImage;
        var up = fish.ActiveInHierarchy;
        // A new fish: one comes up, or the one on show leaps again with a new picture.
        var leap = gf.Leap;
        var leapTime = leap is { IsPlaying: true } ? leap.Time : float.MaxValue;
        var fresh = up && (!_fishUp || leapTime < _leapTime);
        _fishUp = up;
        _leapTime = leapTime;
        if (!fresh) return false;
        var good = GenerateFish.IsGood(PictureShown());
        if (Misjudges()) good = !good;
        if (good) Tap();
        return false;
    }

    /// <summary>Which of the ten pictures the fish shows.</summary>
    private int PictureShown()
    {
        _picture ??= gf.FishImage.GetComponentInChildren<SpriteRenderer>(includeInactive: true);
        return _picture?.Sprite is { } shown ? Array.IndexOf(gf.Fish, shown) : -1;
    }
}
