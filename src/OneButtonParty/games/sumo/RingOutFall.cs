using System.Numerics;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.Sumo;

/// <summary>
/// The look of a wrestler dropping off the ring: it shrinks, fades a little, drifts outwards and tumbles,
/// then holds that pose until it is taken off the ring. Only the drawing changes; the body stays put.
/// </summary>
public sealed class RingOutFall : Component
{
    public float Seconds = 0.5f;
    public float EndScale = 0.3f;
    public float Drift = 0.55f;
    public float Turn = 140f;

    private float _time;
    private Vector2 _away;

    public bool IsFalling { get; private set; }

    /// <summary>Starts the fall towards <paramref name="away"/> (any length; zero falls straight down).</summary>
    public void Play(Vector2 away)
    {
        var length = away.Length();
        _away = length > 1e-6f ? away / length : Vector2.Zero;
        _time = 0f;
        IsFalling = true;
        Apply(0f);
    }

    protected internal override void LateUpdate()
    {
        if (!IsFalling) return;
        _time += Clock.FrameTime;
        Apply(Seconds > 0f ? Math.Clamp(_time / Seconds, 0f, 1f) : 1f);
    }

    protected internal override void OnDisable()
    {
        IsFalling = false;
        GameObject.Tweak = VisualTweak.None;
    }

    private void Apply(float u)
    {
        // Slow at first, then quicker: it tips over the edge and drops.
        var e = u * u;
        GameObject.Tweak = new VisualTweak
        {
            Scale = 1f - (1f - EndScale) * e,
            Alpha = 1f - 0.45f * e,
            Offset = _away * (Drift * e),
            Rotation = Turn * e,
        };
    }
}
