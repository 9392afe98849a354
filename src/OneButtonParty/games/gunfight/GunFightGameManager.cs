using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.GunFight;

/// <summary>
/// Runs a Gun Fight match on "GameManager": every seat's gunner for itself, each colour counting its kills,
/// 90 s on the clock. Three kills win at once; otherwise the clock decides by the highest count. Seat 1's
/// gunner is <see cref="TankType.Red"/> (<see cref="ShooterMatch.RedScore"/>, "Blue Win"), seat 2's Blue
/// ("Red Win"), seat 3's Yellow ("Yellow Win"), seat 4's Green ("Purple Win"); <see cref="GunFightColours"/>
/// paints them so.
/// <para>The gunners report their kills and handle their own deaths; the box generator starts with the
/// count. The arena, the replay by reload (count under "gp") and the faces are the shooters' match's.</para>
/// </summary>
public sealed class GunFightGameManager : ShooterMatch
{
    /// <summary>The mystery box generator.</summary>
    public MysteryBoxGenerator mg = null!;
    /// <summary>The player count to replay, read from and written to the settings key "gp".</summary>
    public int ReplayPlayers;
    public GunFightDefinition Definition = GunFightDefinition.Default;

    private bool _timedOut;

    public override MatchRules Rules => Definition.Match;

    /// <summary>Kills made by seat <paramref name="seat"/>'s colour.</summary>
    public int Kills(int seat) => Points(seat);

    public GunPlayerMove Gunner(int seat) => Players[seat].GetComponent<GunPlayerMove>()!;

    protected override int ReplayCount { get => ReplayPlayers; set => ReplayPlayers = value; }

    protected override string WinText(int seat) => GunFightColours.WinText(seat);

    // A decision by kills leaves the match started: the clock stops only because it is decided.
    protected override bool StaysStarted => !_timedOut;

    /// <summary>The boxes begin to fall.</summary>
    protected override void FieldActivated(int count) => mg.StartBoxGenerate();

    protected override void CheckEnd()
    {
        if (!GameIsOver) KillTarget();
        if (t <= 0f && !GameIsOver) TimeOut();
    }

    /// <summary>Three kills or more win, tested Red, Blue, Yellow, Green: one bullet may kill two gunners in
    /// one step and take a colour from 2 to 4. Two colours reaching it in the same step both raise their
    /// flags; the later text stands, and the faces, tested the other way round, agree with it. Once decided
    /// nobody scores, so testing again would change nothing.</summary>
    private void KillTarget()
    {
        string? text = null;
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
        {
            if (Kills(seat) < Rules.ScoreTarget) continue;
            SetFlag(seat);
            text = GunFightColours.WinText(seat);
        }
        if (text is not null) Decide(text, congratulate: true);
    }

    /// <summary>The clock ran out: the highest count decides.</summary>
    private void TimeOut()
    {
        _timedOut = true;
        DecideByTopScore();
        GameStart = false;
    }
}
