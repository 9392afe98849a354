namespace OneButtonParty.Platform;

/// <summary>The lifecycle call being made, for error reports.</summary>
public enum EnginePhase
{
    Awake,
    OnEnable,
    Start,
    Update,
    LateUpdate,
    OnDisable,
    OnDestroy,
    Contact,
    Pointer,
    Coroutine,
    Invoke,
}
