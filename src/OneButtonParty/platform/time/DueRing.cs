namespace OneButtonParty.Platform;

/// <summary>
/// Due times of things that happen a fixed while after they are asked for, when they may be asked for every
/// frame: kept in a ring of fixed size rather than as one timed sequence each, so asking makes no garbage.
/// The times are kept in due order whatever the order they come in. A full ring drops its earliest time to
/// make room, so the newest requests are the ones kept. A time falls due as a timed sequence's wait does,
/// within <see cref="Clock.DueSlack"/>.
/// </summary>
public sealed class DueRing
{
    private readonly double[] _due;
    private int _head;

    public DueRing(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        _due = new double[capacity];
    }

    public int Capacity => _due.Length;

    /// <summary>Times waiting.</summary>
    public int Count { get; private set; }

    /// <summary>Keeps <paramref name="due"/> (seconds on the game clock), after any equal time already kept.</summary>
    public void Add(double due)
    {
        if (Count == _due.Length) Drop();
        // Usually the latest, so it goes at the end; else the later ones move up one.
        var at = Count;
        while (at > 0 && _due[Slot(at - 1)] > due)
        {
            _due[Slot(at)] = _due[Slot(at - 1)];
            at--;
        }
        _due[Slot(at)] = due;
        Count++;
    }

    /// <summary>Takes the earliest time if it is due at <paramref name="now"/>; false when none is.</summary>
    public bool TakeDue(double now)
    {
        if (Count == 0 || now < _due[_head] - Clock.DueSlack) return false;
        Drop();
        return true;
    }

    /// <summary>Forgets every time.</summary>
    public void Clear()
    {
        _head = 0;
        Count = 0;
    }

    private void Drop()
    {
        _head = Slot(1);
        Count--;
    }

    private int Slot(int index) => (_head + index) % _due.Length;
}
