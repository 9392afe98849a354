using OneButtonParty.Games.CannonHit;
using OneButtonParty.Games.CatCatchFish;
using OneButtonParty.Games.Football;
using OneButtonParty.Games.GunFight;
using OneButtonParty.Games.Pinball;
using OneButtonParty.Games.SpaceBall;
using OneButtonParty.Games.StoneFight;
using OneButtonParty.Games.Sumo;
using OneButtonParty.Games.TankFight;
using OneButtonParty.Match;

namespace OneButtonParty;

/// <summary>The nine mini-games in menu order: the menu's RestartGame1 to RestartGame9 pick them by their
/// place here, and the scene list registers their builders. A new game adds its folder and its line.</summary>
public static class GameList
{
    public static readonly IReadOnlyList<GameEntry> All = new[]
    {
        CatCatchFishGame.Entry,
        SumoGame.Entry,
        FootballGame.Entry,
        CannonHitGame.Entry,
        PinballGame.Entry,
        SpaceBallGame.Entry,
        TankFightGame.Entry,
        GunFightGame.Entry,
        StoneFightGame.Entry,
    };

    /// <summary>The game whose scene is <paramref name="scene"/>, or null.</summary>
    public static GameEntry? ByScene(string scene)
    {
        for (var i = 0; i < All.Count; i++)
            if (All[i].Scene == scene) return All[i];
        return null;
    }

    /// <summary>The game whose folder key is <paramref name="key"/>, or null.</summary>
    public static GameEntry? ByKey(string key)
    {
        for (var i = 0; i < All.Count; i++)
            if (All[i].Key == key) return All[i];
        return null;
    }
}
