using OneButtonParty.Platform;

namespace OneButtonParty.Match;

/// <summary>One thing per seat, found by seat number 1 to 4; another number is a fault in the caller.</summary>
public sealed class PerSeat<T>
{
    private readonly T[] _items = new T[InputSystem.SeatCount];

    public T this[int seat]
    {
        get => _items[Index(seat)];
        set => _items[Index(seat)] = value;
    }

    private static int Index(int seat) =>
        seat is >= 1 and <= InputSystem.SeatCount ? seat - 1 : throw new ArgumentOutOfRangeException(nameof(seat), seat, "seats are numbered 1 to 4");
}
