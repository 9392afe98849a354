using OneButtonParty.Platform;

namespace OneButtonParty.Match;

/// <summary>
/// One computer seat's hand: a brain's wishes (button down, button up) reach the button a reaction later.
/// Each press waits the level's reaction, give or take its spread, and now and then a hesitation on top; the
/// release that ends it waits just as long, so a tap stays a tap and a hold keeps its length. The button moves
/// at most one step a frame, in the order the wishes came.
/// </summary>
internal sealed class ReactionQueue
{
    private const int Capacity = 32;

    private readonly double[] _due = new double[Capacity];
    private readonly bool[] _down = new bool[Capacity];
    private int _head;
    private int _count;
    private bool _wished;
    private double _delay;
    private double _lastDue;

    /// <summary>Down as far as the button has been told.</summary>
    public bool Held { get; private set; }

    /// <summary>The brain wants the button <paramref name="down"/> as of <paramref name="now"/>.</summary>
    public void Wish(bool down, double now, ComputerLevel level, GameRandom dice)
    {
        if (down == _wished) return;
        _wished = down;
        if (down) _delay = ReactionFor(level, dice);
        var due = Math.Max(now + _delay, _lastDue);
        if (_count == Capacity)
        {
            // A brain changing its mind every frame for half a second: the newest wish undoes the one
            // before it, so both go and the button still ends as last wished.
            _count--;
            return;
        }
        var at = (_head + _count) % Capacity;
        _due[at] = due;
        _down[at] = down;
        _count++;
        _lastDue = due;
    }

    /// <summary>Applies the next wish that is due by <paramref name="now"/>, if any; returns the button's state.</summary>
    public bool Next(double now)
    {
        if (_count > 0 && _due[_head] <= now + Clock.DueSlack)
        {
            Held = _down[_head];
            _head = (_head + 1) % Capacity;
            _count--;
        }
        return Held;
    }

    /// <summary>Forgets every wish: the button is up.</summary>
    public void Clear()
    {
        _head = 0;
        _count = 0;
        _wished = false;
        _lastDue = 0;
        Held = false;
    }

    private static double ReactionFor(ComputerLevel level, GameRandom dice)
    {
        var delay = level.ReactionSeconds + dice.Range(-level.ReactionSpread, level.ReactionSpread);
        if (level.HesitateChance > 0f && dice.Value() < level.HesitateChance) delay += dice.Range(0.3f, 1f) * level.HesitateSeconds;
        return Math.Max(delay, Clock.FrameTimeExact);
    }
}
