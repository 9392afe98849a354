using OneButtonParty.Platform;

namespace OneButtonParty.Games.CannonHit;

/// <summary>
/// One seat's waiting "ResetFire" releases: each lets the seat's cannon turn again once its hold is over. A
/// press starts one or two (a shot, then the used-up press), quick presses several, and each release clears
/// the hold on its own, so a later press may be cut short by an earlier one's release. They all wait the same
/// time, so they fall due in the order they were started. Kept in a ring of due times rather than as timed
/// sequences, so a press makes no garbage.
/// </summary>
public sealed class ResetFireQueue
{
    private double[] _due = new double[16];
    private int _first;

    /// <summary>Releases still waiting.</summary>
    public int Count { get; private set; }

    /// <summary>A release that falls due at <paramref name="due"/> (seconds since the game started).</summary>
    public void Add(double due)
    {
        if (Count == _due.Length) Grow();
        _due[(_first + Count) % _due.Length] = due;
        Count++;
    }

    /// <summary>Takes the oldest release if it is due by <paramref name="now"/>.</summary>
    public bool TakeDue(double now)
    {
        if (Count == 0 || _due[_first] > now + Clock.DueSlack) return false;
        _first = (_first + 1) % _due.Length;
        Count--;
        return true;
    }

    private void Grow()
    {
        var grown = new double[_due.Length * 2];
        for (var i = 0; i < Count; i++) grown[i] = _due[(_first + i) % _due.Length];
        _due = grown;
        _first = 0;
    }
}
