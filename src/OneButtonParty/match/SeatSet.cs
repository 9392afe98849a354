using System.Globalization;
using OneButtonParty.Platform;

namespace OneButtonParty.Match;

/// <summary>A set of seats 1 to 4, held in a value so that a match's result is made without allocating.</summary>
public readonly struct SeatSet : IEquatable<SeatSet>
{
    private readonly byte _bits;

    private SeatSet(byte bits) => _bits = bits;

    public static SeatSet Empty => default;

    public static SeatSet Of(int seat) => Empty.With(seat);

    public static SeatSet Of(ReadOnlySpan<int> seats)
    {
        var set = Empty;
        for (var i = 0; i < seats.Length; i++) set = set.With(seats[i]);
        return set;
    }

    /// <summary>This set and seat <paramref name="seat"/>; another number than 1 to 4 is a fault in the caller.</summary>
    public SeatSet With(int seat) =>
        seat is >= 1 and <= InputSystem.SeatCount
            ? new SeatSet((byte)(_bits | (1 << (seat - 1))))
            : throw new ArgumentOutOfRangeException(nameof(seat), seat, "seats are numbered 1 to 4");

    public bool Contains(int seat) => seat is >= 1 and <= InputSystem.SeatCount && (_bits & (1 << (seat - 1))) != 0;

    public int Count => System.Numerics.BitOperations.PopCount(_bits);

    public bool IsEmpty => _bits == 0;

    /// <summary>The lowest seat in the set, or 0 for none.</summary>
    public int First => _bits == 0 ? 0 : System.Numerics.BitOperations.TrailingZeroCount(_bits) + 1;

    public bool Equals(SeatSet other) => _bits == other._bits;

    public override bool Equals(object? obj) => obj is SeatSet other && Equals(other);

    public override int GetHashCode() => _bits;

    public static bool operator ==(SeatSet a, SeatSet b) => a.Equals(b);

    public static bool operator !=(SeatSet a, SeatSet b) => !a.Equals(b);

    /// <summary>"2,4", or "none".</summary>
    public override string ToString()
    {
        if (_bits == 0) return "none";
        var parts = new List<string>(InputSystem.SeatCount);
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
            if (Contains(seat)) parts.Add(seat.ToString(CultureInfo.InvariantCulture));
        return string.Join(",", parts);
    }
}
