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
    /// <summary>The kick-off spots "Pos1" to "Pos6", by number (index 0 is unused).</summary>
    public readonly GameObject[] Spots = new GameObject[7];
    /// <summary>The ball; it carries the goal sound.</summary>
    public GameObject FootBall = null!;
    /// <summary>The footballers "Player1" to "Player4", by seat (index 0 is unused).</summary>
    public readonly GameObject[] Players = new GameObject[InputSystem.SeatCount + 1];
    public bool GameOver;
    public FootballDefinition Definition = FootballDefinition.Default;

    private AudioSource? _goalSound;

    public GameObject Pos1 { get => Spots[1]; set => Spots[1] = value; }
    public GameObject Pos2 { get => Spots[2]; set => Spots[2] = value; }
    public GameObject Pos3 { get => Spots[3]; set => Spots[3] = value; }
    public GameObject Pos4 { get => Spots[4]; set => Spots[4] = value; }
    public GameObject Pos5 { get => Spots[5]; set => Spots[5] = value; }
    public GameObject Pos6 { get => Spots[6]; set => Spots[6] = value; }
    public GameObject Player1 { get => Players[1]; set => Players[1] = value; }
    public GameObject Player2 { get => Players[2]; set => Players[2] = value; }
    public GameObject Player3 { get => Players[3]; set => Players[3] = value; }
    public GameObject Player4 { get => Players[4]; set => Players[4] = value; }
    public Text GameOvertxt { get => ResultLabel; set => ResultLabel = value; }

    public override MatchRules Rules => Definition.Match;
    public override string ResultLabelName => "GameOvertxt";

    public override bool IsDecided
    {
        get => GameOver;
        set => GameOver = value;
    }

    protected override AudioSource? ScoreSound => _goalSound ??= FootBall.GetComponent<AudioSource>();

    public void TwoPlayers() => StartMatch(2);

    public void ThreePlayers() => StartMatch(3);

    public void FourPlayers() => StartMatch(4);

    public GameObject Player(int seat) => Players[Math.Clamp(seat, 1, InputSystem.SeatCount)];

    /// <summary>The kick-off spot of seat <paramref name="seat"/>'s footballer in a match of
    /// <paramref name="count"/> players; null for a seat that does not play.</summary>
    public GameObject? SpotOf(int count, int seat) => (count, seat) switch
    {
        (2, 2) => Pos2,
        (2, 4) => Pos1,
        (3, 2) => Pos3,
        (3, 3) => Pos4,
        (3, 4) => Pos1,
        (4, 1) => Pos6,
        (4, 2) => Pos3,
        (4, 3) => Pos4,
        (4, 4) => Pos5,
        _ => null,
    };

    protected override void PlaceField(int count) => PlaceAll(count);

    protected override void ActivateField(int count)
    {
        var seats = Seats.For(count);
        for (var i = 0; i < seats.Length; i++) Player(seats[i]).SetActive(true);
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
        for (var i = 0; i < seats.Length; i++) Player(seats[i]).SetActive(false);
    }

    private void PlaceAll(int count)
    {
        PutOn(FootBall, BallPos);
        var seats = Seats.For(count);
        for (var i = 0; i < seats.Length; i++)
        {
            var spot = SpotOf(count, seats[i]);
            if (spot is not null) PutOn(Player(seats[i]), spot);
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
