using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.StoneFight;

/// <summary>
/// Runs a Stone Fight match on "GameManager": every seat's thrower for itself, each stone claimed and each
/// rival hit one point to the colour that made it, 40 s on the clock. The match ends when the clock runs
/// out or the moment the points made by all colours together reach the arena's <see cref="totalTile"/>; the
/// one colour ahead of all wins under its own name (seat 1 "Red Win", 2 "Blue Win", 3 "Yellow Win", 4 "Green
/// Win"). Every point knocks <see cref="StoneSfx"/>.
/// <para>The count shows each seat's base marker ("Player1Pos" …) with its thrower; the arena, the replay by
/// reload (count under "ggp") and the faces are the shooters' match's. No victory panel and no music; the
/// result text and its controls stand on a backing of their own, shown with the result.</para>
/// </summary>
public sealed class StoneGameManager : ShooterMatch
{
    /// <summary>Played for every point.</summary>
    public AudioSource? StoneSfx;
    /// <summary>The seats' bases, "Player1Pos" to "Player4Pos", where their throwers start and come back.</summary>
    public readonly PerSeat<GameObject> BaseMarkers = new();
    /// <summary>The points after which the match ends: the arena's number of stones, set as the match starts.</summary>
    public int totalTile;
    /// <summary>The player count to replay, read from and written to the settings key "ggp".</summary>
    public int ReplayPlayers;
    /// <summary>Each arena's stone count, by arena number 1 to 3 (index 0 unused).</summary>
    public int[] TotalTiles = new int[4];
    public StoneFightDefinition Definition = StoneFightDefinition.Default;
    /// <summary>The plate behind the result text and controls, shown with the result.</summary>
    public GameObject? ResultBacking;

    // Points made by all colours together.
    private int _count;

    public override MatchRules Rules => Definition.Match;

    /// <summary>Points made by all colours together.</summary>
    public int PointsMade => _count;

    public StonePlayerMove Thrower(int seat) => Players[seat].GetComponent<StonePlayerMove>()!;

    protected override int ReplayCount { get => ReplayPlayers; set => ReplayPlayers = value; }

    protected override string WinText(int seat) => StoneColours.WinText(seat);

    protected override void ActivateSeat(int seat) => BaseMarkers[seat].SetActive(true);

    /// <summary>The arena in play sets the stone count that ends the match.</summary>
    protected override void FieldActivated(int players)
    {
        if (ArenaSelector.CurrentLvl is >= 1 and <= 3) totalTile = TotalTiles[ArenaSelector.CurrentLvl];
    }

    protected override void CheckEnd()
    {
        if (t <= 0f && !GameIsOver)
        {
            GameIsOver = true;
            WinManager();
        }
    }

    /// <summary>The point is knocked in, then counted towards the end.</summary>
    protected override void AddPoint(int seat)
    {
        base.AddPoint(seat);
        StoneSfx.PlayEffect();
        ManageGame();
    }

    /// <summary>One more point made; the one that reaches <see cref="totalTile"/> decides the match.</summary>
    public void ManageGame()
    {
        _count++;
        if (_count != totalTile) return;
        GameIsOver = true;
        WinManager();
    }

    /// <summary>The result by the points of the seats that play.</summary>
    public void WinManager()
    {
        DecideByTopScore();
        ResultBacking?.SetActive(true);
    }
}
