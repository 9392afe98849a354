/*
 * Runs small scenes frame by frame and checks when components get their callbacks and how
 * activation, destruction, reparenting and template copies behave. A test builds its objects in
 * the callback given to TestEngine.WithScene, keeps them in captured locals, then moves time on
 * with Step or Run and looks at what happened. The locals are null until that callback has run, so
 * they are read only after WithScene returns. Small private components record or count their
 * callbacks, or throw on purpose. The second class checks a press that is already waiting when the
 * first frame begins.
 */
using System.Collections;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Platform.Core;

public class LifecycleTests
{
    /// <summary>
    /// Appends each callback's name to one list, so comparing the list catches a missing, repeated
    /// or misplaced call in a single assertion.
    /// </summary>
    private sealed class Recorder : Component
    {
        public readonly List<string> Calls = new();
        /// <summary>
        /// Takes the value Bound had when Awake ran. Null means Awake has not run; an empty string
        /// means it ran before the scene code set Bound.
        /// </summary>
        public string? BoundAtAwake;
        public string Bound = "";

        protected internal override void Awake() { Calls.Add("Awake"); BoundAtAwake = Bound; }
        protected internal override void OnEnable() => Calls.Add("OnEnable");
        protected internal override void Start() => Calls.Add("Start");
        protected internal override void Update() => Calls.Add("Update");
        protected internal override void OnDisable() => Calls.Add("OnDisable");
        protected internal override void OnDestroy() => Calls.Add("OnDestroy");
    }

