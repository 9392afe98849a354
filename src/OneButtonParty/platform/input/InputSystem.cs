using System.Numerics;

namespace OneButtonParty.Platform;

/// <summary>Which device holds a seat's action button down; the seat is down while any of them does.</summary>
public enum SeatSource
{
    Keyboard,
    Gamepad,
    /// <summary>Scripts and test bots.</summary>
    Code,
    /// <summary>A computer player on the seat.</summary>
    Computer,
    /// <summary>A player's phone over the local network (<see cref="InputSystem.Phones"/>).</summary>
    Phone,
}

/// <summary>
/// Seat buttons, keys, pointers and the back key, fed between frames by the window or a script and applied at
/// the start of the next frame. Which seat a key works, <see cref="Bindings"/> says.
/// <para>Each seat owns one pointer (<see cref="PointerIds.Seat"/>), down while any of its sources holds it.
/// The mouse and touches use the ids of <see cref="PointerIds"/>. Every pointer moves at most one step
/// (down or up) per frame, so a tap shorter than a frame goes down in one frame and up in the next, and the
/// last reported state is always reached, however fast the presses come.</para>
/// </summary>
public sealed partial class InputSystem
{
    public const int SeatCount = 4;
    /// <summary>Mouse and touch pointers tracked at once.</summary>
    public const int MaxPointers = 16;
    private const int SourceCount = 5;
    private const int MaxBadInputLines = 20;

    private readonly Engine _engine;
    private readonly PointerTrack[] _seats = new PointerTrack[SeatCount];
    private readonly PointerTrack[] _pointers = new PointerTrack[MaxPointers];
    private readonly bool[] _sources = new bool[SeatCount * SourceCount];
    // The keys down on each seat, so that a key lifts the seat it pressed even if it was bound elsewhere since.
    private readonly int[] _keysDown = new int[SeatCount * SeatBindings.KeysPerSeat];
    private readonly PointerChange[] _changes = new PointerChange[SeatCount + MaxPointers];
    private int _changeCount;
    private bool _backQueued;
    private bool _confirmQueued;
    private int _badInputLines;

    internal InputSystem(Engine engine)
    {
        _engine = engine;
        for (var i = 0; i < SeatCount; i++)
        {
            _seats[i] = new PointerTrack();
            _seats[i].Reset(PointerIds.Seat(i + 1));
        }
        for (var i = 0; i < MaxPointers; i++) _pointers[i] = new PointerTrack();
        Pads = new GamepadWatch(this, engine.Log);
    }

    /// <summary>What works each seat: keys, gamepad button and the label shown.</summary>
    public SeatBindings Bindings { get; } = new();

    /// <summary>The phones holding seats: their presses arrive from other threads and are applied here at the
    /// start of the next frame.</summary>
    public PhoneSeats Phones { get; } = new();

    /// <summary>The back key went down this frame (and nothing earlier in the frame took it).</summary>
    public bool BackDown { get; private set; }

    /// <summary>Takes this frame's back key, so that components later in the frame do not see it
    /// (a full-screen overlay that closes on the back key).</summary>
    public void ConsumeBack() => BackDown = false;

    /// <summary>The confirm key (Enter) went down this frame.</summary>
    public bool ConfirmDown { get; private set; }

    /// <summary>The confirm key goes down in the next frame.</summary>
    public void PressConfirm() => _confirmQueued = true;

    /// <summary>This frame's downs and ups, in the order the UI gets them.</summary>
    internal ReadOnlySpan<PointerChange> Changes => _changes.AsSpan(0, _changeCount);

    /// <summary>Holds or releases seat <paramref name="seat"/> (1 to 4) from one source.</summary>
    public void SetSeat(int seat, SeatSource source, bool held)
    {
        if (seat < 1 || seat > SeatCount || (uint)source >= SourceCount)
        {
            if (CanComplain()) _engine.Log.Write($"Ignored input for seat {seat} from {source}: seats are 1 to {SeatCount}");
            return;
        }
        // A frozen match takes no new presses from people; letting go always counts.
        if (held && source is SeatSource.Keyboard or SeatSource.Gamepad && _engine.Pause.IsPaused) return;
        var first = (seat - 1) * SourceCount;
        _sources[first + (int)source] = held;
        var any = false;
        for (var i = 0; i < SourceCount; i++) any |= _sources[first + i];
        _seats[seat - 1].Push(any, default);
    }

