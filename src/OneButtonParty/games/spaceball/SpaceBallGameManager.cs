using System.Numerics;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.SpaceBall;

/// <summary>
/// Runs a Space Ball match on the object named "GameManager": no clock and no music, first side to three
/// goals. The ball in the high-x goal ("BlueBoundary") counts in <see cref="TeamMatch.RedScore"/>, which
/// wins as "Blue Win"; the ball in the low-x goal ("RedBoundary") counts in <see cref="TeamMatch.BlueScore"/>,
/// "Red Win". After every goal the ball is served again 3 s later, or, while the quit panel is open, within
/// half a second of its closing. A replay keeps the paddles as they are and serves a second later.
/// </summary>
public sealed class SpaceBallGameManager : TeamMatch
{
    /// <summary>The goal sound.</summary>
    public AudioSource BuzzerSfx = null!;
    public GameObject Ball = null!;
    public GameObject BallPos = null!;
    /// <summary>Where Player2 and Player4 step to when their side has two paddles.</summary>
    public GameObject P2Pos = null!;
    public GameObject P4Pos = null!;
    /// <summary>The travel targets of Player2's and Player4's paddles.</summary>
    public GameObject Uper2 = null!;
    public GameObject Lower2 = null!;
    public GameObject Uper4 = null!;
    public GameObject Lower4 = null!;
    /// <summary>The paddles, objects "Player1" to "Player4".</summary>
    public readonly PerSeat<GameObject> Players = new();
    /// <summary>The seats' score displays, objects "Score1" to "Score4".</summary>
    public readonly PerSeat<GameObject> ScoreDisplays = new();
    /// <summary>The match is decided: three goals to one side.</summary>
    public bool GameOver;
    public SpaceBallDefinition Definition = SpaceBallDefinition.Default;

    private SpaceBall? _ball;
    private readonly Action _resetAll2;
    private readonly Action _resetAll3;

    // Made with the component, so that no delayed step allocates in the middle of a match.
    public SpaceBallGameManager()
    {
        _resetAll3 = ResetAll3;
        _resetAll2 = ResetAll2;
    }

    /// <summary>The result text's label, the frame's result label under this game's name.</summary>
    public Text GameOvertxt { get => ResultLabel; set => ResultLabel = value; }

    public override bool IsDecided { get => GameOver; set => GameOver = value; }
    public override string ResultLabelName => "GameOvertxt";
    public override MatchRules Rules => Definition.Match;
    protected override AudioSource? ScoreSound => BuzzerSfx;

    private SpaceBall TheBall => _ball ??= Ball.GetComponent<SpaceBall>()!;

    public override TeamSide SideOf(int seat) => SpaceBallDefinition.IsBlue(seat) ? TeamSide.Blue : TeamSide.Red;

    public void TwoPlayer() => StartMatch(2);

    /// <summary>Three players (the control bears this name).</summary>
    public void ThreePlayer() => StartMatch(3);

    public void FourPlayer() => StartMatch(4);

    /// <summary>The layout moves: a side with two paddles sends Player2 (Blue) or Player4 (Red) to its forward
    /// line, targets and all, a size smaller. A replay never comes here again, so a paddle shrinks once.</summary>
    protected override void PlaceField(int count)
    {
        if (count >= 3) StepForward(Players[2], P2Pos, Uper2, Lower2);
        if (count == 4) StepForward(Players[4], P4Pos, Uper4, Lower4);
    }

    protected override void ActivateField(int count)
    {
        var seats = Seats.For(count);
        for (var i = 0; i < seats.Length; i++) Players[seats[i]].SetActive(true);
        for (var i = 0; i < seats.Length; i++) ScoreDisplays[seats[i]].SetActive(true);
        // The ball's first activation starts the first serve.
        Ball.SetActive(true);
    }

    /// <summary>No music: the first serve's sound.</summary>
    protected override void StartMusic() => TheBall.StartSfx.PlayEffect();

    /// <summary>A goal behind the open quit panel waits for it to close; any other waits the reset delay.</summary>
    protected override void ScoreReset()
    {
        if (Exiting) StartAfter(Definition.ServeRetry, _resetAll3);
        else base.ScoreReset();
    }

    /// <summary>The reset delay is over and the match goes on: serve, or wait for the quit panel to close.</summary>
    protected override void ResetField(int count)
    {
        if (!Exiting) Serve();
        else StartAfter(Definition.ServeRetry, _resetAll3);
    }

    /// <summary>Half a second at a time until the quit panel is closed, then the serve.</summary>
    private void ResetAll3()
    {
        if (GameOver) return;
        if (Exiting) StartAfter(Definition.ServeRetry, _resetAll3);
        else Serve();
    }

    /// <summary>A replay's first serve, a second later, whether or not the quit panel is open.</summary>
    private void ResetAll2()
    {
        if (GameOver) return;
        Serve();
    }

    private void Serve()
    {
        Ball.Transform.Position = BallPos.Transform.Position;
        Ball.SetActive(true);
        TheBall.StartSfx.PlayEffect();
        TheBall.StartDirection();
    }

    /// <summary>The ball is already off, hidden by the goal that decided the match; the paddles stay where,
    /// how and how big they are.</summary>
    protected override void ClearField(int count) { }

    /// <summary>The same seats play on at once, from a clear quit state (a quit panel opened behind the
    /// result closes), and the ball comes a second later.</summary>
    protected override void Restart(int count)
    {
        Exiting = false;
        QuitPanel.SetActive(false);
        GameStart = true;
        StartAfter(Definition.ReplayServeDelay, _resetAll2);
    }

    private void StepForward(GameObject paddle, GameObject place, GameObject uper, GameObject lower)
    {
        var x = place.Transform.Position.X;
        MoveX(uper, x);
        MoveX(lower, x);
        paddle.Transform.Position = place.Transform.Position;
        paddle.Transform.LocalScale -= new Vector3(Definition.Shrink);
    }

    private static void MoveX(GameObject target, float x)
    {
        var p = target.Transform.Position;
        target.Transform.Position = p with { X = x };
    }
}
