/*
 * Checks in which frame timed sequences, delayed calls and one-step waits run, at 60 frames to the
 * second, and what stops them. Make builds an engine holding one Story and steps it once; a test
 * then starts work on the Story, runs frames and compares Ticks or Marks with expected numbers.
 * Two tests also read allocated bytes, and both use the same calls once before the first reading.
 */
using System.Collections;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Platform.Time;

public class TimedSequenceTests
{
    private sealed class Story : Component
    {
        public readonly List<(string What, long Frame)> Marks = new();
        public int Ticks;

        public IEnumerator WaitThenMark(float seconds)
        {
            Marks.Add(("begin", Clock.Frame));
            yield return Wait.Seconds(seconds);
            Marks.Add(("after wait", Clock.Frame));
            yield return null;
            Marks.Add(("next frame", Clock.Frame));
            yield return Wait.EndOfFrame;
            Marks.Add(("end of frame", Clock.Frame));
        }

        /// <summary>
        /// Counts once before its first yield and once at each resume. It has no end of its own, so
        /// Ticks halts only when something outside stops it.
        /// </summary>
        public IEnumerator Forever()
        {
            while (true)
            {
                Ticks++;
                yield return null;
            }
        }

        public void Tick() => Ticks++;
    }

    private static (Engine, Story) Make()
    {
        Story s = null!;
        var e = TestEngine.WithScene(eng => s = eng.CreateObject("Teller").AddComponent<Story>());
        e.Step();
        return (e, s);
    }

    [Fact]
    public void A_sequence_runs_to_its_first_wait_at_once_then_resumes_on_whole_frames()
    {
        var (e, s) = Make();
        var start = e.Clock.Frame;
        s.StartCoroutine(s.WaitThenMark(0.5f));
        e.Run(40);
        // The part before the first yield runs inside StartCoroutine, hence start itself. 0.5 s is
        // 30 frames, the null yield adds one, and the end-of-frame wait finishes within that same
        // frame, so the last two marks share a number.
        Assert.Equal(new[]
        {
            ("begin", start), ("after wait", start + 30), ("next frame", start + 31), ("end of frame", start + 31),
        }, s.Marks);
    }

    [Fact]
    public void Deactivating_the_object_stops_its_sequences_and_they_do_not_come_back()
    {
        var (e, s) = Make();
        s.StartCoroutine(s.Forever());
        e.Run(5);
        var ticks = s.Ticks;
        s.GameObject.SetActive(false);
        e.Run(5);
        s.GameObject.SetActive(true);
        e.Run(5);
        // Ten frames have passed since the reading, five inactive and five active again, and
        // neither half may add a tick.
        Assert.Equal(ticks, s.Ticks);
        Assert.Equal(0, e.Coroutines.Count);
    }

    [Fact]
    public void A_sequence_cannot_start_on_an_inactive_object()
    {
        var (e, s) = Make();
        s.GameObject.SetActive(false);
        var co = s.StartCoroutine(s.Forever());
        Assert.True(co.IsDone);
        // Forever counts before its first yield, so 0 shows that not even its opening part ran.
        Assert.Equal(0, s.Ticks);
    }

    [Fact]
    public void Repeating_calls_come_first_after_the_delay_then_at_every_interval_until_cancelled()
    {
        var (e, s) = Make();
        s.InvokeRepeating(nameof(Story.Tick), 0.5f, 1.5f);
        // Calls fall due at 0.5, 2.0 and 3.5 s. The checks come at about 0.49, 0.51 and 3.51 s,
        // just short of the first call, just past it and just past the third.
        e.RunFor(0.49);
        Assert.Equal(0, s.Ticks);
        e.RunFor(0.02);
        Assert.Equal(1, s.Ticks);
        e.RunFor(3.0);
        Assert.Equal(3, s.Ticks);
        Assert.True(s.IsInvoking(nameof(Story.Tick)));
        s.CancelInvoke();
        e.RunFor(5);
        Assert.Equal(3, s.Ticks);
    }

    [Fact]
    public void A_delayed_call_runs_once_and_an_unknown_method_is_logged()
    {
        var (e, s) = Make();
        s.Invoke(nameof(Story.Tick), 0.1f);
        s.Invoke("NoSuchMethod", 0.1f);
        e.RunFor(2);
        Assert.Equal(1, s.Ticks);
        Assert.Contains(e.Log.Recent, l => l.Contains("NoSuchMethod"));
    }

    [Fact]
    public void A_handle_of_an_ended_sequence_never_stops_a_later_one()
    {
        var (e, s) = Make();
        var first = s.StartCoroutine(s.WaitThenMark(0.1f));
        e.RunFor(0.5);
        Assert.True(first.IsDone);
        // The later sequence runs in what the first one ran in; the old handle must not reach it.
        var second = s.StartCoroutine(s.Forever());
        s.StopCoroutine(first);
        e.Run(3);
        Assert.False(second.IsDone);
        // Once at its start, then in each frame after the one it was started before.
        Assert.Equal(3, s.Ticks);
        s.StopCoroutine(second);
        e.Run(3);
        Assert.True(second.IsDone);
        Assert.Equal(3, s.Ticks);
    }

