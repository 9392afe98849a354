namespace OneButtonParty.Platform;

/// <summary>
/// The game's side of the phones: a phone server posts what its phones do (take a seat, press, release, leave)
/// from its own threads, and the input system applies it at the start of the next frame, so nothing of the
/// engine is touched from another thread. The other way, <see cref="Status"/> tells the phones how the game
/// stands, in words.
/// </summary>
public sealed class PhoneSeats
{
    /// <summary>Messages waiting at once; a full mailbox drops what comes (the server's rate limits keep far
    /// below it).</summary>
    public const int Capacity = 1024;

    /// <summary>Said to the phones while no match is running.</summary>
    public const string Waiting = "waiting for the match";

    /// <summary>Said to the phones while a match runs.</summary>
    public const string InPlay = "in play";

    private readonly PhoneMessage[] _ring = new PhoneMessage[Capacity];
    private readonly object _gate = new();
    private readonly bool[] _holds = new bool[InputSystem.SeatCount];
    private readonly bool[] _pressing = new bool[InputSystem.SeatCount];
    private int _head;
    private int _count;
    private int _dropped;
    private volatile string _status = Waiting;

    /// <summary>How the game stands, for the phones' pages ("waiting for the match", "in play", the result).
    /// Written by the game, read by the server's threads.</summary>
    public string Status
    {
        get => _status;
        set => _status = value ?? Waiting;
    }

    /// <summary>Messages posted and not yet applied (any thread).</summary>
    public int Pending
    {
        get
        {
            lock (_gate) return _count;
        }
    }

    /// <summary>A phone holds seat <paramref name="seat"/> (as of this frame).</summary>
    public bool Holds(int seat) => seat >= 1 && seat <= InputSystem.SeatCount && _holds[seat - 1];

    /// <summary>Seat <paramref name="seat"/>'s phone is pressing (as of this frame).</summary>
    public bool IsPressing(int seat) => seat >= 1 && seat <= InputSystem.SeatCount && _pressing[seat - 1];

    /// <summary>Posts what a phone did, from any thread; it takes effect at the start of the next frame.
    /// Seats outside 1 to 4 are ignored.</summary>
    public void Post(PhoneAction action, int seat)
    {
        if (seat < 1 || seat > InputSystem.SeatCount) return;
        lock (_gate)
        {
            if (_count == Capacity)
            {
                _dropped++;
                return;
            }
            _ring[(_head + _count) % Capacity] = new PhoneMessage(action, seat);
            _count++;
        }
    }

    /// <summary>Applies every waiting message to <paramref name="input"/>, in the order posted.</summary>
    internal void Deliver(InputSystem input, GameLog log)
    {
        int dropped;
        lock (_gate)
        {
            while (_count > 0)
            {
                var m = _ring[_head];
                _head = (_head + 1) % Capacity;
                _count--;
                Apply(m, input, log);
            }
            dropped = _dropped;
            _dropped = 0;
        }
        if (dropped > 0) log.Write($"Dropped {dropped} phone messages: too many at once");
    }

    private void Apply(PhoneMessage m, InputSystem input, GameLog log)
    {
        var i = m.Seat - 1;
        switch (m.Action)
        {
            case PhoneAction.Took:
                if (_holds[i]) return;
                _holds[i] = true;
                log.Write($"Phone took seat {m.Seat}");
                return;
            case PhoneAction.Left:
                if (!_holds[i]) return;
                _holds[i] = false;
                Press(input, m.Seat, false);
                log.Write($"Phone left seat {m.Seat}");
                return;
            case PhoneAction.Press:
                if (_holds[i]) Press(input, m.Seat, true);
                return;
            case PhoneAction.Release:
                Press(input, m.Seat, false);
                return;
        }
    }

    private void Press(InputSystem input, int seat, bool down)
    {
        if (_pressing[seat - 1] == down) return;
        _pressing[seat - 1] = down;
        input.SetSeat(seat, SeatSource.Phone, down);
    }

    private readonly record struct PhoneMessage(PhoneAction Action, int Seat);
}

/// <summary>What a phone did to its seat.</summary>
public enum PhoneAction
{
    Took,
    Press,
    Release,
    Left,
}
