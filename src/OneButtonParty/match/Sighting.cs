using System.Numerics;
using OneButtonParty.Platform;

namespace OneButtonParty.Match;

/// <summary>
/// What a watching player makes of something that moves: where it is now and how fast it goes, judged from
/// where it was a frame earlier. A jump too quick for anything in the games (a ball put back on its spot)
/// reads as standing still.
/// </summary>
public struct Sighting
{
    private const float FastestMotion = 40f;

    private bool _seen;

    public Vector2 Position { get; private set; }
    public Vector2 Velocity { get; private set; }

    /// <summary>Seen at <paramref name="at"/> this frame.</summary>
    public void See(Vector2 at)
    {
        var velocity = _seen ? (at - Position) / Clock.FrameTime : Vector2.Zero;
        Velocity = velocity.Length() > FastestMotion ? Vector2.Zero : velocity;
        Position = at;
        _seen = true;
    }

    /// <summary>Out of sight: the next sighting starts afresh.</summary>
    public void Lose()
    {
        _seen = false;
        Velocity = Vector2.Zero;
    }

    /// <summary>Where it will be <paramref name="seconds"/> from now if it keeps going.</summary>
    public readonly Vector2 Ahead(float seconds) => Position + Velocity * seconds;
}
