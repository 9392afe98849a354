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
    /// <summary>Towards the fish, one unit long: the paw moves along this line through the object's middle.</summary>
    public Vector2 Direction = Vector2.UnitX;
    /// <summary>From this object's middle to where the arm starts.</summary>
    public float ShoulderReach;
    /// <summary>From this object's middle to the resting paw and to the paw at the end of a swipe.</summary>
    public float RestReach = 1f;
    public float FullReach = 2f;
    public float OutSeconds = 0.1f;
    public float HoldSeconds = 0.05f;
    public float BackSeconds = 0.2f;

    private float _time;

    public bool IsPlaying { get; private set; }
    /// <summary>Swipes played since the scene started.</summary>
    public int Swipes { get; private set; }
    /// <summary>From this object's middle to the paw now.</summary>
    public float Reach { get; private set; }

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
        var reach = ReachAt(_time);
        if (_time >= OutSeconds + HoldSeconds + BackSeconds)
        {
            IsPlaying = false;
            reach = RestReach;
        }
        Place(reach);
    }

    /// <summary>How far out the paw is <paramref name="t"/> seconds into a swipe.</summary>
    public float ReachAt(float t)
    {
        var span = FullReach - RestReach;
        if (t < OutSeconds)
        {
            var u = t / OutSeconds;
            return RestReach + span * (1f - (1f - u) * (1f - u));
        }
        t -= OutSeconds;
        if (t < HoldSeconds) return FullReach;
        t -= HoldSeconds;
        return t < BackSeconds ? FullReach - span * Tweens.SmoothStep(t / BackSeconds) : RestReach;
    }

    private void Place(float reach)
    {
        Reach = reach;
        Paw.LocalPosition = new Vector3(Direction * reach, Paw.LocalPosition.Z);
        Arm.Transform.LocalPosition = new Vector3(Direction * ((ShoulderReach + reach) / 2f), Arm.Transform.LocalPosition.Z);
        Arm.Size = new Vector2(MathF.Max(0f, reach - ShoulderReach), Arm.Size.Y);
    }
}
