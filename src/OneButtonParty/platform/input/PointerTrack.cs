using System.Numerics;

namespace OneButtonParty.Platform;

/// <summary>
/// One pointer's down/up transitions waiting for the frames that apply them, one per frame. Transitions
/// alternate, so the queue only needs the points where they happened; when it is full, the newest one and
/// the one it undoes are both dropped, so the last reported state always gets through.
/// </summary>
internal sealed class PointerTrack
{
    public const int Capacity = 8;

    private readonly Vector2[] _at = new Vector2[Capacity];
    private int _head;

    public int Id;
    public bool InUse;
    /// <summary>Down as far as the game has seen.</summary>
    public bool Held;
    public int Pending;
    public Vector2 Latest;
    public Vector2 Position;

    /// <summary>Down as last reported, once every pending transition is applied.</summary>
    public bool Reported => Held ^ ((Pending & 1) == 1);

    public void Reset(int id)
    {
        Id = id;
        InUse = true;
        Held = false;
        Pending = 0;
        _head = 0;
    }

    public void Push(bool held, Vector2 at)
    {
        Latest = at;
        if (held == Reported) return;
        if (Pending == Capacity)
        {
            Pending--;
            return;
        }
        _at[(_head + Pending) % Capacity] = at;
        Pending++;
    }

    /// <summary>Applies the oldest pending transition, if any.</summary>
    public bool TryApply(out Vector2 at)
    {
        if (Pending == 0)
        {
            Position = Latest;
            at = Position;
            return false;
        }
        at = _at[_head];
        _head = (_head + 1) % Capacity;
        Pending--;
        Held = !Held;
        Position = at;
        return true;
    }
}
