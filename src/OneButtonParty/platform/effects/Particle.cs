using System.Numerics;

namespace OneButtonParty.Platform;

/// <summary>
/// One live particle. Positions and sizes are in world units, y up: on the world layer absolute (or relative
/// to the object with <see cref="ParticleSystem.LocalSpace"/>), on the UI layer relative to the centre of the
/// object's UI rectangle (the renderer turns units into pixels there too). The simulation updates
/// <see cref="Size"/>, <see cref="Alpha"/>, <see cref="Stretch"/> and <see cref="Color"/> every frame; the
/// renderer only reads them.
/// </summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    /// <summary>Seconds since birth; below zero the particle waits to appear and is not drawn.</summary>
    public float Age;
    public float Life;
    /// <summary>Diameter now.</summary>
    public float Size;
    public float StartSize;
    public float EndSize;
    /// <summary>Height over width (confetti flips by changing it).</summary>
    public float Stretch;
    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation;
    /// <summary>Degrees per second.</summary>
    public float Spin;
    /// <summary>Opacity now, 0 to 1.</summary>
    public float Alpha;
    /// <summary>Vertical acceleration in units per second squared (negative falls).</summary>
    public float Gravity;
    /// <summary>Share of the velocity lost per second.</summary>
    public float Drag;
    /// <summary>A random number in [0, 1) fixed at birth, for flutter and twinkle.</summary>
    public float Phase;
    public Color Color;
    public ParticleLook Look;

    /// <summary>Life used up, 0 to 1.</summary>
    public readonly float Progress => Life <= 0f ? 1f : Math.Clamp(Age / Life, 0f, 1f);
}
