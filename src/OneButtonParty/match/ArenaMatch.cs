using OneButtonParty.Platform;

namespace OneButtonParty.Match;

/// <summary>
/// The match of the games fought in one of three arenas (Tank Fight, Gun Fight, Stone Fight), on
/// "GameManager": every seat for itself, the arena picked first by the scene's selector <see cref="ArenaSelector"/>, then
/// the count. The colour flags <see cref="red"/>, <see cref="blue"/>, <see cref="yellow"/> and
/// <see cref="green"/> name the winning seat (1 to 4); the faces and the recorded result read them in the order
/// green, yellow, blue, red. A replay reloads the scene with the count under the rules' count key and the arena
/// under "CurrentLvl"; leaving for the menu clears both, so the next visit opens on the arena panel.
/// </summary>
public abstract class ArenaMatch : MatchFrame
{
    /// <summary>The arena selector.</summary>
    public ModeManager ArenaSelector = null!;
    /// <summary>The seats' actors, objects "Player1" to "Player4"; inactive until seated.</summary>
    public readonly PerSeat<GameObject> Players = new();
    /// <summary>The emoji holders "b1" to "b4": the happy face first, the crying face second.</summary>
    public readonly PerSeat<GameObject> EmojiHolders = new();
    public bool GameIsOver;
    /// <summary>Result flags of seats 1 to 4; in a four-player Tank Fight several may be set.</summary>
    public bool red;
    public bool blue;
    public bool yellow;
    public bool green;

    public Text GameOverTxt { get => ResultLabel; set => ResultLabel = value; }

    public override string ResultLabelName => "GameOverTxt";
    public override bool IsDecided { get => GameIsOver; set => GameIsOver = value; }

    /// <summary>The player count to replay, as the game names its field.</summary>
    protected abstract int ReplayCount { get; set; }

    /// <summary>The seat whose flag is set, as the faces show it; 0 for none, or not yet.</summary>
    public int Winner => WinnerSeat(PlayerCount);

    public void TwoPlayer() => StartMatch(2);

    public void ThreePlayer() => StartMatch(3);

    public void FourPlayer() => StartMatch(4);

    /// <summary>Raises seat <paramref name="seat"/>'s result flag.</summary>
    protected void SetFlag(int seat)
    {
        switch (seat)
        {
            case 1: red = true; break;
            case 2: blue = true; break;
            case 3: yellow = true; break;
            default: green = true; break;
        }
    }

    /// <summary>The taking-part seats' flags in the order green, yellow, blue, red; 0 for none.</summary>
    protected int WinnerSeat(int count)
    {
        if (green && Seats.Takes(count, 4)) return 4;
        if (yellow && Seats.Takes(count, 3)) return 3;
        if (blue && Seats.Takes(count, 2)) return 2;
        if (red && Seats.Takes(count, 1)) return 1;
        return 0;
    }

    /// <summary>The replay keeps the arena: the selector picks it again as the scene reloads.</summary>
    protected override void BeforeReload()
    {
        ArenaSelector.PlayeAgain = 1;
        ReplayCount = PlayerCount;
        Settings.SetInt(CurrentLevelKey, ArenaSelector.CurrentLvl);
    }

    /// <summary>The next visit opens on the arena panel.</summary>
    protected override void BeforeMenu()
    {
        ReplayCount = 0;
        ArenaSelector.PlayeAgain = 0;
        ArenaSelector.CurrentLvl = 0;
        Settings.SetInt(CurrentLevelKey, 0);
    }

    // A replay reloads the scene, so nothing is put back in it.
    protected override void ClearForReplay(int count) { }
}
