using System.Numerics;

namespace OneButtonParty.Platform;

/// <summary>
/// Plays an <see cref="AnimationClip"/> on its object by writing <see cref="GameObject.Tweak"/> in LateUpdate.
/// It never touches the Transform, so physics and game logic never see it. One animation per object at a
/// time: each writes the whole tweak. When a single play ends, or on <see cref="Stop"/>, the tweak goes back
/// to <see cref="VisualTweak.None"/>.
/// </summary>
public sealed class Animation : Component
{
    public AnimationClip Clip = AnimationClip.Pulse;
    /// <summary>Repeats the clip until stopped.</summary>
    public bool Loop;
    public bool PlayOnAwake;
    /// <summary>Seconds per cycle; 0 takes the clip's own.</summary>
    public float Duration;
    /// <summary>How strong the clip is (see <see cref="AnimationClip"/>); 0 takes the clip's own.</summary>
    public float Amount;
    public SlideFrom From = SlideFrom.Left;
    /// <summary>Seconds between <see cref="Play"/> and the start of the movement; the first pose is held meanwhile
    /// (a PopIn stays hidden, a SlideIn stays off screen).</summary>
    public float Delay;

    private bool _ui;

    public bool IsPlaying { get; private set; }
    /// <summary>Seconds since the movement started (negative during the delay).</summary>
    public float Time { get; private set; }

    /// <summary>Starts the clip from its beginning and shows its first pose at once.</summary>
    public void Play()
    {
        IsPlaying = true;
        Time = -MathF.Max(0f, Delay);
        _ui = GetComponentInParent<UiRect>() is not null;
        GameObject.Tweak = Still ? VisualTweak.None : Sample(Clip, Time, CycleSeconds, Amount, From, _ui, Loop);
    }

    /// <summary>Stops and puts the object back to its plain look.</summary>
    public void Stop()
    {
        IsPlaying = false;
        GameObject.Tweak = VisualTweak.None;
    }

    /// <summary>Seconds per cycle of the current clip.</summary>
    public float CycleSeconds => Duration > 0f ? Duration : DefaultDuration(Clip);

    protected internal override void Start()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnEnable()
    {
        if (Started && PlayOnAwake) Play();
    }

    protected internal override void OnDisable()
    {
        if (IsPlaying) Stop();
    }

    protected internal override void LateUpdate()
    {
        if (!IsPlaying) return;
        Time += Clock.FrameTime;
        var cycle = CycleSeconds;
        if (!Loop && Time >= cycle)
        {
            Stop();
            return;
        }
        GameObject.Tweak = Still ? VisualTweak.None : Sample(Clip, Time, cycle, Amount, From, _ui, Loop);
    }

    // With reduced motion, nothing blinks and no loop keeps moving; the clip's clock runs on all the same, so
    // whatever reads it sees the same times.
    private bool Still => (Loop || Clip == AnimationClip.Blink) && ReducedMotion.IsOn(Engine);

    /// <summary>The look of <paramref name="clip"/> <paramref name="time"/> seconds in; <paramref name="amount"/>
    /// 0 takes the clip's own strength, <paramref name="ui"/> picks pixels instead of world units.</summary>
    public static VisualTweak Sample(AnimationClip clip, float time, float cycle, float amount, SlideFrom from, bool ui, bool loop)
    {
        var t = MathF.Max(0f, time);
        if (loop && cycle > 0f) t %= cycle;
        var u = cycle > 0f ? Math.Clamp(t / cycle, 0f, 1f) : 1f;
        var a = amount != 0f ? amount : DefaultAmount(clip, ui);
        var tweak = VisualTweak.None;
        switch (clip)
        {
            case AnimationClip.Pulse:
                tweak.Scale = 1f + a * (0.5f - 0.5f * MathF.Cos(u * MathF.Tau));
                break;
            case AnimationClip.PopIn:
                tweak.Scale = Tweens.BackOut(u);
                tweak.Alpha = MathF.Min(1f, u * 3f);
                break;
            case AnimationClip.SlideIn:
                tweak.Offset = SlideDirection(from, ui) * a * (1f - Tweens.CubicOut(u));
                break;
            case AnimationClip.Shake:
                // Two unrelated frequencies so the shake never looks like a circle; a single shake calms down.
                var calm = loop ? 1f : 1f - u;
                tweak.Offset = new Vector2(MathF.Sin(t * 23f * MathF.Tau), MathF.Sin(t * 17f * MathF.Tau + 1.3f)) * a * calm;
                tweak.Rotation = 3f * MathF.Sin(t * 19f * MathF.Tau) * calm;
                break;
            case AnimationClip.Spin:
                tweak.Rotation = a * u;
                break;
            case AnimationClip.Blink:
                tweak.Alpha = (int)(u * a * 2f) % 2 == 0 ? 1f : 0f;
                break;
            case AnimationClip.Bob:
                var up = a * MathF.Sin(u * MathF.Tau);
                tweak.Offset = new Vector2(0f, ui ? -up : up);
                break;
            case AnimationClip.FadeIn:
                tweak.Alpha = Tweens.SmoothStep(u);
                break;
        }
        return tweak;
    }

    private static float DefaultDuration(AnimationClip clip) => clip switch
    {
        AnimationClip.Pulse => 1.2f,
        AnimationClip.PopIn => 0.35f,
        AnimationClip.SlideIn => 0.5f,
        AnimationClip.Shake => 0.4f,
        AnimationClip.Bob => 1.6f,
        AnimationClip.FadeIn => 0.4f,
        _ => 1f,
    };

    private static float DefaultAmount(AnimationClip clip, bool ui) => clip switch
    {
        AnimationClip.Pulse => 0.08f,
        AnimationClip.SlideIn => ui ? 900f : 12f,
        AnimationClip.Shake => ui ? 10f : 0.12f,
        AnimationClip.Spin => 360f,
        AnimationClip.Blink => 4f,
        AnimationClip.Bob => ui ? 8f : 0.12f,
        _ => 1f,
    };

    private static Vector2 SlideDirection(SlideFrom from, bool ui) => from switch
    {
        SlideFrom.Left => new Vector2(-1f, 0f),
        SlideFrom.Right => new Vector2(1f, 0f),
        // The UI layer counts y downwards, the world upwards.
        SlideFrom.Top => new Vector2(0f, ui ? -1f : 1f),
        _ => new Vector2(0f, ui ? 1f : -1f),
    };
}
