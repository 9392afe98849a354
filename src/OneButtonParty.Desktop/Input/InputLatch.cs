using System.Numerics;
using OneButtonParty.Platform;

namespace OneButtonParty.Desktop.Input;

/// <summary>
/// Holds the input of drawn frames until a logic step runs. With vsync some drawn frames run no step;
/// their presses wait here, in order, and reach the engine just before the next step.
/// </summary>
public sealed class InputLatch
{
    private enum Kind { Seat, Key, Back, Confirm, PointerDown, PointerMove, PointerUp, FocusLost, FocusBack }

    private readonly record struct Entry(Kind Kind, int Id, SeatSource Source, bool Held, Vector2 Point);

    private readonly List<Entry> _entries = new(64);

    public int Count => _entries.Count;

    public void Seat(int seat, SeatSource source, bool held) => _entries.Add(new Entry(Kind.Seat, seat, source, held, default));
    public void Key(int key, bool held) => _entries.Add(new Entry(Kind.Key, key, default, held, default));
    public void Back() => _entries.Add(new Entry(Kind.Back, 0, default, false, default));
    /// <summary>The window lost or regained the devices (a match may pause).</summary>
    public void Focus(bool focused) => _entries.Add(new Entry(focused ? Kind.FocusBack : Kind.FocusLost, 0, default, focused, default));

    public void Confirm() => _entries.Add(new Entry(Kind.Confirm, 0, default, false, default));
    public void PointerDown(int id, Vector2 uiPoint) => _entries.Add(new Entry(Kind.PointerDown, id, default, true, uiPoint));
    public void PointerMove(int id, Vector2 uiPoint)
    {
        // Only the latest place of a moving pointer matters.
        var last = _entries.Count - 1;
        if (last >= 0 && _entries[last].Kind == Kind.PointerMove && _entries[last].Id == id) _entries.RemoveAt(last);
        _entries.Add(new Entry(Kind.PointerMove, id, default, true, uiPoint));
    }
    public void PointerUp(int id, Vector2 uiPoint) => _entries.Add(new Entry(Kind.PointerUp, id, default, false, uiPoint));

    /// <summary>Hands everything held to <paramref name="input"/>, oldest first, and empties the latch.</summary>
    public void Flush(InputSystem input)
    {
        for (var i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            switch (e.Kind)
            {
                case Kind.Seat: input.SetSeat(e.Id, e.Source, e.Held); break;
                case Kind.Key: input.SetKey(e.Id, e.Held); break;
                case Kind.Back: input.PressBack(); break;
                case Kind.Confirm: input.PressConfirm(); break;
                case Kind.PointerDown: input.PointerDown(e.Id, e.Point); break;
                case Kind.PointerMove: input.PointerMove(e.Id, e.Point); break;
                case Kind.PointerUp: input.PointerUp(e.Id, e.Point); break;
                case Kind.FocusLost: input.FocusLost(); break;
                case Kind.FocusBack: input.FocusBack(); break;
            }
        }
        _entries.Clear();
    }

    public void Clear() => _entries.Clear();
}
