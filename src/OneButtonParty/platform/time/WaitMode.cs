namespace OneButtonParty.Platform;

/// <summary>What a timed sequence is waiting for.</summary>
internal enum WaitMode
{
    NextFrame,
    Seconds,
    EndOfFrame,
    Coroutine,
}
