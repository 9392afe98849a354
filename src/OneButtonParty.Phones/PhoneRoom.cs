using OneButtonParty.Platform;

namespace OneButtonParty.Phones;

/// <summary>
/// The four seats and the phones connected, under one lock: which phone key holds each seat, which connection
/// speaks for it now, and whether it presses. Every change is posted to the game's <see cref="PhoneSeats"/>
/// and wakes the connections so that every page hears of it.
/// </summary>
internal sealed class PhoneRoom
{
    public const int MaxConnections = 16;

    private readonly object _gate = new();
    private readonly PhoneSeats _game;
    private readonly SeatHold[] _seats = new SeatHold[InputSystem.SeatCount];
    private readonly List<PhoneConnection> _connections = new();
    private readonly TimeSpan _keepSeat;

    public PhoneRoom(PhoneSeats game, TimeSpan keepSeat)
    {
        _game = game;
        _keepSeat = keepSeat;
        for (var i = 0; i < _seats.Length; i++) _seats[i] = new SeatHold();
    }

    public int Connections
    {
        get
        {
            lock (_gate) return _connections.Count;
        }
    }

    public bool TryJoin(PhoneConnection c)
    {
        lock (_gate)
        {
            if (_connections.Count >= MaxConnections) return false;
            _connections.Add(c);
            return true;
        }
    }

    /// <summary>The connection is gone: its press is let go, its seat kept a while for the same phone.</summary>
    public void Part(PhoneConnection c)
    {
        lock (_gate)
        {
            if (!_connections.Remove(c)) return;
            var s = SeatOf(c);
            if (s == 0) return;
            var hold = _seats[s - 1];
            Release(hold, s);
            hold.Speaker = null;
            hold.ParkedAt = DateTime.UtcNow;
        }
        WakeAll();
    }

    /// <summary>A phone says who it is; a seat its key held comes back to it (the newest connection speaks).</summary>
    public void Hello(PhoneConnection c, string key)
    {
        lock (_gate)
        {
            c.Key = key;
            for (var i = 0; i < _seats.Length; i++)
            {
                var hold = _seats[i];
                if (hold.Key != key) continue;
                if (hold.Speaker is { } old && old != c)
                {
                    Release(hold, i + 1);
                    old.Close();
                }
                hold.Speaker = c;
            }
        }
        WakeAll();
    }

    /// <summary>Takes a free seat for a phone that holds none; false if it was taken first.</summary>
    public bool Take(PhoneConnection c, int seat)
    {
        lock (_gate)
        {
            if (c.Key is null || SeatOf(c) != 0) return false;
            var hold = _seats[seat - 1];
            if (hold.Key is not null) return false;
            hold.Key = c.Key;
            hold.Speaker = c;
            _game.Post(PhoneAction.Took, seat);
        }
        WakeAll();
        return true;
    }

    public void Press(PhoneConnection c, bool down)
    {
        lock (_gate)
        {
            var s = SeatOf(c);
            if (s == 0) return;
            var hold = _seats[s - 1];
            if (hold.Pressed == down) return;
            hold.Pressed = down;
            _game.Post(down ? PhoneAction.Press : PhoneAction.Release, s);
        }
        WakeAll();
    }

    public void Leave(PhoneConnection c)
    {
        lock (_gate)
        {
            var s = SeatOf(c);
            if (s == 0) return;
            Free(s);
        }
        WakeAll();
    }

    /// <summary>Frees the seats of phones gone for longer than the seat is kept.</summary>
    public void Sweep()
    {
        var changed = false;
        lock (_gate)
        {
            var now = DateTime.UtcNow;
            for (var i = 0; i < _seats.Length; i++)
            {
                var hold = _seats[i];
                if (hold.Key is null || hold.Speaker is not null || now - hold.ParkedAt < _keepSeat) continue;
                Free(i + 1);
                changed = true;
            }
        }
        if (changed) WakeAll();
    }

    /// <summary>Frees every seat and closes every connection (a new code, the server stopping).</summary>
    public void DropAll()
    {
        PhoneConnection[] all;
        lock (_gate)
        {
            for (var s = 1; s <= _seats.Length; s++)
                if (_seats[s - 1].Key is not null) Free(s);
            all = _connections.ToArray();
        }
        foreach (var c in all) c.Close();
    }

    /// <summary>What a page is told: which seats are taken, its own seat and whether it presses.</summary>
    public void Describe(PhoneConnection c, Span<bool> taken, out int own, out bool pressed)
    {
        lock (_gate)
        {
            for (var i = 0; i < _seats.Length; i++) taken[i] = _seats[i].Key is not null;
            own = SeatOf(c);
            pressed = own != 0 && _seats[own - 1].Pressed;
        }
    }

    private int SeatOf(PhoneConnection c)
    {
        for (var i = 0; i < _seats.Length; i++)
            if (_seats[i].Speaker == c) return i + 1;
        return 0;
    }

    private void Free(int seat)
    {
        var hold = _seats[seat - 1];
        Release(hold, seat);
        hold.Key = null;
        hold.Speaker = null;
        _game.Post(PhoneAction.Left, seat);
    }

    private void Release(SeatHold hold, int seat)
    {
        if (!hold.Pressed) return;
        hold.Pressed = false;
        _game.Post(PhoneAction.Release, seat);
    }

    private void WakeAll()
    {
        lock (_gate)
            foreach (var c in _connections) c.Wake();
    }

    private sealed class SeatHold
    {
        public string? Key;
        public PhoneConnection? Speaker;
        public bool Pressed;
        public DateTime ParkedAt;
    }
}
