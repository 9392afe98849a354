using OneButtonParty.Platform;

namespace OneButtonParty.Match;

/// <summary>
/// The replay by reloading the scene, for a game whose rules name a count key
/// (<see cref="MatchRules.ReplayCountKey"/>): before the reload the count goes under that key and
/// <see cref="PlayAgainKey"/> is 1; the new scene, as it starts, plays that count at once, past the panel;
/// leaving for the menu clears both. The frame owns one and hands it the game's hooks; the frame's host
/// carries out the reload itself.
/// </summary>
public sealed class ReloadReplay
{
    /// <summary>1 while a replay by reloading the scene is pending.</summary>
    public const string PlayAgainKey = "PlayeAgain";
    /// <summary>The arena to restore on a replay by reload (1 to 3; 0 for none).</summary>
    public const string CurrentLevelKey = "CurrentLvl";

    private readonly Action<int> _chooseCount;
    private readonly Action _replayStarted;
    private readonly Action _beforeReload;

    /// <param name="chooseCount">The count's own operation, as the panel's control calls it.</param>
    /// <param name="replayStarted">How the game clears the pending replay once its count has started.</param>
    /// <param name="beforeReload">What the game writes before its scene reloads.</param>
    public ReloadReplay(Action<int> chooseCount, Action replayStarted, Action beforeReload)
    {
        _chooseCount = chooseCount;
        _replayStarted = replayStarted;
        _beforeReload = beforeReload;
    }

    /// <summary>As the scene starts with a replay pending: the stored count plays (a count other than 2 to 4
    /// plays nothing), the count key goes back to 0, then the game clears what it clears.</summary>
    public void Resume(SettingsStore settings, string key)
    {
        var count = settings.GetInt(key);
        if (count is >= 2 and <= 4) _chooseCount(count);
        settings.SetInt(key, 0);
        _replayStarted();
    }

    /// <summary>Before the reload: the replay pending with <paramref name="count"/> under the count key, then
    /// what the game writes.</summary>
    public void Store(SettingsStore settings, string key, int count)
    {
        settings.SetInt(PlayAgainKey, 1);
        settings.SetInt(key, count);
        _beforeReload();
    }

    /// <summary>Leaving for the menu: no count and no replay pending.</summary>
    public void Forget(SettingsStore settings, string key)
    {
        settings.SetInt(key, 0);
        settings.SetInt(PlayAgainKey, 0);
    }
}
