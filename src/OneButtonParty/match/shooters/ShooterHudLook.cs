using OneButtonParty.Platform;

namespace OneButtonParty.Match;

/// <summary>
/// How a game of shooters dresses its part of the match screen: each seat's paint, the colour's name over
/// its points and the picture beside them, and the shot icon (white, tinted in the seat's paint) with the
/// number of shots and how fast they come back.
/// </summary>
public sealed record ShooterHudLook(Func<int, Color> Paint, Func<int, string> Name, Func<int, Sprite> Portrait, Sprite ShotIcon, int Shots, float RefillSeconds);
