using System.Numerics;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Platform.Physics;

/// <summary>Engines stepping at once on several threads (as the tests and the bench's tournament run them)
/// each play exactly the match they would play alone.</summary>
public class SideBySideTests
{
    // Balls bouncing round inside a loop of edges, with rays cast across it: chain contacts and chain rays.
    private static string Play(int seed)
    {
        var e = PhysicsScene.Load(eng =>
        {
            eng.Physics.Gravity = Vector2.Zero;
            var ring = eng.CreateObject("Ring").AddComponent<EdgeCollider>();
            var points = new Vector2[24];
            for (var i = 0; i < points.Length; i++) points[i] = new Vector2(MathF.Cos(i * MathF.Tau / 24), MathF.Sin(i * MathF.Tau / 24)) * 3f;
            ring.Points = points;
            ring.Loop = true;
            ring.Bounciness = 1f;
            for (var i = 0; i < 6; i++)
            {
                var ball = PhysicsScene.Ball(eng, "Ball" + i, new Vector2(i * 0.8f - 2f, (seed % 5) * 0.3f - 0.6f), 0.2f);
                ball.GetComponent<CircleCollider>()!.Bounciness = 1f;
                ball.GetComponent<Rigidbody>()!.Velocity = new Vector2(3f + i, 2f - seed % 3);
            }
        });
        var hits = 0f;
        for (var frame = 0; frame < 1500; frame++)
        {
            e.Step();
            hits += e.Physics.Raycast(Vector2.Zero, new Vector2(MathF.Cos(frame), MathF.Sin(frame))).Distance;
        }
        var state = new List<string> { hits.ToString("R") };
        foreach (var o in e.Objects) state.Add($"{o.Transform.Position.X:R},{o.Transform.Position.Y:R}");
        return string.Join(";", state);
    }

    [Fact]
    public void Engines_on_several_threads_play_as_each_would_alone()
    {
        const int runs = 16;
        var alone = Enumerable.Range(0, runs).Select(Play).ToArray();
        var together = new string[runs];
        Parallel.For(0, runs, new ParallelOptions { MaxDegreeOfParallelism = 8 }, i => together[i] = Play(i));
        Assert.Equal(alone, together);
    }
}
