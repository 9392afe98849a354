/*
 * Holds the fixed list of mini-games and finds an entry by its scene name. The list is built once,
 * when the class is first used, and the lookup walks it from the front. Numbers run from 1, so the
 * game with number n stands at index n - 1; keep the two in step when adding or moving entries.
 */
using OneButtonParty.Platform;

namespace OneButtonParty.Shell;

/// <summary>The nine mini-games in menu order; the menu's RestartGame1..9 pick them by number.</summary>
public static class GameCatalog
{
    public static readonly IReadOnlyList<GameInfo> Games = new[]
    {
        new GameInfo(1, "CatCatchFish", "Cat Catch Fish", "Swipe your paw at good fish, never at bad ones. First to 3 wins.", Color.Hex(0xF2994A), Color.Hex(0x2D9CDB)),
        new GameInfo(2, "SumoGame", "Sumo", "Spin, then hold to charge. Push the others off the ring.", Color.Hex(0xEB5757), Color.Hex(0xF2C94C)),
        new GameInfo(3, "FootballGame", "Football", "Spin on the spot, hold to run. Three goals against you lose.", Color.Hex(0x27AE60), Color.Hex(0xFFFFFF)),
        new GameInfo(4, "CannonHitGame", "Cannon Hit", "Fire at the big ball and push it over the other team's line.", Color.Hex(0x9B51E0), Color.Hex(0xF2994A)),
        new GameInfo(5, "PinBallGame", "Pinball", "Hold to raise your flippers. Don't tap too fast!", Color.Hex(0x2F80ED), Color.Hex(0xF2C94C)),
        new GameInfo(6, "SpaceBallGame", "Space Ball", "Every press reverses your paddle. Keep the ball out.", Color.Hex(0x1B2A6B), Color.Hex(0x56CCF2)),
        new GameInfo(7, "TankFightGame", "Tank Fight", "Tap to fire and turn back, hold to drive. Last tank wins.", Color.Hex(0x6B8E23), Color.Hex(0xE0C068)),
        new GameInfo(8, "GunFightGame", "Gun Fight", "Shoot, dodge and grab mystery boxes. Three kills win.", Color.Hex(0xC0392B), Color.Hex(0x34495E)),
        new GameInfo(9, "GunFightGame1", "Stone Fight", "Claim stones and throw them. Most points wins.", Color.Hex(0x8D6E63), Color.Hex(0xBDBDBD)),
    };

    /// <summary>
    /// Compares names exactly, case included, and returns null for a scene that is no game, such as
    /// "HomeScene". Scene and title can differ: "GunFightGame1" gives Stone Fight.
    /// </summary>
    public static GameInfo? ByScene(string scene)
    {
        for (var i = 0; i < Games.Count; i++)
            if (Games[i].Scene == scene) return Games[i];
        return null;
    }
}
