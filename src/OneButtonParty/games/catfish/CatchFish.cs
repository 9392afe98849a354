using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.CatCatchFish;

/// <summary>One seat's paw control: each new press of the seat's button swipes the paw once, however long it
/// is held; the next swipe needs a release and a new press. Nothing swipes once the match is over.</summary>
public sealed class CatchFish : Component
{
    /// <summary>The seat's cat, whose swipe a press plays.</summary>
    public GameObject Hand = null!;
    public CatCatchFishGameManager gm = null!;
    public AxisTouchButton ActionButton = null!;
    // The press now held has already swiped.
    private bool _isPressed;
    private PawSwipe? _swipe;

    protected internal override void Update()
    {
        if (ActionButton.isPressed && !_isPressed && !gm.GameIsOver)
        {
            _isPressed = true;
            (_swipe ??= Hand.GetComponent<PawSwipe>())?.Play();
        }
        if (!ActionButton.isPressed) _isPressed = false;
    }
}
