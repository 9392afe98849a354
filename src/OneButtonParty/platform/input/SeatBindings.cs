namespace OneButtonParty.Platform;

/// <summary>
/// The one table of what works each seat's button: its keys, its gamepad's button and the label its button
/// shows. The desktop reads it every frame to know which keys and pad buttons to watch, the input system reads
/// it to tell which seat a key works, and every key hint reads its labels, so a change made here (a controls
/// screen) holds everywhere from the next frame on.
/// <para>By default four people spread along one keyboard: two letters at the far ends and the two Ctrl keys,
/// a set that never ghosts; and pad n's A works seat n.</para>
/// </summary>
public sealed class SeatBindings
{
    /// <summary>Keys a seat may have at once.</summary>
    public const int KeysPerSeat = 2;

    private static readonly SeatBinding[] Defaults =
    {
        SeatBinding.Of(KeyCodes.Q, 1, PadButton.A),
        SeatBinding.Of(KeyCodes.LeftControl, 2, PadButton.A),
        SeatBinding.Of(KeyCodes.P, 3, PadButton.A),
        SeatBinding.Of(KeyCodes.RightControl, 4, PadButton.A),
    };

    private readonly SeatBinding[] _seats = (SeatBinding[])Defaults.Clone();

    /// <summary>Seat <paramref name="seat"/>'s binding out of the box.</summary>
    public static SeatBinding Default(int seat) => Defaults[Index(seat)];

    /// <summary>Seat <paramref name="seat"/>'s binding now (1 to 4).</summary>
    public SeatBinding Of(int seat) => _seats[Index(seat)];

    /// <summary>What seat <paramref name="seat"/>'s button shows for its key ("" for a seat out of range).</summary>
    public string Label(int seat) => seat >= 1 && seat <= InputSystem.SeatCount ? _seats[seat - 1].Label ?? "" : "";

    /// <summary>The seat (1 to 4) that <paramref name="key"/> works, or 0 for none.</summary>
    public int SeatOfKey(int key)
    {
        for (var i = 0; i < _seats.Length; i++)
            if (_seats[i].Uses(key)) return i + 1;
        return 0;
    }

    /// <summary>The seat (1 to 4) that <paramref name="button"/> of gamepad <paramref name="pad"/> works, or 0.</summary>
    public int SeatOfPad(int pad, PadButton button)
    {
        if (pad == SeatBinding.NoPad) return 0;
        for (var i = 0; i < _seats.Length; i++)
            if (_seats[i].Pad == pad && _seats[i].PadButton == button) return i + 1;
        return 0;
    }

    /// <summary>
    /// Seat <paramref name="seat"/> is worked by <paramref name="binding"/> from now on. A key or pad button works
    /// one seat: any other seat that had one of them loses it (and shows its remaining key). A binding without a
    /// label shows its key's usual one. A key held down when it is bound elsewhere still lifts the seat it
    /// pressed.
    /// </summary>
    public void Bind(int seat, SeatBinding binding)
    {
        var index = Index(seat);
        var key = binding.Key;
        var second = binding.SecondKey == key ? KeyCodes.None : binding.SecondKey;
        if (key == KeyCodes.None) (key, second) = (second, KeyCodes.None);
        var pad = binding.Pad is >= 1 and <= InputSystem.SeatCount ? binding.Pad : SeatBinding.NoPad;
        var label = string.IsNullOrEmpty(binding.Label) ? KeyCodes.Label(key) : binding.Label;
        var taken = binding with { Key = key, SecondKey = second, Pad = pad, Label = label };
        for (var i = 0; i < _seats.Length; i++)
            if (i != index) _seats[i] = Without(_seats[i], taken);
        _seats[index] = taken;
    }

    /// <summary>Every seat back to its default binding.</summary>
    public void RestoreDefaults() => Defaults.CopyTo(_seats, 0);

    private static SeatBinding Without(SeatBinding other, SeatBinding taken)
    {
        var key = taken.Uses(other.Key) ? KeyCodes.None : other.Key;
        var second = taken.Uses(other.SecondKey) ? KeyCodes.None : other.SecondKey;
        if (key == KeyCodes.None) (key, second) = (second, KeyCodes.None);
        var pad = other.Pad == taken.Pad && other.PadButton == taken.PadButton ? SeatBinding.NoPad : other.Pad;
        if (key == other.Key && second == other.SecondKey && pad == other.Pad) return other;
        var label = key == other.Key ? other.Label : KeyCodes.Label(key);
        return other with { Key = key, SecondKey = second, Pad = pad, Label = label };
    }

    private static int Index(int seat)
    {
        if (seat < 1 || seat > InputSystem.SeatCount) throw new ArgumentOutOfRangeException(nameof(seat), seat, "Seats are 1 to 4");
        return seat - 1;
    }
}
