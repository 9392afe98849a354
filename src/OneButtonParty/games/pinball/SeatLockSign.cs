using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.Pinball;

/// <summary>A padlock on a seat's button while a flipper that the button drives is locked out, so the
/// player sees why pressing does nothing.</summary>
public sealed class SeatLockSign : Component
{
    public AxisTouchButton Button = null!;
    public GameObject Padlock = null!;
    public FlipperController[] Flippers = Array.Empty<FlipperController>();

    protected internal override void Update()
    {
        var locked = false;
        for (var i = 0; i < Flippers.Length; i++)
            if (Flippers[i].ActionButton == Button && Flippers[i].isLock) locked = true;
        Padlock.SetActive(locked);
    }
}
