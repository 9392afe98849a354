/*
 * Turns a preset into numbers: Def says how many particles to emit and when, and Spawn rolls the
 * starting state of one particle. Spawn clears the caller's struct, sets the common defaults,
 * hands it by ref to the builder for the preset and then copies the start size into the current
 * size. Builders write only what differs from those defaults, and some call another builder first
 * and overwrite part of its result. Mixed presets choose the kind of particle from its index, so
 * their index limits and the burst counts in Def must be changed together. Nothing is kept between
 * calls except the read-only palettes.
 */
using System.Numerics;

namespace OneButtonParty.Platform;

/// <summary>What each <see cref="ParticlePreset"/> emits and how each of its particles is born. Sizes and
/// speeds are in world units (72 pixels each), before <see cref="ParticleSystem.Scale"/>.</summary>
public static class ParticlePresets
{
    /// <summary>
    /// Shared by every Spark call and by the spark chips of Debris, so a change here shows in
    /// several presets.
    /// </summary>
    private static readonly Color[] SparkColors = { Color.Hex(0xFFF6C2), Color.Hex(0xFFD84A), Color.Hex(0xFF9F1C), Color.White };
    private static readonly Color[] PartyColors =
    {
        Color.Hex(0xFF4D6D), Color.Hex(0xFFD23F), Color.Hex(0x3BCEAC), Color.Hex(0x3A86FF),
        Color.Hex(0xFF7EDB), Color.Hex(0x8338EC), Color.Hex(0xFB8500), Color.Hex(0x4CC9F0),
    };
    /// <summary>
    /// Also colours the late smoke of Explosion, which darkens it, and the puffs of MuzzleFlash.
    /// </summary>
    private static readonly Color[] SmokeColors = { Color.Hex(0x9A9A9A), Color.Hex(0xB5B5B5), Color.Hex(0x828282) };
    private static readonly Color[] DustColors = { Color.Hex(0xC8AD7F), Color.Hex(0xD9C29A), Color.Hex(0xB39363) };
    private static readonly Color[] StarColors = { Color.Hex(0xFFD700), Color.Hex(0xFFE866), Color.Hex(0xFFF4B8) };
    private static readonly Color EmojiYellow = Color.Hex(0xFFD23F);

    /// <summary>
    /// Arguments are capacity, burst, rate and duration. Presets with a burst of 0 depend on their
    /// rate alone: Smoke emits 14 a second and its puffs live at most 1.8 s, so a loop holds about
    /// 25 at once, within its 40. Duration limits emission, not life, so particles may outlive it.
    /// An unlisted preset gets 8 particles here and slow sparks in Spawn.
    /// </summary>
    public static ParticleDef Def(ParticlePreset preset) => preset switch
    {
        ParticlePreset.Burst => new(48, 32, 0f, 0.6f),
        ParticlePreset.Confetti => new(120, 90, 0f, 2.5f),
        ParticlePreset.EmojiHappy => new(8, 4, 0f, 2.4f),
        ParticlePreset.EmojiCry => new(8, 4, 0f, 2.4f),
        ParticlePreset.Smoke => new(40, 0, 14f, 1f),
        ParticlePreset.Explosion => new(64, 44, 0f, 1.2f),
        ParticlePreset.Dust => new(24, 12, 0f, 0.5f),
        ParticlePreset.Trail => new(40, 0, 24f, 0.5f),
        ParticlePreset.Stars => new(24, 14, 0f, 1.2f),
        ParticlePreset.Debris => new(40, 28, 0f, 1f),
        ParticlePreset.MuzzleFlash => new(12, 8, 0f, 0.25f),
        ParticlePreset.Pop => new(20, 14, 0f, 0.45f),
        _ => new(16, 8, 0f, 0.5f),
    };

