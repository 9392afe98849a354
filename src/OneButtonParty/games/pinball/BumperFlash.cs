using OneButtonParty.Platform;

namespace OneButtonParty.Games.Pinball;

/// <summary>A bumper's look: it pops up when the score brings it in and throbs when the ball hits it.</summary>
public sealed class BumperFlash : Component
{
    private const float ThrobSeconds = 0.22f;
    private const float ThrobAmount = 0.3f;

    private Animation? _animation;

    protected internal override void OnEnable() => Play(AnimationClip.PopIn, 0f, 0f);

    protected internal override void OnCollisionEnter(Collision collision) => Play(AnimationClip.Pulse, ThrobSeconds, ThrobAmount);

    private void Play(AnimationClip clip, float seconds, float amount)
    {
        _animation ??= GetComponent<Animation>();
        if (_animation is null) return;
        _animation.Clip = clip;
        _animation.Duration = seconds;
        _animation.Amount = amount;
        _animation.Play();
    }
}
