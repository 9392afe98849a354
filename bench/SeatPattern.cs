using OneButtonParty.Platform;

namespace OneButtonParty.Bench;

/// <summary>Four players on a fixed rhythm: every 90 frames each seat holds its button for 20 frames, the
/// seats a quarter period apart, so presses, holds, releases and overlaps all happen.</summary>
internal sealed class SeatPattern
{
    private const int Period = 90;
    private const int Hold = 20;

    private readonly InputSystem _input;
    private readonly bool[] _held = new bool[InputSystem.SeatCount];

    public SeatPattern(InputSystem input) => _input = input;

    public void Apply(int frame)
    {
        for (var seat = 0; seat < _held.Length; seat++)
        {
            var held = (frame + seat * Period / InputSystem.SeatCount) % Period < Hold;
            if (held == _held[seat]) continue;
            _held[seat] = held;
            _input.SetSeat(seat + 1, SeatSource.Code, held);
        }
    }

    public void ReleaseAll()
    {
        for (var seat = 0; seat < _held.Length; seat++)
        {
            if (!_held[seat]) continue;
            _held[seat] = false;
            _input.SetSeat(seat + 1, SeatSource.Code, false);
        }
    }
}
