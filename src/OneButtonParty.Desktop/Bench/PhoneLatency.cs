/*
 * Measures how long a phone's press takes to show as a held seat in the engine. Run starts the
 * phone server and a game thread that steps the engine, then blocks on Measure, which plays the
 * phone. For each press, Measure sends it, watches the mailbox for the server's post, waits until
 * the frame loop reports the seat held, then releases and waits for that too. The frame loop hands
 * its findings across threads through volatile flags and interlocked numbers. The exit code is 0
 * after a full run, 1 when a wait times out and 2 for a bad argument.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net.WebSockets;
using OneButtonParty.Phones;
using OneButtonParty.Platform;

namespace OneButtonParty.Desktop.Bench;

/// <summary>
/// <c>--bench-phones [PRESSES]</c>: press-to-seat latency over loopback: a real WebSocket client presses seat 1 PRESSES times while the engine
/// runs its fixed 60 Hz frames on a thread of its own, and each press is timed from the client's send (and
/// from the server's post) to the first frame that has the seat down. Prints
/// <c>phones presses=N send_to_seat_ms median=… p99=… post_to_seat_ms median=… p99=… next_frame=P%</c>.
/// </summary>
internal static class PhoneLatency
{
    public const string Flag = "--bench-phones";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    public static bool Wants(IReadOnlyList<string> args) => args.Count > 0 && args[0] == Flag;

    public static int Run(IReadOnlyList<string> args)
    {
        var presses = 1000;
        // NumberStyles.None takes digits alone, so a sign or a space is refused; without an
        // argument the default of 1000 stands.
        if (args.Count > 1 && (!int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out presses) || presses is < 1 or > 100_000))
        {
            Console.Error.WriteLine($"{Flag} takes a number of presses from 1 to 100000");
            return 2;
        }
        var engine = new Engine(new EngineOptions { Seed = 1, Log = GameLog.Quiet() });
        // A scene that builds nothing, so no game's work is part of the frames.
        engine.Scenes.Register("Bench", 0, _ => { });
        engine.Scenes.LoadNow("Bench");
        using var server = KestrelPhoneServer.Start(new PhoneServerOptions(engine.Input.Phones, LoopbackOnly: true));
        var loop = new FrameLoop(engine);
        var thread = new Thread(loop.Run) { IsBackground = true, Name = "Game" };
        thread.Start();
        try
        {
            return Measure(server, engine, loop, presses).GetAwaiter().GetResult();
        }
        finally
        {
            // The loop checks this once a frame, so the join returns after the frame in hand. The
            // server is disposed after that, when the game thread has ended.
            loop.Stop = true;
            thread.Join();
        }
    }

    private static async Task<int> Measure(IPhoneServer server, Engine engine, FrameLoop loop, int presses)
    {
        var address = new Uri(server.Address);
        using var socket = new ClientWebSocket();
        socket.Options.SetRequestHeader("Origin", $"http://{address.Authority}");
        await socket.ConnectAsync(new Uri($"ws://{address.Authority}{address.AbsolutePath}/ws"), CancellationToken.None);
        // Presses, ping answers and beats are sent from separate tasks, and a WebSocket allows one
        // outstanding send at a time.
        var gate = new SemaphoreSlim(1, 1);
        async Task Send(params byte[] frame)
        {
            await gate.WaitAsync();
            try
            {
                await socket.SendAsync(frame, WebSocketMessageType.Binary, true, CancellationToken.None);
            }
            finally
            {
                gate.Release();
            }
        }
        using var done = new CancellationTokenSource();
        var reading = Task.Run(async () =>
        {
            var buffer = new byte[1024];
            try
            {
                while (!done.IsCancellationRequested)
                {
                    var r = await socket.ReceiveAsync(buffer, done.Token);
                    if (r.MessageType == WebSocketMessageType.Close) return;
                    if (buffer.AsSpan(0, r.Count).IndexOf("\"ping\""u8) >= 0) await Send(6);
                }
            }
            catch (Exception e) when (e is OperationCanceledException or WebSocketException)
            {
            }
        });
        // Beats run on their own timer, so they continue while the press loop is busy waiting for
        // a frame.
        var beating = Task.Run(async () =>
        {
            try
            {
                while (!done.IsCancellationRequested)
                {
                    await Task.Delay(300, done.Token);
                    await Send(6);
                }
            }
            catch (Exception e) when (e is OperationCanceledException or WebSocketException)
            {
            }
        });

        await Send([1, .. new byte[16]]);
        await Send(2, 1);
        if (!Wait(() => loop.Holds)) return Fail("seat 1 was never taken");

        var phones = engine.Input.Phones;
        var fromSend = new double[presses];
        var fromPost = new double[presses];
        var nextFrame = 0;
        var random = new Random(1);
        for (var i = 0; i < presses; i++)
        {
            var sent = Stopwatch.GetTimestamp();
            await Send(3);
            // The server's post is seen here as the mailbox filling; the frame then running must apply it.
            while (phones.Pending == 0 && !loop.Held && Stopwatch.GetElapsedTime(sent) < Patience) Thread.SpinWait(20);
            // Taken when this thread notices the post, which can be just after a frame has already
            // applied it.
            var posted = Stopwatch.GetTimestamp();
            var frameAtPost = loop.Frames;
            if (!Wait(() => loop.Held)) return Fail($"press {i + 1} never reached the seat");
            fromSend[i] = Stopwatch.GetElapsedTime(sent, loop.HeldAt).TotalMilliseconds;
            // If the seat went down at 10.0 ms and the post was noticed at 10.1 ms, the difference
            // is -0.1 and counts as 0.
            fromPost[i] = Math.Max(0, Stopwatch.GetElapsedTime(posted, loop.HeldAt).TotalMilliseconds);
            // Frames counts finished steps: with 41 at the post, frame 42 is the one running or
            // due next, so a seat first held in frame 42 or earlier counts.
            if (loop.HeldFrame <= frameAtPost + 1) nextFrame++;
            await Send(4);
            // The loop stamps a press only when the seat goes from up to down. Without seeing it
            // up first, the next wait could end at once on this press's old time.
            if (!Wait(() => !loop.Held)) return Fail($"release {i + 1} never reached the seat");
            // Presses land anywhere in a frame, as players' do.
            await Task.Delay(random.Next(4, 14));
        }
        done.Cancel();
        await Task.WhenAll(reading, beating);

        // Once sorted, an index is a percentile: of 1000 presses the median is element 500 and p99
        // element 990; a single press gives element 0 for both.
        Array.Sort(fromSend);
        Array.Sort(fromPost);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"phones presses={presses} send_to_seat_ms median={fromSend[presses / 2]:F2} p99={fromSend[presses * 99 / 100]:F2} max={fromSend[^1]:F2} post_to_seat_ms median={fromPost[presses / 2]:F2} p99={fromPost[presses * 99 / 100]:F2} next_frame={100.0 * nextFrame / presses:F1}%"));
        return 0;
    }

    /// <summary>
    /// Spins on the calling thread rather than awaiting, to notice a change quickly; gives up with
    /// false once Patience has passed.
    /// </summary>
    private static bool Wait(Func<bool> done)
    {
        var start = Stopwatch.GetTimestamp();
        while (!done())
        {
            if (Stopwatch.GetElapsedTime(start) > Patience) return false;
            Thread.SpinWait(20);
        }
        return true;
    }

    private static int Fail(string why)
    {
        Console.Error.WriteLine($"phones: {why}");
        return 1;
    }

    /// <summary>The engine at a fixed 60 frames a second, noting when seat 1 is first seen down.</summary>
    private sealed class FrameLoop(Engine engine)
    {
        public volatile bool Stop;
        public volatile bool Held;
        public volatile bool Holds;
        private long _frames;
        private long _heldFrame;
        private long _heldAt;

        public long Frames => Interlocked.Read(ref _frames);
        public long HeldFrame => Interlocked.Read(ref _heldFrame);
        public long HeldAt => Interlocked.Read(ref _heldAt);

        public void Run()
        {
            var period = Stopwatch.Frequency / 60;
            var next = Stopwatch.GetTimestamp();
            while (!Stop)
            {
                // Counted from the previous due time, not from now, so delays don't add up; after
                // a slow frame the next ones run without waiting until the schedule is met.
                next += period;
                while (Stopwatch.GetTimestamp() < next)
                {
                    // Sleeps while more than 2 ms remain and spins for the rest, as a sleep may
                    // overshoot.
                    if (next - Stopwatch.GetTimestamp() > Stopwatch.Frequency / 500) Thread.Sleep(1);
                    else Thread.SpinWait(50);
                }
                engine.Step();
                var frame = Interlocked.Increment(ref _frames);
                var held = engine.Input.IsSeatHeld(1);
                if (held && !Held)
                {
                    Interlocked.Exchange(ref _heldAt, Stopwatch.GetTimestamp());
                    Interlocked.Exchange(ref _heldFrame, frame);
                }
                Holds = engine.Input.Phones.Holds(1);
                // Written after the time and frame number, and volatile, so a thread that sees
                // Held true also reads the values of that press.
                Held = held;
            }
        }
    }
}
