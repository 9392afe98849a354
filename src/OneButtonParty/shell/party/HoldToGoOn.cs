using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Shell;

/// <summary>
/// The way on between a party's screens, for a table without a mouse: any person's seat button held for
/// <see cref="HoldSeconds"/> counts as the click. A hold counts only from a press made after the way on showed,
/// so a button still down from the match does not skip the screen. With the computer on every seat nobody is
/// there to press, and it goes on by itself after <see cref="ComputersWait"/>.
/// </summary>
public sealed class HoldToGoOn
{
    public const float HoldSeconds = 0.5f;
    public const float ComputersWait = 2f;

    private readonly float[] _held = new float[InputSystem.SeatCount + 1];
    private readonly bool[] _armed = new bool[InputSystem.SeatCount + 1];
    private float _shown;

    /// <summary>Starts over, as the way on shows.</summary>
    public void Reset()
    {
        Array.Clear(_held);
        Array.Clear(_armed);
        _shown = 0f;
    }

    /// <summary>One frame of <paramref name="seats"/>; true when the players (or the wait) say go on.</summary>
    public bool Step(Engine engine, ReadOnlySpan<int> seats, bool computersOnly)
    {
        var dt = engine.Clock.DeltaTime;
        _shown += dt;
        if (computersOnly) return _shown >= ComputersWait;
        foreach (var seat in seats)
        {
            if (SeatPlayers.IsComputer(engine.Settings, seat)) continue;
            if (!engine.Input.IsSeatHeld(seat))
            {
                _armed[seat] = true;
                _held[seat] = 0f;
                continue;
            }
            if (!_armed[seat]) continue;
            _held[seat] += dt;
            if (_held[seat] >= HoldSeconds - 1e-4f) return true;
        }
        return false;
    }
}