    /// <summary>Fills in a new particle born at the origin; <paramref name="index"/> counts the particles of
    /// this burst (or of this frame's emission), so one preset can mix kinds.</summary>
    public static void Spawn(ParticlePreset preset, ref Particle p, GameRandom r, int index)
    {
        // Wipes whatever the slot held before. Builders rely on this: those that set no Age,
        // Gravity, Drag or Spin mean zero.
        p = default;
        p.Phase = r.Value();
        p.Stretch = 1f;
        p.Alpha = 1f;
        switch (preset)
        {
            case ParticlePreset.Burst: Spark(ref p, r, 3f, 7f); break;
            case ParticlePreset.Confetti: Confetti(ref p, r); break;
            case ParticlePreset.EmojiHappy: Emoji(ref p, r, ParticleLook.EmojiHappy, index); break;
            case ParticlePreset.EmojiCry: Emoji(ref p, r, ParticleLook.EmojiCry, index); break;
            case ParticlePreset.Smoke: Smoke(ref p, r); break;
            case ParticlePreset.Explosion: Explosion(ref p, r, index); break;
            case ParticlePreset.Dust: Dust(ref p, r); break;
            case ParticlePreset.Trail: Trail(ref p, r); break;
            case ParticlePreset.Stars: Star(ref p, r); break;
            case ParticlePreset.Debris: Debris(ref p, r, index); break;
            case ParticlePreset.MuzzleFlash: MuzzleFlash(ref p, r, index); break;
            case ParticlePreset.Pop: Pop(ref p, r, index); break;
            default: Spark(ref p, r, 2f, 4f); break;
        }
        // Must follow the switch, because builders may still rescale StartSize after a helper has
        // set it, as MuzzleFlash does.
        p.Size = p.StartSize;
    }

    private static void Spark(ref Particle p, GameRandom r, float minSpeed, float maxSpeed)
    {
        p.Look = ParticleLook.Spark;
        p.Velocity = Direction(r.Range(0f, 360f)) * r.Range(minSpeed, maxSpeed);
        p.Life = r.Range(0.35f, 0.7f);
        p.StartSize = r.Range(0.07f, 0.12f);
        p.EndSize = 0f;
        p.Gravity = -6f;
        p.Drag = 2f;
        p.Color = Pick(SparkColors, r);
    }

    /// <summary>
    /// Thrown into an 80 degree fan around straight up. The strong drag soon eats the launch speed,
    /// after which gravity and drag balance at a fall of about 9 / 3.2 = 2.8 units per second.
    /// </summary>
    private static void Confetti(ref Particle p, GameRandom r)
    {
        p.Look = ParticleLook.Confetti;
        p.Position = new Vector2(r.Range(-0.3f, 0.3f), 0f);
        p.Velocity = Direction(r.Range(50f, 130f)) * r.Range(5f, 10f);
        p.Life = r.Range(2.2f, 3.2f);
        p.StartSize = p.EndSize = r.Range(0.14f, 0.22f);
        p.Rotation = r.Range(0f, 360f);
        p.Spin = r.Range(-400f, 400f);
        p.Gravity = -9f;
        p.Drag = 3.2f;
        p.Color = Pick(PartyColors, r);
    }

    private static void Emoji(ref Particle p, GameRandom r, ParticleLook look, int index)
    {
        p.Look = look;
        // Spread the faces across and let them appear one after another.
        p.Position = new Vector2((index % 4 - 1.5f) * 0.95f + r.Range(-0.1f, 0.1f), r.Range(-0.2f, 0.2f));
        // Column 0 appears within 0.05 s and column 3 after 0.36 to 0.41 s. Life counts from age
        // zero, so waiting does not shorten it. The columns sit at -1.425, -0.475, 0.475 and 1.425
        // before jitter, and a fifth face would share the first column.
        p.Age = -(index % 4) * 0.12f - r.Range(0f, 0.05f);
        p.Velocity = new Vector2(r.Range(-0.25f, 0.25f), r.Range(1.1f, 1.6f));
        p.Life = r.Range(1.6f, 2.1f);
        p.StartSize = p.EndSize = r.Range(0.75f, 0.95f);
        p.Drag = 0.4f;
        p.Color = EmojiYellow;
    }

    /// <summary>
    /// Gravity stays zero: the puff rises on its launch speed alone, which drag slowly wears down.
    /// </summary>
    private static void Smoke(ref Particle p, GameRandom r)
    {
        p.Look = ParticleLook.Puff;
        p.Position = new Vector2(r.Range(-0.15f, 0.15f), 0f);
        p.Velocity = new Vector2(r.Range(-0.35f, 0.35f), r.Range(0.9f, 1.4f));
        p.Life = r.Range(1.2f, 1.8f);
        p.StartSize = r.Range(0.3f, 0.45f);
        p.EndSize = r.Range(1.1f, 1.5f);
        p.Drag = 0.3f;
        p.Color = Pick(SmokeColors, r).WithAlpha(0.55f);
    }

