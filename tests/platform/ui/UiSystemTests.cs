/*
 * Drives UiSystem through the engine's real input and checks which control gets each down, up and
 * click. Each test builds a small scene with UiScene.Load, queues pointer or seat changes on the
 * input, and steps the engine so they are delivered; nothing reaches a probe before that step.
 * PressProbe counts what arrived, while Operations counts what the buttons ran. The last tests
 * query the UI directly, for lookup by name and for the draw list.
 */
using System.Numerics;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Platform;

public class UiSystemTests
{
    /// <summary>
    /// Points in a space whose centre is (640, 360). A is centred at 640 - 340 = 300 and is
    /// 300x150, so it covers x 150 to 450 and y 285 to 435; B is centred at 640 + 260 = 900.
    /// Nowhere lies between them and above both, so moving a button in TwoButtons means checking
    /// these again.
    /// </summary>
    private static readonly Vector2 OnA = new(300, 360);
    private static readonly Vector2 OnALabel = new(300, 345);
    private static readonly Vector2 OnB = new(900, 360);
    private static readonly Vector2 Nowhere = new(640, 50);

    /// <summary>Two 300x150 buttons, A left and B right of the centre, each with a probe and a label child.</summary>
    private sealed class TwoButtons
    {
        public readonly Engine Engine;
        /// <summary>
        /// Created before the constructor body runs, so the buttons can bind to its methods while
        /// the scene is built.
        /// </summary>
        public readonly Operations Ops = new();
        /// <summary>
        /// Null only until the scene builder has run inside the constructor.
        /// </summary>
        public PressProbe A = null!, B = null!;

        public TwoButtons()
        {
            Engine = UiScene.Load(e =>
            {
                var canvas = UiBuild.Canvas(e, "Menu").GameObject;
                A = UiBuild.Button(canvas, "A", UiRect.At(Anchor.Centre, new(300, 150), new(-340, 0)), "Play", Ops.Play).GameObject.AddComponent<PressProbe>();
                B = UiBuild.Button(canvas, "B", UiRect.At(Anchor.Centre, new(300, 150), new(260, 0)), "Quit", Ops.Quit).GameObject.AddComponent<PressProbe>();
                // Lets the label be hit in its own right, so a lift over it tests that a hit on a
                // child counts for the button that holds it.
                A.GetComponentInChildren<Text>()!.RaycastTarget = true;
            });
        }
    }

    private sealed class Operations
    {
        public int Played, Quitted;
        public void Play() => Played++;
        public void Quit() => Quitted++;
    }

    public static TheoryData<string, Vector2, int> Releases => new()
    {
        { "over the button", OnA, 1 },
        { "over its label", OnALabel, 1 },
        { "over nothing", Nowhere, 0 },
        { "over another button", OnB, 0 },
    };

    /// <summary>
    /// The pointer leaves A before it lifts, so each row shows that the up still goes to A, and
    /// that the lift position alone decides the click. Lifting over B must give B neither an up nor
    /// a click, since B never had the down.
    /// </summary>
    [Theory]
    [MemberData(nameof(Releases))]
    public void The_up_goes_to_the_button_pressed_and_clicks_only_over_it(string where, Vector2 liftAt, int clicks)
    {
        var t = new TwoButtons();
        var input = t.Engine.Input;

        input.PointerDown(PointerIds.Mouse, OnA);
        t.Engine.Step();
        Assert.True(t.A.IsPressed);
        Assert.True(t.A.GetComponent<Button>()!.IsHeld);

        input.PointerMove(PointerIds.Mouse, Nowhere);
        // Queued in the same frame as the move: the lift carries its own position, which must win
        // over the move to Nowhere.
        input.PointerUp(PointerIds.Mouse, liftAt);
        t.Engine.Step();

        Assert.False(t.A.IsPressed);
        Assert.Equal((1, clicks, clicks), (t.A.Ups, t.A.Clicks, t.Ops.Played));
        Assert.Equal((0, 0, 0), (t.B.Downs, t.B.Ups, t.Ops.Quitted));
        Assert.False(t.A.GetComponent<Button>()!.IsHeld, where);
    }

    /// <summary>
    /// Each pointer keeps its own pressed button: lifting the touch releases A and leaves B held by
    /// the mouse.
    /// </summary>
    [Fact]
    public void Two_pointers_hold_two_buttons_at_once()
    {
        var t = new TwoButtons();
        var input = t.Engine.Input;

        input.PointerDown(PointerIds.Touch(0), OnA);
        input.PointerDown(PointerIds.Mouse, OnB);
        t.Engine.Step();
        Assert.True(t.A.IsPressed && t.B.IsPressed);

        input.PointerUp(PointerIds.Touch(0), OnA);
        t.Engine.Step();
        Assert.False(t.A.IsPressed);
        Assert.True(t.B.IsPressed);

        input.PointerUp(PointerIds.Mouse, OnB);
        t.Engine.Step();
        Assert.Equal((1, 1), (t.Ops.Played, t.Ops.Quitted));
    }

    [Fact]
    public void A_seat_whose_button_is_inactive_presses_nothing_and_its_later_up_is_ignored()
    {
        var e = UiScene.WithSeatButtons(out var probes);
        var seat1 = probes[0].GameObject;
        seat1.SetActive(false);

        e.Input.SetSeat(1, SeatSource.Keyboard, true);
        e.Step();
        // The seat is still held when its button comes back. That must not count as a new press,
        // and the release that follows has no down to match, so both counts stay at zero.
        seat1.SetActive(true);
        e.Step();
        e.Input.SetSeat(1, SeatSource.Keyboard, false);
        e.Step();

        Assert.Equal((0, 0), (probes[0].Downs, probes[0].Ups));
        Assert.Equal(0, e.Errors);
    }

