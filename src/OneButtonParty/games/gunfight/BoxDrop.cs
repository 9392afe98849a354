using System.Numerics;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.GunFight;

/// <summary>
/// The look of a box arriving: it falls in from above the arena, big and see-through as if near the
/// viewer, lands with a little bounce, and its shadow grows under it as it comes. Only the drawing moves;
/// the box is solid where it lands from the start.
/// </summary>
public sealed class BoxDrop : Component
{
    public float Seconds = 0.45f;
    /// <summary>The shadow drawn under the box, which shrinks to its landed size as the box comes down.</summary>
    public GameObject? Shadow;

    private float _time;

    public bool IsDropping => _time < Seconds;

    protected internal override void OnEnable()
    {
        _time = 0f;
        Apply(0f);
    }

    protected internal override void LateUpdate()
    {
        if (!IsDropping) return;
        _time += Clock.FrameTime;
        Apply(Seconds > 0f ? Math.Clamp(_time / Seconds, 0f, 1f) : 1f);
    }

    protected internal override void OnDisable() => GameObject.Tweak = VisualTweak.None;

    private void Apply(float u)
    {
        // Falling faster and faster, then a small bounce on landing.
        var fall = 1f - u * u;
        var bounce = u > 0.8f ? MathF.Sin((u - 0.8f) / 0.2f * MathF.PI) * 0.08f : 0f;
        GameObject.Tweak = new VisualTweak
        {
            Scale = 1f + 1.6f * fall + bounce,
            Alpha = 0.35f + 0.65f * u,
            Offset = new Vector2(0f, 2.2f * fall),
            Rotation = 25f * fall,
        };
        if (Shadow is not null)
            Shadow.Tweak = new VisualTweak { Scale = 1f / (1f + 1.6f * fall), Alpha = u, Offset = new Vector2(0f, -2.2f * fall), Rotation = -25f * fall };
    }
}