    private static void Explosion(ref Particle p, GameRandom r, int index)
    {
        // The burst of 44 splits into 1 flash, 15 fireballs (1 to 15), 16 sparks (16 to 31) and 12
        // smoke puffs (32 to 43). A smaller burst would lose smoke first.
        if (index == 0)
        {
            Flash(ref p, 0.22f, 0.6f, 3f);
        }
        else if (index < 16)
        {
            p.Look = ParticleLook.Fire;
            p.Velocity = Direction(r.Range(0f, 360f)) * r.Range(1.5f, 4f);
            p.Life = r.Range(0.45f, 0.8f);
            p.StartSize = r.Range(0.6f, 0.9f);
            p.EndSize = 0.25f;
            p.Drag = 3.5f;
            p.Gravity = 0.8f;
            p.Color = Color.Hex(0xFFE066);
        }
        else if (index < 32)
        {
            Spark(ref p, r, 5f, 10f);
        }
        else
        {
            Smoke(ref p, r);
            // A negative age holds the smoke back until the flash and fire have begun. These lines
            // come after Smoke because they replace the velocity and colour it set.
            p.Age = -r.Range(0.1f, 0.25f);
            p.Velocity = Direction(r.Range(30f, 150f)) * r.Range(0.6f, 1.6f);
            p.Color = Pick(SmokeColors, r).Darker(0.45f).WithAlpha(0.7f);
        }
    }

    private static void Dust(ref Particle p, GameRandom r)
    {
        p.Look = ParticleLook.Puff;
        // Picking a side first keeps the sideways speed at 1 or more either way, so no puff hangs
        // in the middle.
        var side = r.Value() < 0.5f ? -1f : 1f;
        p.Position = new Vector2(r.Range(-0.2f, 0.2f), 0f);
        p.Velocity = new Vector2(side * r.Range(1f, 2.5f), r.Range(0.2f, 0.8f));
        p.Life = r.Range(0.4f, 0.7f);
        p.StartSize = r.Range(0.16f, 0.24f);
        p.EndSize = r.Range(0.45f, 0.6f);
        p.Drag = 4f;
        p.Color = Pick(DustColors, r).WithAlpha(0.75f);
    }

    private static void Trail(ref Particle p, GameRandom r)
    {
        p.Look = ParticleLook.Puff;
        p.Position = new Vector2(r.Range(-0.08f, 0.08f), r.Range(-0.05f, 0.05f));
        p.Velocity = new Vector2(r.Range(-0.3f, 0.3f), r.Range(0.2f, 0.5f));
        p.Life = r.Range(0.35f, 0.6f);
        p.StartSize = r.Range(0.1f, 0.16f);
        p.EndSize = r.Range(0.3f, 0.4f);
        p.Drag = 2f;
        p.Color = Pick(DustColors, r).WithAlpha(0.6f);
    }

    private static void Star(ref Particle p, GameRandom r)
    {
        p.Look = ParticleLook.Star;
        p.Velocity = Direction(r.Range(0f, 360f)) * r.Range(1.5f, 3.5f);
        p.Life = r.Range(0.8f, 1.3f);
        p.StartSize = p.EndSize = r.Range(0.22f, 0.36f);
        // A five-pointed star looks the same after a 72 degree turn, so this range covers every
        // distinct pose.
        p.Rotation = r.Range(0f, 72f);
        p.Spin = r.Range(-200f, 200f);
        p.Gravity = -1.5f;
        p.Drag = 1.5f;
        p.Color = Pick(StarColors, r);
    }