    [Fact]
    public void A_button_that_went_inactive_while_held_still_gets_its_up()
    {
        var e = UiScene.WithSeatButtons(out var probes);

        e.Input.SetSeat(2, SeatSource.Code, true);
        e.Step();
        // Goes inactive after the down was delivered and before the release. The up must still
        // arrive, or the button would stay pressed for good, but it brings no click.
        probes[1].GameObject.SetActive(false);
        e.Input.SetSeat(2, SeatSource.Code, false);
        e.Step();

        Assert.False(probes[1].IsPressed);
        Assert.Equal((1, 1, 0), (probes[1].Downs, probes[1].Ups, probes[1].Clicks));
    }

    [Fact]
    public void A_down_goes_to_the_topmost_control_and_decoration_does_not_block_it()
    {
        PressProbe under = null!, over = null!;
        var e = UiScene.Load(eng =>
        {
            // The popup is built first, so its higher sort order and not the order of building has
            // to put it on top.
            var top = UiBuild.Canvas(eng, "Popup", sortOrder: 5).GameObject;
            var bottom = UiBuild.Canvas(eng, "Hud", sortOrder: 0).GameObject;
            over = UiBuild.Panel(top, "Over", UiRect.At(Anchor.Centre, new(200, 200)), Color.Black).GameObject.AddComponent<PressProbe>();
            under = UiBuild.Panel(bottom, "Under", UiRect.Stretch(), Color.Black).GameObject.AddComponent<PressProbe>();
            // Covers the whole popup and is built after Over, so it would take both downs if it
            // could be hit.
            UiBuild.Panel(top, "Glow", UiRect.Stretch(), Color.Clear).RaycastTarget = false;
        });

        e.Input.PointerDown(PointerIds.Mouse, new Vector2(640, 360));
        // Over spans x 540 to 740 and y 260 to 460, so this touch misses it and must pass through
        // Glow to Under.
        e.Input.PointerDown(PointerIds.Touch(3), new Vector2(100, 100));
        e.Step();

        Assert.Equal((1, 1), (over.Downs, under.Downs));
        Assert.Equal(e.FindIncludingInactive("Over"), e.Ui.HitTest(new Vector2(640, 360)));
    }

    [Fact]
    public void FindClickable_looks_up_object_names_first_then_operations_in_scene_order()
    {
        var ops = new Operations();
        Button first = null!, later = null!, named = null!;
        var e = UiScene.Load(eng =>
        {
            var canvas = UiBuild.Canvas(eng, "Menu").GameObject;
            first = UiBuild.Button(canvas, "PlayBig", UiRect.Stretch(), "Play", "Play", ops.Play);
            later = UiBuild.Button(canvas, "PlaySmall", UiRect.Stretch(), "Play", "Play", ops.Play);
            // Its object name equals the others' operation, while its own operation is Quit.
            // Finding it for "Play" proves that object names are tried before operations, although
            // it was built last.
            named = UiBuild.Button(canvas, "Play", UiRect.Stretch(), "Start", "Quit", ops.Quit);
        });

        Assert.Same(named, e.Ui.FindClickable("Play"));
        Assert.Same(later, e.Ui.FindClickable("PlaySmall"));

        // With the name match inactive the lookup falls back to operations, first in scene order.
        // Inactive and non-interactable buttons are passed over, and null comes back when none is
        // left.
        named.GameObject.SetActive(false);
        Assert.Same(first, e.Ui.FindClickable("Play"));
        first.GameObject.SetActive(false);
        Assert.Same(later, e.Ui.FindClickable("Play"));
        later.Interactable = false;
        Assert.Null(e.Ui.FindClickable("Play"));
        Assert.Null(e.Ui.FindClickable("Nothing"));
    }

    [Fact]
    public void Tweaks_move_scale_and_fade_children_with_their_parents()
    {
        Image panel = null!, dot = null!;
        var e = UiScene.Load(eng =>
        {
            var canvas = UiBuild.Canvas(eng, "Hud").GameObject;
            panel = UiBuild.Panel(canvas, "Panel", UiRect.At(Anchor.TopLeft, new(200, 100), new(100, 100)), Color.Black);
            dot = UiBuild.Panel(panel.GameObject, "Dot", UiRect.At(Anchor.TopLeft, new(20, 20)), Color.White);
        });
        panel.GameObject.Tweak = VisualTweak.None with { Scale = 2f, Alpha = 0.5f };
        dot.GameObject.Tweak = VisualTweak.None with { Offset = new(5, 0) };

        var nodes = e.Ui.BuildDrawList();

        Assert.Equal(3, nodes.Length);
        // The panel's layout is (100, 100, 200, 100) with its centre at (200, 150). Doubling about
        // that centre gives (0, 50, 400, 200).
        Assert.Equal(new Rect(0, 50, 400, 200), nodes[1].Drawn);
        // The dot's corner is (-100, -50) from the panel's centre, which doubles to (0, 50). Its
        // own offset of 5 is doubled too, so it is drawn at x 10, and its size grows from 20 to
        // 40.
        Assert.Equal(new Rect(10, 50, 40, 40), nodes[2].Drawn);
        Assert.Equal((2f, 0.5f), (nodes[2].Scale, nodes[2].Alpha));
        // The layout rectangle ignores tweaks; only Drawn follows them.
        Assert.Equal(new Rect(100, 100, 20, 20), nodes[2].Rect);
    }
}
