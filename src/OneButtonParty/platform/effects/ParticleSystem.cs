using System.Numerics;

namespace OneButtonParty.Platform;

/// <summary>
/// A particle effect from a <see cref="ParticlePreset"/>, simulated in LateUpdate with a fixed-size particle
/// array (nothing is allocated after the first play) and its own random numbers seeded from
/// <see cref="Engine.Random"/> at Awake, so a seed replays it exactly.
/// <para>Where it lives: on the UI layer when its object or a parent has a <see cref="UiRect"/> (particles
/// then sit around the centre of that rectangle, in units of 72 pixels, y up), else in the world (particles
/// stay where they were born, or follow the object with <see cref="LocalSpace"/>).</para>
/// </summary>
public sealed class ParticleSystem : Component
{
    public ParticlePreset Preset = ParticlePreset.Burst;
    /// <summary>Repeats the preset's cycle until stopped.</summary>
    public bool Loop;
    public bool PlayOnAwake;
    /// <summary>Makes the whole effect bigger or smaller: sizes, speeds and spread.</summary>
    public float Scale = 1f;
    /// <summary>Multiplies the preset's colours (white keeps them).</summary>
    public Color Tint = Color.White;
    /// <summary>World layer only: particles move with the object instead of staying where they were born.</summary>
    public bool LocalSpace;
    /// <summary>Destroys the object once the effect has played out and its last particle is gone.</summary>
    public bool DestroyWhenDone;
    /// <summary>Most particles alive at once; 0 takes the preset's own.</summary>
    public int Capacity;

    private Particle[] _particles = Array.Empty<Particle>();
    // Reseeded at Awake rather than made anew, so that a pooled copy's first showing allocates nothing.
    private readonly GameRandom _random = new(1);
    private ParticleDef _def;
    private float _cycle;
    private float _carry;
    private bool _played;

    /// <summary>Emitting now (live particles may outlast it).</summary>
    public bool IsPlaying { get; private set; }
    /// <summary>Particles alive now (including those waiting to appear).</summary>
    public int Count { get; private set; }
    /// <summary>Playing or still showing particles.</summary>
    public bool IsAlive => IsPlaying || Count > 0;
    /// <summary>Drawn on the UI layer (its object or a parent has a <see cref="UiRect"/>).</summary>
    public bool OnUiLayer { get; private set; }
    public ReadOnlySpan<Particle> Particles => new(_particles, 0, Count);

    /// <summary>Starts (or restarts) emitting; particles already out live on.</summary>
    public void Play()
    {
        Prepare();
        IsPlaying = true;
        _played = true;
        _cycle = 0f;
        _carry = 0f;
        EmitNow(_def.Burst);
    }

    /// <summary>Stops emitting; live particles finish their lives and fade out.</summary>
    public void Stop() => IsPlaying = false;