    // Nothing falls in a world seen from above: the pieces fly out flat and are stopped by drag.
    private static void Debris(ref Particle p, GameRandom r, int index)
    {
        // Of the 28 in a burst, 1 is the flash, 8 are puffs and 19 are chips.
        if (index == 0)
        {
            Flash(ref p, 0.18f, 0.3f, 1.3f);
            return;
        }
        if (index < 9)
        {
            Puff(ref p, Direction(r.Range(0f, 360f)) * r.Range(0.4f, 1.3f), r.Range(0.7f, 1.1f), r.Range(0.35f, 0.5f), r.Range(0.9f, 1.2f), 2.5f, Color.White.WithAlpha(0.8f));
            return;
        }
        // Every third index is a spark: 9, 12 and so on to 27, which makes 7 sparks and 12 paper
        // chips. Look has to be set first, since the end size and colour below depend on it.
        p.Look = index % 3 == 0 ? ParticleLook.Spark : ParticleLook.Confetti;
        p.Velocity = Direction(r.Range(0f, 360f)) * r.Range(2.5f, 6f);
        p.Life = r.Range(0.5f, 1f);
        p.StartSize = r.Range(0.12f, 0.22f);
        p.EndSize = p.Look == ParticleLook.Spark ? 0f : p.StartSize * 0.7f;
        p.Rotation = r.Range(0f, 360f);
        p.Spin = r.Range(-720f, 720f);
        p.Drag = 5f;
        // Paper chips are white so that a tint decides their colour.
        p.Color = p.Look == ParticleLook.Spark ? Pick(SparkColors, r) : Color.White;
    }

    private static void MuzzleFlash(ref Particle p, GameRandom r, int index)
    {
        if (index == 0)
        {
            Flash(ref p, 0.12f, 0.15f, 0.55f);
            return;
        }
        if (index < 3)
        {
            Puff(ref p, Direction(r.Range(60f, 120f)) * r.Range(0.4f, 1f), r.Range(0.25f, 0.4f), 0.12f, 0.4f, 3f, Pick(SmokeColors, r).WithAlpha(0.5f));
            return;
        }
        // Short sparks thrown forward, not falling.
        Spark(ref p, r, 3f, 6f);
        // Keeps only the speed that Spark rolled (3 to 6) and aims it within 20 degrees of the y
        // axis.
        p.Velocity = Direction(r.Range(70f, 110f)) * p.Velocity.Length();
        // Cuts the 0.35 to 0.7 s life from Spark to about 0.09 to 0.18 s.
        p.Life *= 0.25f;
        p.StartSize *= 0.7f;
        p.Gravity = 0f;
    }

    /// <summary>A pale glowing disc that swells as it fades.</summary>
    private static void Flash(ref Particle p, float life, float startSize, float endSize)
    {
        p.Look = ParticleLook.Flash;
        p.Life = life;
        p.StartSize = startSize;
        p.EndSize = endSize;
        p.Color = Color.Hex(0xFFF3B0);
    }

    private static void Puff(ref Particle p, Vector2 velocity, float life, float startSize, float endSize, float drag, Color color)
    {
        p.Look = ParticleLook.Puff;
        p.Velocity = velocity;
        p.Life = life;
        p.StartSize = startSize;
        p.EndSize = endSize;
        p.Drag = drag;
        p.Color = color;
    }

    private static void Pop(ref Particle p, GameRandom r, int index)
    {
        if (index == 0)
        {
            Flash(ref p, 0.16f, 0.35f, 1.3f);
            // Overrides the pale yellow that Flash has just set, so this has to come after the
            // call.
            p.Color = Color.White.WithAlpha(0.8f);
            return;
        }
        // Droplets spread evenly round the burst, each a little off its place.
        var away = Direction(index * (360f / 13f) + r.Range(-10f, 10f)) * r.Range(2.2f, 4f);
        // Indexes 1 to 13 of the burst of 14 fill the circle in steps of about 27.7 degrees. The
        // 13 in the angle must follow the burst count in Def, or the ring gets gaps or doubles.
        Puff(ref p, away, r.Range(0.25f, 0.45f), r.Range(0.12f, 0.18f), 0.03f, 5f, Color.White.WithAlpha(0.9f));
    }

    /// <summary>
    /// Unit vector for an angle counted counter-clockwise from the x axis: 0 points right, 90 up.
    /// </summary>
    private static Vector2 Direction(float degrees)
    {
        var a = degrees * Angles.DegToRad;
        return new Vector2(MathF.Cos(a), MathF.Sin(a));
    }

    /// <summary>
    /// Relies on the integer Range leaving out its upper bound, and on a palette that is not empty.
    /// </summary>
    private static Color Pick(Color[] colors, GameRandom r) => colors[r.Range(0, colors.Length)];
}
