using System.Collections;

namespace OneButtonParty.Platform;

/// <summary>The one-step timed sequence "wait, then do this", kept by the scheduler and used again, so
/// starting one makes no garbage. It runs as any sequence does: it stops with its component's object.</summary>
internal sealed class AfterStep : IEnumerator
{
    private float _seconds;
    private Action? _then;
    private int _step;

    public object? Current { get; private set; }

    public void Set(float seconds, Action then)
    {
        _seconds = seconds;
        _then = then;
        _step = 0;
        Current = null;
    }

    public bool MoveNext()
    {
        switch (_step++)
        {
            case 0:
                Current = Wait.Seconds(_seconds);
                return true;
            case 1:
                Current = null;
                _then!();
                return false;
            default:
                return false;
        }
    }

    public void Reset() => _step = 0;

    public void Clear()
    {
        _then = null;
        Current = null;
    }
}
