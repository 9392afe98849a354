/*
 * Checks the pose VisualPose.Of gives an object for drawing: its world transform when nothing is
 * tweaked, and otherwise that transform with its own and its parent's VisualTweak worked in. Scene
 * builds a one-scene engine, and each test then finds the child by name and reads its pose.
 * Positions are compared by distance, to allow for float rounding.
 */
using System.Numerics;
using OneButtonParty.Desktop.Rendering;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Desktop;

public class VisualPoseTests
{
    /// <summary>
    /// The quarter turn and the uneven scale on the parent make the order of scaling and turning
    /// matter, so a pose that mixed them up would miss the child's world position.
    /// </summary>
    private static (GameObject Parent, GameObject Child) Pair(Engine e)
    {
        var parent = e.CreateObject("Parent");
        parent.Transform.Position = new Vector3(2f, 1f, 0f);
        parent.Transform.Rotation = 90f;
        parent.Transform.LocalScale = new Vector3(2f, 3f, 1f);
        var child = e.CreateObject("Child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(1f, 0.5f, 0f);
        child.Transform.LocalRotation = 10f;
        child.Transform.LocalScale = new Vector3(0.5f, 2f, 1f);
        return (parent, child);
    }

    private static Engine Scene(Action<Engine> build)
    {
        // The scene is loaded at once and run for one frame, so poses are read from an engine
        // already in play.
        var e = new Engine(new EngineOptions { Seed = 1 });
        e.Scenes.Register("T", 0, build);
        e.Scenes.LoadNow("T");
        e.Step();
        return e;
    }

    [Fact]
    public void Without_tweaks_the_pose_is_the_world_transform()
    {
        var e = Scene(eng => Pair(eng));
        var child = e.Find("Child")!;
        var pose = VisualPose.Of(child);
        var t = child.Transform;
        Assert.True(Vector2.Distance(t.Position2D, pose.Position) < 1e-4f, $"{t.Position2D} vs {pose.Position}");
        Assert.Equal(t.Rotation, pose.Rotation, 4);
        Assert.Equal(new Vector2(t.LossyScale.X, t.LossyScale.Y), pose.Scale);
        Assert.Equal(1f, pose.Alpha);
    }

    [Fact]
    public void A_parents_tweak_carries_its_children_about_the_parents_origin()
    {
        var e = Scene(eng =>
        {
            var root = eng.CreateObject("Root");
            root.Transform.Position = new Vector3(1f, 1f, 0f);
            var child = eng.CreateObject("Child", root.Transform);
            child.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
            root.Tweak = new VisualTweak { Offset = new Vector2(0f, 2f), Scale = 2f, Rotation = 90f, Alpha = 0.5f };
            // Starting from None keeps the child's offset and scale neutral, so the pose's scale
            // of 2 comes from the root alone. Turns add up (90 + 5 = 95) and alphas multiply (0.5
            // * 0.5 = 0.25).
            child.Tweak = VisualTweak.None with { Alpha = 0.5f, Rotation = 5f };
        });
        var pose = VisualPose.Of(e.Find("Child")!);
        // (1,0) from the root, doubled and turned a quarter counter-clockwise, from the lifted root at (1,3).
        Assert.True(Vector2.Distance(new Vector2(1f, 5f), pose.Position) < 1e-4f, pose.Position.ToString());
        Assert.Equal(95f, pose.Rotation, 4);
        Assert.Equal(new Vector2(2f, 2f), pose.Scale);
        Assert.Equal(0.25f, pose.Alpha, 4);
        // The tweak is for the eye only.
        Assert.Equal(new Vector2(2f, 1f), e.Find("Child")!.Transform.Position2D);
    }
}
