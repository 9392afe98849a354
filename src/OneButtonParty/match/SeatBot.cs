using OneButtonParty.Platform;

namespace OneButtonParty.Match;

/// <summary>
/// Presses seats' buttons the way restless players do: taps, short holds and long holds at random moments,
/// through the same seat input as the keys. Call <see cref="Act"/> before each frame.
/// </summary>
public sealed class SeatBot
{
    private readonly InputSystem _input;
    private readonly GameRandom _random;
    private readonly int[] _framesLeft = new int[InputSystem.SeatCount + 1];
    private readonly bool[] _held = new bool[InputSystem.SeatCount + 1];

    public SeatBot(Engine engine, ulong seed)
    {
        _input = engine.Input;
        _random = new GameRandom(seed);
    }

    public void Act()
    {
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
        {
            if (--_framesLeft[seat] > 0) continue;
            _held[seat] = !_held[seat];
            _input.SetSeat(seat, SeatSource.Code, _held[seat]);
            _framesLeft[seat] = _held[seat]
                ? _random.Range(0, 4) == 0 ? _random.Range(30, 120) : _random.Range(1, 20)
                : _random.Range(5, 90);
        }
    }

    public void ReleaseAll()
    {
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
        {
            _held[seat] = false;
            _framesLeft[seat] = 0;
            _input.SetSeat(seat, SeatSource.Code, false);
        }
    }
}
