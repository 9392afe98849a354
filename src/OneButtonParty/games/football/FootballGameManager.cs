using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.Football;

/// <summary>
/// Runs a match of Football on the object named "GameManager": two minutes on the clock, and the first side
/// to let in three goals loses at once. <see cref="TeamMatch.RedScore"/> counts the goals Red let in (the
/// ball touched "Goal2"), so it is Blue's tally; <see cref="TeamMatch.BlueScore"/> counts Blue's (the ball
/// touched "Goal1"). After every goal the ball and the footballers go back to their kick-off spots 2.5 s later.
/// </summary>
public sealed class FootballGameManager : TeamMatch
{
    public GameObject BallPos = null!;
    /// <summary>The kick-off spots, objects "Pos1" to "Pos6", by number (index 0 is unused).</summary>
    public readonly GameObject[] Pos = new GameObject[7];
    /// <summary>The ball; it carries the goal sound.</summary>
    public GameObject FootBall = null!;
    /// <summary>The footballers, objects "Player1" to "Player4".</summary>
    public readonly PerSeat<GameObject> Players = new();
    public bool GameOver;
    public FootballDefinition Definition = FootballDefinition.Default;

    private AudioSource? _goalSound;

    public Text GameOvertxt { get => ResultLabel; set => ResultLabel = value; }

    public override MatchRules Rules => Definition.Match;
    public override string ResultLabelName => "GameOvertxt";

    public override bool IsDecided
    {
        get => GameOver;
        set => GameOver = value;
    }

    protected override AudioSource? ScoreSound => _goalSound ??= FootBall.GetComponent<AudioSource>();

    public override TeamSide SideOf(int seat) => seat <= 2 ? TeamSide.Blue : TeamSide.Red;

    public void TwoPlayers() => StartMatch(2);

    public void ThreePlayers() => StartMatch(3);

    public void FourPlayers() => StartMatch(4);

    /// <summary>The kick-off spot of seat <paramref name="seat"/>'s footballer in a match of
    /// <paramref name="count"/> players; null for a seat that does not play.</summary>
    public GameObject? SpotOf(int count, int seat) => (count, seat) switch
    {
        (2, 2) => Pos[2],
        (2, 4) => Pos[1],
        (3, 2) => Pos[3],
        (3, 3) => Pos[4],
        (3, 4) => Pos[1],
        (4, 1) => Pos[6],
        (4, 2) => Pos[3],
        (4, 3) => Pos[4],
        (4, 4) => Pos[5],
        _ => null,
    };

    protected override void PlaceField(int count) => PlaceAll(count);

    protected override void ActivateField(int count)
    {
        var seats = Seats.For(count);
        for (var i = 0; i < seats.Length; i++) Players[seats[i]].SetActive(true);
        FootBall.SetActive(true);
    }

    protected override void ResetField(int count)
    {
        ClearField(count);
        PlaceAll(count);
        ActivateField(count);
    }

    protected override void ClearField(int count)
    {
        FootBall.SetActive(false);
        var seats = Seats.For(count);
        for (var i = 0; i < seats.Length; i++) Players[seats[i]].SetActive(false);
    }

    private void PlaceAll(int count)
    {
        PutOn(FootBall, BallPos);
        var seats = Seats.For(count);
        for (var i = 0; i < seats.Length; i++)
        {
            var spot = SpotOf(count, seats[i]);
            if (spot is not null) PutOn(Players[seats[i]], spot);
        }
    }

    // Only the position is put back: a footballer keeps its heading. Whatever was still moving stops on
    // its spot, so a kick-off starts from rest.
    private static void PutOn(GameObject actor, GameObject spot)
    {
        var at = spot.Transform.Position;
        actor.Transform.Position = new(at.X, at.Y, actor.Transform.Position.Z);
        actor.GetComponent<Rigidbody>()?.Stop();
    }
}
