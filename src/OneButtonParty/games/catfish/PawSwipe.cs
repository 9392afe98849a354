using System.Numerics;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.CatCatchFish;

/// <summary>
/// The swipe of a cat's paw, played on the cat's object: the paw flies out from its resting place to just
/// past the fish, stays a moment, and comes back, the arm stretching behind it. The paw's own object
/// (carrying its body) moves, so the physics sees the swipe. A play while the paw is still out lets that
/// swipe run on.
/// </summary>
public sealed class PawSwipe : Component
{
    /// <summary>The paw, a child of this object.</summary>
    public Transform Paw = null!;
    /// <summary>The arm, a child of this object, stretched from the shoulder to the paw.</summary>
    public SpriteRenderer Arm = null!;
    /// <summary>The seat whose cat this is, 1 to 4.</summary>
    public int Seat = 1;
    public CatCatchFishDefinition Definition = CatCatchFishDefinition.Default;

    private float _time;

    public bool IsPlaying { get; private set; }
    /// <summary>Swipes played since the scene started.</summary>
    public int Swipes { get; private set; }
    /// <summary>From this object's middle to the paw now, along the line to the fish.</summary>
    public float Reach { get; private set; }

    public float RestReach => Definition.RestReach;

    private float Length => Definition.SwipeOutSeconds + Definition.SwipeHoldSeconds + Definition.SwipeBackSeconds;

    public void Play()
    {
        if (IsPlaying) return;
        IsPlaying = true;
        Swipes++;
        _time = 0f;
    }

    /// <summary>Puts the paw at rest, now.</summary>
    public void Rest()
    {
        IsPlaying = false;
        Place(RestReach);
    }

    protected internal override void Awake() => Rest();

    protected internal override void LateUpdate()
    {
        if (!IsPlaying) return;
        _time += Clock.FrameTime;
        if (_time >= Length) Rest();
        else Place(ReachAt(_time));
    }

    /// <summary>How far out the paw is <paramref name="t"/> seconds into a swipe: out fast and slowing as it
    /// lands, a moment on the fish, then smoothly back.</summary>
    public float ReachAt(float t)
    {
        var d = Definition;
        var full = d.FullReach(Seat);
        var span = full - d.RestReach;
        if (t < d.SwipeOutSeconds)
        {
            var u = t / d.SwipeOutSeconds;
            return d.RestReach + span * (1f - (1f - u) * (1f - u));
        }
        t -= d.SwipeOutSeconds;
        if (t < d.SwipeHoldSeconds) return full;
        t -= d.SwipeHoldSeconds;
        return t < d.SwipeBackSeconds ? full - span * Tweens.SmoothStep(t / d.SwipeBackSeconds) : d.RestReach;
    }

    private void Place(float reach)
    {
        Reach = reach;
        var towards = Definition.SwipeDirection(Seat);
        var shoulder = Definition.ShoulderReach;
        Paw.LocalPosition = new Vector3(towards * reach, Paw.LocalPosition.Z);
        Arm.Transform.LocalPosition = new Vector3(towards * ((shoulder + reach) / 2f), Arm.Transform.LocalPosition.Z);
        Arm.Size = new Vector2(MathF.Max(0f, reach - shoulder), Arm.Size.Y);
    }
}
