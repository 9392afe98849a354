using System.Numerics;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Match;

/// <summary>
/// Which part of the screen a thing shows on: a UI object by its laid-out rectangle, a world point by where
/// the camera puts it (origin at the screen's centre, y up, 72 pixels a unit).
/// </summary>
internal static class ScreenSides
{
    private const float PixelsPerUnit = UiSystem.Height / 10f;
    private static readonly Vector2 Middle = new(UiSystem.Width / 2f, UiSystem.Height / 2f);

    /// <summary>The point of the 1280x720 layer where world point <paramref name="world"/> shows.</summary>
    public static Vector2 OnScreen(Vector2 world) => Middle + new Vector2(world.X, -world.Y) * PixelsPerUnit;

    public static Vector2 CentreOf(GameObject ui) => UiSystem.RectOf(ui).Center;

    public static bool IsLeft(Vector2 screen) => screen.X < Middle.X;

    public static bool IsTop(Vector2 screen) => screen.Y < Middle.Y;

    /// <summary>Asserts that <paramref name="button"/> shows on the same half as each of the world points
    /// <paramref name="actors"/>, left or right, and also top or bottom when they all stand in one of those
    /// halves (an actor on the middle line, or actors above and below it, leave the height free).</summary>
    public static void AssertBeside(GameObject button, IReadOnlyList<Vector2> actors, string what)
    {
        var at = CentreOf(button);
        var above = 0;
        var below = 0;
        foreach (var actor in actors)
        {
            var shown = OnScreen(actor);
            Assert.True(IsLeft(at) == IsLeft(shown), $"{what}: button at {at}, actor at {shown}, on the other side");
            if (MathF.Abs(shown.Y - Middle.Y) < 1f) continue;
            if (IsTop(shown)) above++;
            else below++;
        }
        if (above > 0 && below == 0) Assert.True(IsTop(at), $"{what}: button at {at} below its actors, which are in the top half");
        if (below > 0 && above == 0) Assert.False(IsTop(at), $"{what}: button at {at} above its actors, which are in the bottom half");
    }
}
