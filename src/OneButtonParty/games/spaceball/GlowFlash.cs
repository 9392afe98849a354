using OneButtonParty.Platform;

namespace OneButtonParty.Games.SpaceBall;

/// <summary>
/// Lights a glow while its object's <see cref="Animation"/> plays: the glow flares to <see cref="Peak"/> as
/// the animation starts and fades back to <see cref="Rest"/> over it, and an optional burst goes off with each
/// start. The animation says when (a wall's hit, a goal); this only draws it.
/// </summary>
public sealed class GlowFlash : Component
{
    public SpriteRenderer Glow = null!;
    /// <summary>The glow's colour at full strength.</summary>
    public Color Colour = Color.White;
    /// <summary>Opacity between flashes and at a flash's height.</summary>
    public float Rest;
    public float Peak = 1f;
    public ParticleSystem? Burst;

    private Animation? _animation;
    private float _lastTime;
    private bool _wasPlaying;

    protected internal override void Awake()
    {
        _animation = GetComponent<Animation>();
        Glow.Color = Colour.WithAlpha(Rest);
    }

    protected internal override void LateUpdate()
    {
        if (_animation is null) return;
        var playing = _animation.IsPlaying;
        var time = _animation.Time;
        // A new play starts the clip from its beginning, even over one still running.
        if (playing && (!_wasPlaying || time < _lastTime)) Burst?.Play();
        _wasPlaying = playing;
        _lastTime = time;
        var cycle = _animation.CycleSeconds;
        // With reduced motion the glow stays at rest: no flash.
        var left = playing && cycle > 0f && !ReducedMotion.IsOn(Engine) ? 1f - Math.Clamp(time / cycle, 0f, 1f) : 0f;
        Glow.Color = Colour.WithAlpha(Rest + (Peak - Rest) * left * left);
    }
}
