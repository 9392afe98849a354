using System.Numerics;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.CatCatchFish;

/// <summary>
/// Cat Catch Fish's tunables in one place: the match's timings, the spawner's pace, where the fish and the
/// four cats sit, the swipe, the bodies, and the colour each seat wears. World units throughout (72 pixels
/// each on the desktop's 1280x720 view), seconds.
/// </summary>
public sealed record CatCatchFishDefinition
{
    public static readonly CatCatchFishDefinition Default = new();

    /// <summary>No clock; the first seat to 3 wins. The faces and the result label come 0.1 s into the
    /// celebration, the menu and replay controls 3 s into it.</summary>
    public MatchRules Match { get; init; } = new() { ScoreTarget = 3, EmojiDelay = 0.1f, ResultButtonsDelay = 3f };
    /// <summary>From the decision until the banner, the burst and the cheer.</summary>
    public float CelebrationDelay { get; init; } = 0.5f;

    /// <summary>From the count (or the replay) until the first fish.</summary>
    public float FirstFishDelay { get; init; } = 0.5f;
    /// <summary>Seconds between two fish.</summary>
    public float FishEvery { get; init; } = 1.5f;
    /// <summary>From a catch until the fish goes.</summary>
    public float CaughtFishDelay { get; init; } = 0.01f;

    /// <summary>Where the fish leaps: the middle of the pond.</summary>
    public Vector2 FishSpot { get; init; } = Vector2.Zero;
    /// <summary>The fish pictures' square, a little wider than the fish itself.</summary>
    public float FishPictureSize { get; init; } = 3f;
    /// <summary>The fish's catch area: a trigger that a paw's pad touches, never pushes. Dynamic, so that a
    /// kinematic paw makes contact with it; it feels no gravity, whatever another game left the world's at.</summary>
    public BodyDef Fish { get; init; } = BodyDef.TopDown.Circle(0.78f) with { IsTrigger = true };
    /// <summary>A paw's pad: moved by its swipe alone, never pushed, and passing through the other paws.</summary>
    public BodyDef Paw { get; init; } = BodyDef.TopDown.Circle(0.4f) with { Type = RigidbodyType.Kinematic };

    /// <summary>Seat 1's cat, top left of the fish; the others mirror it (seat 2 bottom left, 3 top right,
    /// 4 bottom right), so every paw has the same way to go.</summary>
    public Vector2 CatSpot { get; init; } = new(5.05f, 2.5f);
    /// <summary>The cat's picture square.</summary>
    public float CatPictureSize { get; init; } = 2.3f;
    /// <summary>From the cat's middle towards the fish to where its arm starts, hidden behind its body.</summary>
    public float ShoulderReach { get; init; } = 0.25f;
    /// <summary>From the cat's middle to its resting paw: far enough from the fish that it never touches.</summary>
    public float RestReach { get; init; } = 1.4f;
    /// <summary>Past the fish's middle that a swipe reaches, so it lands on the fish whatever the seat.</summary>
    public float SwipeOvershoot { get; init; } = 0.1f;
    /// <summary>The paw flying out: quick, slowing as it lands.</summary>
    public float SwipeOutSeconds { get; init; } = 0.11f;
    /// <summary>The paw held on the fish.</summary>
    public float SwipeHoldSeconds { get; init; } = 0.05f;
    /// <summary>The paw coming back to rest.</summary>
    public float SwipeBackSeconds { get; init; } = 0.18f;
    /// <summary>Thickness of a cat's arm.</summary>
    public float ArmWidth { get; init; } = 0.42f;

    /// <summary>How long the "+1" or "-1" over a catching paw shows, and how far it rises.</summary>
    public float PopSeconds { get; init; } = 0.85f;
    public float PopRise { get; init; } = 0.9f;
    public float PopSize { get; init; } = 1.7f;

    /// <summary>The faces rise beside each cat, on the side of the fish; their size.</summary>
    public Vector2 FaceOffset { get; init; } = new(1.9f, 0.35f);
    public float FaceScale { get; init; } = 0.7f;

    /// <summary>Each seat in the colour its result text names: seat 1 "Blue Win", 2 "Red Win", 3 "Green
    /// Win", 4 "Purple Win".</summary>
    public Color[] SeatColours { get; init; } = { Color.Hex(0x3F8EFC), Color.Hex(0xF0524F), Color.Hex(0x2FB85A), Color.Hex(0xA35CF0) };
    public string[] SeatNames { get; init; } = { "Blue", "Red", "Green", "Purple" };

    public Color SeatColour(int seat) => SeatPalette.Of(SeatColours[seat - 1]);

    public string SeatName(int seat) => SeatNames[seat - 1];

    /// <summary>Seat <paramref name="seat"/>'s cat, on its quarter of the screen.</summary>
    public Vector2 CatSpotOf(int seat) => new(seat is 1 or 2 ? -CatSpot.X : CatSpot.X, seat is 1 or 3 ? CatSpot.Y : -CatSpot.Y);

    /// <summary>From seat <paramref name="seat"/>'s cat towards the fish, one unit long.</summary>
    public Vector2 SwipeDirection(int seat) => Vector2.Normalize(FishSpot - CatSpotOf(seat));

    /// <summary>From the cat's middle to the paw at the end of a swipe.</summary>
    public float FullReach(int seat) => Vector2.Distance(FishSpot, CatSpotOf(seat)) + SwipeOvershoot;
}