    [Fact]
    public void Components_wake_after_the_scene_is_bound_and_follow_the_documented_order()
    {
        Recorder r = null!;
        var e = TestEngine.WithScene(eng =>
        {
            r = eng.CreateObject("A").AddComponent<Recorder>();
            // Set after AddComponent has returned. Were Awake called inside AddComponent,
            // BoundAtAwake would hold the empty string and the test would fail.
            r.Bound = "bound";
        });
        e.Run(2);
        var go = r.GameObject;
        go.SetActive(false);
        e.Step();
        go.SetActive(true);
        e.Step();
        e.Destroy(go);
        e.Step();

        Assert.Equal("bound", r.BoundAtAwake);
        // The first row is complete after Run(2): one Start, then an Update for each frame.
        // Switching off adds OnDisable, and the frame spent inactive adds no Update. Switching on
        // again adds OnEnable and one Update, but no second Awake or Start. In the frame after
        // Destroy the component still gets its Update before OnDisable and OnDestroy.
        Assert.Equal(new[]
        {
            "Awake", "OnEnable", "Start", "Update", "Update",
            "OnDisable", "OnEnable", "Update", "Update", "OnDisable", "OnDestroy",
        }, r.Calls);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void Child_of_an_inactive_parent_is_inactive_and_wakes_only_when_the_parent_does()
    {
        Recorder child = null!;
        GameObject parent = null!;
        var e = TestEngine.WithScene(eng =>
        {
            parent = eng.CreateObject("P");
            // Switched off before the child exists, so the child is never active in the hierarchy
            // during scene building and has no reason to wake.
            parent.SetActive(false);
            child = eng.CreateObject("C", parent.Transform).AddComponent<Recorder>();
        });
        e.Step();
        // ActiveSelf is the child's own switch and stays on; ActiveInHierarchy also takes in the
        // parent, and it is the one that decides waking and whether Find sees the object.
        Assert.True(child.GameObject.ActiveSelf);
        Assert.False(child.GameObject.ActiveInHierarchy);
        Assert.Empty(child.Calls);
        Assert.Null(e.Find("C"));
        Assert.Same(child.GameObject, e.FindIncludingInactive("C"));

        parent.SetActive(true);
        e.Step();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update" }, child.Calls);
        Assert.Same(child.GameObject, e.Find("C"));
    }

    // A banner shown at a match's end and hidden by an at-once replay is such an object.
    [Fact]
    public void An_object_shown_and_hidden_within_frames_before_it_ever_starts_starts_once_and_makes_no_garbage()
    {
        StartCounter c = null!;
        var e = TestEngine.WithScene(eng =>
        {
            c = eng.CreateObject("Banner").AddComponent<StartCounter>();
            // The object is switched off while the scene is still being built, so it reaches its
            // first frame with Start still owed.
            c.GameObject.SetActive(false);
        });
        var go = c.GameObject;
        // Ten unmeasured passes come first, so that first-call work falls outside the measured
        // rounds.
        for (var i = 0; i < 10; i++) ShowAndHide(e, go);

        // Steady state: the runtime's own one-time work (methods compiled again once they run often, which
        // can fall in any round on a busy machine) is let pass, but a round that allocates nothing must come.
        var rounds = new long[3];
        for (var round = 0; round < rounds.Length; round++)
        {
            // This counter covers the current thread alone, so tests running on other threads
            // cannot disturb the figure.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 2000; i++) ShowAndHide(e, go);
            rounds[round] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.True(Array.IndexOf(rounds, 0L) >= 0, $"every round allocated: {string.Join(", ", rounds)} bytes");
        // After 10 + 3 × 2000 = 6010 frames Start is still owed, because the object was inactive
        // in each of them.
        Assert.Equal(0, c.Starts);

        go.SetActive(true);
        e.Run(2);
        Assert.Equal(1, c.Starts);
        Assert.Equal(2, c.Updates);
    }

    /// <summary>
    /// Both switches come before the Step, so the object is inactive again by the time the frame
    /// runs. Stepping between them would let Start run and spoil the case.
    /// </summary>
    private static void ShowAndHide(Engine e, GameObject go)
    {
        go.SetActive(true);
        go.SetActive(false);
        e.Step();
    }

    private sealed class StartCounter : Component
    {
        public int Starts;
        public int Updates;

        protected internal override void Start() => Starts++;
        protected internal override void Update() => Updates++;
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_and_children_go_with_the_parent()
    {
        GameObject parent = null!, child = null!;
        var e = TestEngine.WithScene(eng =>
        {
            parent = eng.CreateObject("P");
            child = eng.CreateObject("C", parent.Transform);
        });
        e.Destroy(parent);
        // Destroy only schedules the removal: until the frame has run, the object is not marked
        // destroyed and can still be found by name.
        Assert.False(parent.IsDestroyed);
        Assert.Same(parent, e.Find("P"));
        e.Step();
        Assert.True(parent.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.DoesNotContain(child, e.Objects);
    }

    [Fact]
    public void Delayed_destroy_waits_its_seconds()
    {
        GameObject go = null!;
        var e = TestEngine.WithScene(eng => go = eng.CreateObject("Burst"));
        e.Destroy(go, 1.5f);
        // The numbers fit a frame of 1/60 second: 90 frames make 1.5 seconds, the object outlives
        // the 90th, and the 91st takes it away.
        e.Run(90);
        Assert.False(go.IsDestroyed);
        e.Step();
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void Reparenting_keeps_the_world_placement()
    {
        GameObject a = null!, b = null!;
        TestEngine.WithScene(eng =>
        {
            a = eng.CreateObject("A");
            a.Transform.Position = new(2, 1, 0);
            a.Transform.Rotation = 90;
            a.Transform.LocalScale = new(2, 2, 1);
            b = eng.CreateObject("B");
            b.Transform.Position = new(3, 5, 0);
            b.Transform.Rotation = 30;
        });
        b.Transform.SetParent(a.Transform);
        AssertNear(3, b.Transform.Position.X);
        AssertNear(5, b.Transform.Position.Y);
        AssertNear(30, b.Transform.Rotation);
        // World scale stays 1 under a parent scaled by 2, so reparenting has to halve B's own
        // scale.
        AssertNear(1, b.Transform.LossyScale.X);
        // Local (2, -0.5) in A's turned, doubled frame.
        AssertNear(2, b.Transform.LocalPosition.X);
        // B lies (1, 4) from A in the world. Turning that back by A's 90 degrees gives (4, -1),
        // and dividing by A's scale of 2 gives (2, -0.5).
        AssertNear(-0.5f, b.Transform.LocalPosition.Y);
    }

    /// <summary>
    /// Angles are in degrees. Right is (cos, sin) and Up is (-sin, cos), so 90 degrees gives Right
    /// (0, 1) and Up (-1, 0).
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 0f, 1f)]
    [InlineData(90f, 0f, 1f, -1f, 0f)]
    [InlineData(-90f, 0f, -1f, 1f, 0f)]
    public void Right_and_up_follow_a_counter_clockwise_rotation(float rotation, float rx, float ry, float ux, float uy)
    {
        GameObject go = null!;
        TestEngine.WithScene(eng => go = eng.CreateObject("A"));
        go.Transform.Rotation = rotation;
        AssertNear(rx, go.Transform.Right.X);
        AssertNear(ry, go.Transform.Right.Y);
        AssertNear(ux, go.Transform.Up.X);
        AssertNear(uy, go.Transform.Up.Y);
    }

    [Fact]
    public void A_template_copy_wakes_with_its_fields_bound_at_its_place()
    {
        Recorder? made = null;
        var template = new Template("Shell", root =>
        {
            made = root.AddComponent<Recorder>();
            made.Bound = "from template";
            root.Tag = "RedBullet";
        });
        GameObject container = null!;
        var e = TestEngine.WithScene(eng => container = eng.CreateObject("Fired"));
        var copy = e.Instantiate(template, new(1, 2, 0), 45f, container.Transform);
        // No frame has been stepped since Instantiate, so Awake ran within that call, yet after
        // the template's callback had set Bound.
        Assert.Equal("from template", made!.BoundAtAwake);
        Assert.Equal("RedBullet", copy.Tag);
        Assert.Same(container.Transform, copy.Transform.Parent);
        AssertNear(1, copy.Transform.Position.X);
        AssertNear(45, copy.Transform.Rotation);
    }

    [Fact]
    public void An_exception_in_a_component_is_logged_and_the_frame_goes_on()
    {
        Recorder r = null!;
        var e = TestEngine.WithScene(eng =>
        {
            eng.CreateObject("Bad").AddComponent<Thrower>();
            r = eng.CreateObject("Good").AddComponent<Recorder>();
        });
        e.Run(3);
        // One error for each of the three frames: a component that throws is not switched off, and
        // its Update is called again in the next frame.
        Assert.Equal(3, e.Errors);
        Assert.Contains(r.Calls, c => c == "Update");
        Assert.Contains(e.Log.Recent, l => l.StartsWith("Error in Thrower.Update on 'Bad'"));
    }

    private sealed class Thrower : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }

    /// <summary>
    /// Sines and cosines of float angles are not exact (the cosine of 90 degrees comes out near
    /// zero, not at it), so results are accepted within 0.0001 either way.
    /// </summary>
    internal static void AssertNear(float expected, float actual) => Assert.InRange(actual, expected - 1e-4f, expected + 1e-4f);
}

public class FirstFrameTests
{
    private sealed class PressCounter : Component, IPointerDownHandler
    {
        /// <summary>
        /// Start sets this to 0, so the final value tells the order: a press after Start leaves 1,
        /// while a press before Start is wiped back to 0.
        /// </summary>
        public int Presses = -1;

        protected internal override void Start() => Presses = 0;

        public void OnPointerDown(PointerEvent e) => Presses++;
    }

    [Fact]
    public void A_press_waiting_when_a_scene_loads_reaches_it_after_its_start()
    {
        PressCounter counter = null!;
        var e = TestEngine.WithScene(eng =>
        {
            var canvas = UiBuild.Canvas(eng, "Canvas").GameObject;
            var seat = UiBuild.SeatButton(canvas, "Btn2", UiRect.At(Anchor.Centre, new(200, 100)), 2, Color.White);
            // Sits on the same object as the seat button, so it receives the pointer-down event
            // that seat 2's press sends there.
            counter = seat.GameObject.AddComponent<PressCounter>();
        });
        // Pressed before any frame has run; the single Step below has to run Start first and
        // deliver the press afterwards.
        e.Input.SetSeat(2, SeatSource.Keyboard, true);
        e.Step();
        Assert.Equal(1, counter.Presses);
    }
}