    /// <summary>Removes every particle at once.</summary>
    public void Clear() => Count = 0;

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        Prepare();
        _played = true;
        EmitNow(count);
    }

    // Made with the scene, even for an effect that starts hidden, so a match's first burst allocates nothing.
    internal override void Built() => Prepare();

    protected internal override void Awake()
    {
        _random.Reseed(((ulong)Random.NextUInt() << 32) | Random.NextUInt());
        Prepare();
    }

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
        IsPlaying = false;
        Count = 0;
    }

    protected internal override void LateUpdate()
    {
        var dt = Clock.FrameTime;
        Simulate(dt);
        if (IsPlaying)
        {
            _cycle += dt;
            _carry += _def.Rate * dt;
            var n = (int)_carry;
            _carry -= n;
            EmitNow(n);
            if (_cycle >= _def.Duration)
            {
                if (Loop)
                {
                    _cycle -= _def.Duration;
                    EmitNow(_def.Burst);
                }
                else
                {
                    IsPlaying = false;
                }
            }
        }
        if (DestroyWhenDone && _played && !IsAlive) Destroy(GameObject);
    }

    private void Prepare()
    {
        _def = ParticlePresets.Def(Preset);
        OnUiLayer = GetComponentInParent<UiRect>() is not null;
        var capacity = Capacity > 0 ? Capacity : _def.Capacity;
        if (_particles.Length == capacity) return;
        var grown = new Particle[capacity];
        Count = Math.Min(Count, capacity);
        Array.Copy(_particles, grown, Count);
        _particles = grown;
    }

    private void EmitNow(int count)
    {
        if (count <= 0) return;
        var origin = Vector2.Zero;
        var turn = 0f;
        if (!OnUiLayer)
        {
            turn = Transform.Rotation * Angles.DegToRad;
            if (!LocalSpace) origin = Transform.Position2D;
        }
        var cos = MathF.Cos(turn);
        var sin = MathF.Sin(turn);
        var scale = Scale > 0f ? Scale : 1f;
        // Reduced motion: a few slow pieces at most.
        var calm = ReducedMotion.IsOn(Engine);
        var room = calm ? Math.Min(_particles.Length, ReducedMotion.BurstPieces) : _particles.Length;
        var speed = calm ? ReducedMotion.SlowDown : 1f;
        for (var i = 0; i < count && Count < room; i++)
        {
            ref var p = ref _particles[Count++];
            ParticlePresets.Spawn(Preset, ref p, _random, i);
            // The object's rotation turns the whole effect (a dust trail behind a runner, smoke from a barrel).
            p.Position = origin + Rotate(p.Position, cos, sin) * scale;
            p.Velocity = Rotate(p.Velocity, cos, sin) * (scale * speed);
            p.StartSize *= scale;
            p.EndSize *= scale;
            p.Size = p.StartSize;
            p.Gravity *= scale * speed;
            if (Tint != Color.White) p.Color = p.Color.Times(Tint);
            Shape(ref p);
        }
    }

    private void Simulate(float dt)
    {
        var i = 0;
        while (i < Count)
        {
            ref var p = ref _particles[i];
            if (p.Age < 0f)
            {
                p.Age += dt;
                if (p.Age < 0f)
                {
                    i++;
                    continue;
                }
                p.Age = 0f;
            }
            else
            {
                p.Age += dt;
            }
            if (p.Age >= p.Life)
            {
                _particles[i] = _particles[--Count];
                continue;
            }
            p.Velocity.Y += p.Gravity * dt;
            p.Velocity *= MathF.Max(0f, 1f - p.Drag * dt);
            if (p.Look == ParticleLook.Confetti)
            {
                // Paper sways from side to side as it falls.
                p.Velocity.X += MathF.Sin(p.Age * 5f + p.Phase * MathF.Tau) * 6f * dt;
            }
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            Shape(ref p);
            i++;
        }
    }

    /// <summary>Size, opacity and colour of a particle at its age.</summary>
    private static void Shape(ref Particle p)
    {
        var u = p.Progress;
        var size = p.StartSize + (p.EndSize - p.StartSize) * u;
        var fadeOut = 1f - u * u;
        switch (p.Look)
        {
            case ParticleLook.Spark:
                p.Size = size;
                p.Alpha = fadeOut;
                break;
            case ParticleLook.Confetti:
                p.Size = size;
                p.Stretch = 0.08f + 0.5f * MathF.Abs(MathF.Cos(p.Age * 7f + p.Phase * MathF.Tau));
                p.Alpha = u < 0.75f ? 1f : (1f - u) * 4f;
                break;
            case ParticleLook.EmojiHappy:
            case ParticleLook.EmojiCry:
                ShapeEmoji(ref p);
                break;
            case ParticleLook.Fire:
                p.Size = size;
                p.Color = u < 0.4f
                    ? Color.Hex(0xFFE066).Lerp(Color.Hex(0xFF7A1A), u / 0.4f)
                    : Color.Hex(0xFF7A1A).Lerp(Color.Hex(0x7A1F0A), (u - 0.4f) / 0.6f);
                p.Alpha = 1f - u;
                break;
            case ParticleLook.Flash:
                p.Size = p.StartSize + (p.EndSize - p.StartSize) * MathF.Sqrt(u);
                p.Alpha = 1f - u;
                break;
            case ParticleLook.Star:
                p.Size = size * (0.75f + 0.25f * MathF.Sin(p.Age * 14f + p.Phase * MathF.Tau));
                p.Alpha = u < 0.7f ? 1f : (1f - u) / 0.3f;
                break;
            default:
                p.Size = size;
                // Puffs fade in quickly, then thin out; how thick they are at most is in their colour's alpha.
                p.Alpha = MathF.Min(1f, u * 8f) * (1f - u);
                break;
        }
    }

    /// <summary>A face pops in with a little overshoot, floats with a wobble, then pops: it swells and vanishes.</summary>
    private static void ShapeEmoji(ref Particle p)
    {
        const float popIn = 0.18f;
        const float popOut = 0.16f;
        var scale = 1f;
        var alpha = 1f;
        if (p.Age < popIn)
        {
            scale = Tweens.BackOut(p.Age / popIn);
        }
        else if (p.Age > p.Life - popOut)
        {
            var x = (p.Age - (p.Life - popOut)) / popOut;
            scale = 1f + 0.45f * x;
            alpha = 1f - x;
        }
        p.Size = p.StartSize * scale;
        p.Alpha = alpha;
        p.Rotation = 10f * MathF.Sin(p.Age * 4f + p.Phase * MathF.Tau);
    }

    private static Vector2 Rotate(Vector2 v, float cos, float sin) => new(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
}
