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
    public GameObject Pos1 = null!;
    public GameObject Pos2 = null!;
    public GameObject Pos3 = null!;
    public GameObject Pos4 = null!;
    public GameObject Pos5 = null!;
    public GameObject Pos6 = null!;
    /// <summary>The ball; it carries the goal sound.</summary>
    public GameObject FootBall = null!;
    public GameObject Player1 = null!;
    public GameObject Player2 = null!;
    public GameObject Player3 = null!;
    public GameObject Player4 = null!;
    public Text GameOvertxt = null!;
    public bool GameOver;

    private AudioSource? _goalSound;

    public override bool IsDecided
    {
        get => GameOver;
        set => GameOver = value;
    }

    protected override float ClockLength => 120f;
    protected override Text ResultLabel => GameOvertxt;
    protected override AudioSource? ScoreSound => _goalSound ??= FootBall.GetComponent<AudioSource>();

    public void TwoPlayers() => StartMatch(2);

    public void ThreePlayers() => StartMatch(3);

    public void FourPlayers() => StartMatch(4);

    public GameObject Player(int seat) => seat switch { 1 => Player1, 2 => Player2, 3 => Player3, _ => Player4 };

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

    protected override void PlaceAndActivate(int count)
    {
        PlaceAll(count);
        var seats = Seats.For(count);
        for (var i = 0; i < seats.Length; i++) Button(seats[i]).SetActive(true);
        for (var i = 0; i < seats.Length; i++) Player(seats[i]).SetActive(true);
        FootBall.SetActive(true);
    }

    protected override void ResetField(int count)
    {
        ClearField(count);
        PlaceAll(count);
        var seats = Seats.For(count);
        for (var i = 0; i < seats.Length; i++) Player(seats[i]).SetActive(true);
        FootBall.SetActive(true);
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
        if (actor.GetComponent<Rigidbody>() is { } body)
        {
            body.Velocity = System.Numerics.Vector2.Zero;
            body.AngularVelocity = 0f;
        }
    }
}
