using System.Numerics;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.StoneFight;

/// <summary>
/// The computer's thrower: the shooters' brain (aim at the nearest rival, throw when lined up, dodge on
/// hard), which between throws goes for stones. It drives off when the drive would run over enough unclaimed
/// stones before anything stands in its way (a good run at first, less the longer it has stood), holds for as
/// long as reaching the last of them takes, and lets go early once no unclaimed stone lies ahead. With no
/// stone in reach it hunts the rivals instead.
/// <para>It sees the stones' colours, not who claimed what.</para>
/// </summary>
public sealed class StoneFightBrain : ShooterBrain
{
    // What a drive must run over at first, and how soon it settles for one stone fewer.
    private const int GoodRun = 4;
    private const double RelaxSeconds = 0.35;
    private const float ShortestDrive = 0.2f;

    public StoneGameManager gm = null!;
    public StoneFightDefinition Definition = StoneFightDefinition.Default;

    private Stone[] _stones = Array.Empty<Stone>();
    private Vector2[] _places = Array.Empty<Vector2>();
    private int _stoneCount;

    protected override ShooterMatch Match => gm;

    // A stone this close to the thrower's path is run over: its body reaches most of a stone's half-width.
    private float Lane => Definition.Thrower.Radius + Definition.StoneSize * 0.4f;

    protected override void Begin()
    {
        base.Begin();
        _stoneCount = 0;
        for (var arena = 1; arena <= 3; arena++)
            if (gm.ArenaSelector.Ps(arena).ActiveInHierarchy) Gather(gm.ArenaSelector.Ps(arena).Transform);
    }

    protected override void Roam()
    {
        var heading = DriveHeading;
        // Looking as far as anything could stand first: with nothing at all that way, no need to find the wall.
        var run = StonesAhead(heading, float.PositiveInfinity, out var farthest);
        if (run > 0) run = StonesAhead(heading, Room(heading), out farthest);
        var wanted = Math.Max(1, GoodRun - (int)(SinceDrive / RelaxSeconds));
        if (run >= wanted) Drive(Math.Max(ShortestDrive, (farthest - Lane) / DriveSpeed));
        else if (run == 0) Hunt();
    }

    protected override bool KeepGoing(float heading) => StonesAhead(heading, Room(heading), out _) > 0;

    /// <summary>How many unclaimed stones lie on the way along <paramref name="heading"/> within
    /// <paramref name="reach"/>, and how far off the last of them is.</summary>
    private int StonesAhead(float heading, float reach, out float farthest)
    {
        var way = Along(heading);
        var lane = Lane;
        var count = 0;
        farthest = 0f;
        for (var i = 0; i < _stoneCount; i++)
        {
            if (_stones[i].image.Color != StoneColours.Unclaimed) continue;
            var r = _places[i] - Position;
            var along = Vector2.Dot(r, way);
            if (along < 0f || along > reach || MathF.Abs(r.X * way.Y - r.Y * way.X) > lane) continue;
            count++;
            farthest = MathF.Max(farthest, along);
        }
        return count;
    }

    // The stones of the arena in play, and where they lie (they never move).
    private void Gather(Transform pieces)
    {
        if (_stones.Length < pieces.ChildCount)
        {
            _stones = new Stone[pieces.ChildCount];
            _places = new Vector2[pieces.ChildCount];
        }
        for (var i = 0; i < pieces.ChildCount; i++)
        {
            if (pieces.GetChild(i).GameObject.GetComponent<Stone>() is not { } stone) continue;
            _stones[_stoneCount] = stone;
            _places[_stoneCount] = stone.Transform.Position2D;
            _stoneCount++;
        }
    }
}
