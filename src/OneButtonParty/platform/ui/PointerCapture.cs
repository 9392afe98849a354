namespace OneButtonParty.Platform;

/// <summary>A pointer that went down on a UI object: every later event of it goes there.</summary>
internal sealed class PointerCapture
{
    public readonly PointerEvent Event = new();
    public bool InUse;
    public int PointerId;
    public GameObject? Target;
}