    [Fact]
    public void A_sequence_that_yields_another_waits_until_that_one_ends()
    {
        var (e, s) = Make();
        var start = e.Clock.Frame;
        long resumed = -1;
        IEnumerator Outer()
        {
            yield return s.StartCoroutine(s.WaitThenMark(0.5f));
            resumed = s.Clock.Frame;
        }
        s.StartCoroutine(Outer());
        e.Run(40);
        // The inner sequence waits 30 frames, then one more, and finishes at the end of frame
        // start + 31. The outer one resumes in the frame after that.
        Assert.Equal(start + 32, resumed);
    }

    [Fact]
    public void A_scene_load_stops_the_old_scene_sequences()
    {
        var (e, s) = Make();
        e.Scenes.Register("Other", 1, _ => { });
        s.StartCoroutine(s.Forever());
        e.Scenes.LoadScene("Other");
        // The load takes effect in a later frame, so frames must run before the count is read. The
        // new scene is empty and starts no sequences itself.
        e.Run(3);
        Assert.Equal(0, e.Coroutines.Count);
    }

    [Fact]
    public void A_one_step_sequence_runs_once_after_its_wait_stops_with_its_object_and_makes_no_garbage()
    {
        var (e, s) = Make();
        // One delegate is made here and reused, because writing s.Tick at each call would allocate
        // a new one and spoil the byte count below.
        Action tick = s.Tick;
        s.StartAfter(0.1f, tick);
        e.RunFor(0.09);
        Assert.Equal(0, s.Ticks);
        e.RunFor(0.05);
        Assert.Equal(1, s.Ticks);
        e.RunFor(1);
        Assert.Equal(1, s.Ticks);

        s.StartAfter(0.1f, tick);
        // The wait is still pending here. Time runs both while inactive and after reactivation, so
        // a wait that was merely paused would show up as a second tick.
        s.GameObject.SetActive(false);
        e.RunFor(0.5);
        s.GameObject.SetActive(true);
        e.RunFor(0.5);
        Assert.Equal(1, s.Ticks);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++)
        {
            s.StartAfter(0.05f, tick);
            e.RunFor(0.1);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 1 from the first wait plus 50 from the loop; the wait cut short by deactivation adds
        // none.
        Assert.Equal(51, s.Ticks);
    }

    // A match's busiest moment (a knock-out, a celebration) may wait on more at once than anything before it.
    [Fact]
    public void The_first_busy_moment_of_many_waits_at_once_makes_no_garbage()
    {
        var (e, s) = Make();
        Action tick = s.Tick;
        // Each once first, and a call by name put off and called off: past the runtime's first look-ups.
        s.StartAfter(0.05f, tick);
        s.Invoke(nameof(Story.Tick), 0.05f);
        e.RunFor(0.1);
        s.Invoke(nameof(Story.Tick), 1f);
        s.CancelInvoke();
        e.Step();

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Leaves 24 waits pending together, against two in the warm-up, so storage that grew on
        // demand would show up as bytes.
        for (var i = 0; i < 12; i++)
        {
            s.StartAfter(0.05f, tick);
            s.Invoke(nameof(Story.Tick), 0.05f);
        }
        e.RunFor(0.1);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 2 from the warm-up plus 24 from the loop; the cancelled call adds none.
        Assert.Equal(26, s.Ticks);
    }
}

/// <summary>
/// Checks that a wait is rounded up to whole frames: 0.37 s is 22.2 frames and resumes on the 23rd.
/// As floats, 0.1 and 0.05 lie slightly above their decimal values, so widening them to double and
/// simply rounding up would give 7 and 4 frames instead of 6 and 3.
/// </summary>
public class WaitLengthTests
{
    private sealed class Waiter : Component
    {
        public long Resumed = -1;

        public System.Collections.IEnumerator Run(float seconds)
        {
            yield return Wait.Seconds(seconds);
            Resumed = Clock.Frame;
        }
    }

    [Theory]
    [InlineData(0.1f, 6)]
    [InlineData(0.05f, 3)]
    [InlineData(0.37f, 23)]
    [InlineData(2.5f, 150)]
    public void A_float_wait_resumes_on_the_first_frame_it_covers(float seconds, int frames)
    {
        Waiter w = null!;
        var e = TestEngine.WithScene(eng => w = eng.CreateObject("W").AddComponent<Waiter>());
        e.Step();
        var start = e.Clock.Frame;
        w.StartCoroutine(w.Run(seconds));
        // Two spare frames let a late resume report its real frame number instead of leaving
        // Resumed at -1.
        e.Run(frames + 2);
        Assert.Equal(start + frames, w.Resumed);
    }
}