    /// <summary>Keyboard key <paramref name="key"/> (<see cref="KeyCodes"/>) went down or up. A key down holds the
    /// seat that <see cref="Bindings"/> binds it to, from the keyboard, until every key that pressed it is up;
    /// keys bound to no seat do nothing.</summary>
    public void SetKey(int key, bool held)
    {
        if (key == KeyCodes.None) return;
        FollowShift(key, held);
        if (held && TakeKeyDown(key)) return;
        if (held)
        {
            var seat = Bindings.SeatOfKey(key);
            if (seat == 0) return;
            var first = (seat - 1) * SeatBindings.KeysPerSeat;
            var free = -1;
            for (var i = first; i < first + SeatBindings.KeysPerSeat; i++)
            {
                if (_keysDown[i] == key) return;
                if (_keysDown[i] == KeyCodes.None && free < 0) free = i;
            }
            if (free < 0) return;
            _keysDown[free] = key;
            SetSeat(seat, SeatSource.Keyboard, true);
            return;
        }
        for (var seat = 1; seat <= SeatCount; seat++)
        {
            var first = (seat - 1) * SeatBindings.KeysPerSeat;
            var lifted = false;
            var still = false;
            for (var i = first; i < first + SeatBindings.KeysPerSeat; i++)
            {
                if (_keysDown[i] == key)
                {
                    _keysDown[i] = KeyCodes.None;
                    lifted = true;
                }
                still |= _keysDown[i] != KeyCodes.None;
            }
            if (lifted && !still) SetSeat(seat, SeatSource.Keyboard, false);
        }
    }

    /// <summary>Seat <paramref name="seat"/>'s button is down as of this frame.</summary>
    public bool IsSeatHeld(int seat) => seat >= 1 && seat <= SeatCount && _seats[seat - 1].Held;

    /// <summary>The back key goes down in the next frame.</summary>
    public void PressBack() => _backQueued = true;

    /// <summary>A mouse button or touch went down at a point of the 1280x720 UI layer.</summary>
    public void PointerDown(int pointerId, Vector2 uiPoint)
    {
        if (pointerId < 0)
        {
            if (CanComplain()) _engine.Log.Write($"Ignored pointer {pointerId}: negative ids belong to the seats");
            return;
        }
        var track = Find(pointerId) ?? Claim(pointerId);
        if (track is null)
        {
            if (CanComplain()) _engine.Log.Write($"Ignored pointer {pointerId}: {MaxPointers} pointers are already down");
            return;
        }
        track.Push(true, uiPoint);
    }

    /// <summary>A pointer that is down moved; moves of pointers that are up are not tracked.</summary>
    public void PointerMove(int pointerId, Vector2 uiPoint)
    {
        var track = Find(pointerId);
        if (track is not null) track.Latest = uiPoint;
    }

    public void PointerUp(int pointerId, Vector2 uiPoint) => Find(pointerId)?.Push(false, uiPoint);

    /// <summary>A pointer (mouse, touch or seat) is down as of this frame.</summary>
    public bool IsPointerHeld(int pointerId)
    {
        var seat = PointerIds.SeatOf(pointerId);
        if (seat > 0) return _seats[seat - 1].Held;
        return Find(pointerId)?.Held ?? false;
    }

    /// <summary>Lets go of every seat source and pointer, as when the window loses focus. A phone's press is
    /// not the window's, so it stays.</summary>
    public void ReleaseAll()
    {
        Array.Clear(_sources);
        Array.Clear(_keysDown);
        for (var i = 0; i < SeatCount; i++)
        {
            _sources[i * SourceCount + (int)SeatSource.Phone] = Phones.IsPressing(i + 1);
            _seats[i].Push(Phones.IsPressing(i + 1), default);
        }
        for (var i = 0; i < MaxPointers; i++)
            if (_pointers[i].InUse) _pointers[i].Push(false, _pointers[i].Latest);
    }

    internal void BeginFrame()
    {
        Pads.Poll();
        BeginCommands();
        BackDown = _backQueued;
        _backQueued = false;
        ConfirmDown = _confirmQueued;
        _confirmQueued = false;
        _changeCount = 0;
        Phones.Deliver(this, _engine.Log);
        for (var i = 0; i < SeatCount; i++) Apply(_seats[i]);
        for (var i = 0; i < MaxPointers; i++)
        {
            var track = _pointers[i];
            if (!track.InUse) continue;
            Apply(track);
            if (!track.Held && track.Pending == 0) track.InUse = false;
        }
    }

    private void Apply(PointerTrack track)
    {
        if (track.TryApply(out var at)) _changes[_changeCount++] = new PointerChange(track.Id, track.Held, at);
    }

    private PointerTrack? Find(int pointerId)
    {
        for (var i = 0; i < MaxPointers; i++)
            if (_pointers[i].InUse && _pointers[i].Id == pointerId) return _pointers[i];
        return null;
    }

    private PointerTrack? Claim(int pointerId)
    {
        for (var i = 0; i < MaxPointers; i++)
        {
            if (_pointers[i].InUse) continue;
            _pointers[i].Reset(pointerId);
            return _pointers[i];
        }
        return null;
    }

    // A broken caller repeats itself every frame; a few lines are enough to find it.
    private bool CanComplain()
    {
        if (_badInputLines >= MaxBadInputLines) return false;
        _badInputLines++;
        return true;
    }
}
