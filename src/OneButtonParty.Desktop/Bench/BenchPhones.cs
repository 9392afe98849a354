/*
 * Keeps the phone server busy with live traffic while a window benchmark runs. The constructor
 * starts a loopback server that feeds the engine's phone input, then one task per phone; each
 * connects over WebSocket, takes its seat and alternates presses and releases until the shared
 * stop token is cancelled. A second task per phone reads the socket and answers pings. Disposing
 * cancels the token, waits for the phones and then closes the server.
 */
using System.Net.WebSockets;
using OneButtonParty.Phones;
using OneButtonParty.Platform;

namespace OneButtonParty.Desktop.Bench;

/// <summary>
/// For the window bench's <c>--phones N</c>: the phone server in the game's process, on loopback, and N phones
/// (real WebSocket clients on a thread pool) that take seats 1 to N and press and release restlessly, as the
/// page does, so that the frame's cost includes the server's.
/// </summary>
internal sealed class BenchPhones : IDisposable
{
    private readonly IPhoneServer _server;
    private readonly CancellationTokenSource _stop = new();
    private readonly Task[] _phones;
    private int _presses;

    private BenchPhones(Engine engine, int count, int seed)
    {
        _server = KestrelPhoneServer.Start(new PhoneServerOptions(engine.Input.Phones, LoopbackOnly: true));
        _phones = new Task[count];
        for (var i = 0; i < count; i++)
        {
            // A fresh local for each pass, since the lambda may run after i has moved on;
            // capturing i itself could give several phones the same seat.
            var seat = i + 1;
            _phones[i] = Task.Run(() => Play(seat, seed + seat));
        }
    }

    public static BenchPhones Start(Engine engine, int count, int seed) => new(engine, count, seed);

    /// <summary>Presses sent so far by every phone.</summary>
    public int Presses => Volatile.Read(ref _presses);

    public void Dispose()
    {
        _stop.Cancel();
        // The phones get up to five seconds to end before the server and the token source they use
        // are disposed.
        Task.WaitAll(_phones, TimeSpan.FromSeconds(5));
        _server.Dispose();
        _stop.Dispose();
    }

    private async Task Play(int seat, int seed)
    {
        var random = new Random(seed);
        var address = new Uri(_server.Address);
        using var socket = new ClientWebSocket();
        socket.Options.SetRequestHeader("Origin", $"http://{address.Authority}");
        // The press loop and the ping reader both send, and a WebSocket allows one outstanding
        // send at a time.
        var gate = new SemaphoreSlim(1, 1);
        var stop = _stop.Token;
        async Task Send(params byte[] frame)
        {
            await gate.WaitAsync(stop);
            try
            {
                await socket.SendAsync(frame, WebSocketMessageType.Binary, true, stop);
            }
            finally
            {
                gate.Release();
            }
        }
        try
        {
            await socket.ConnectAsync(new Uri($"ws://{address.Authority}{address.AbsolutePath}/ws"), stop);
            var key = new byte[17];
            key[0] = 1;
            key[1] = (byte)seat;
            await Send(key);
            await Send(2, (byte)seat);
            var reading = Task.Run(async () =>
            {
                var buffer = new byte[1024];
                while (!stop.IsCancellationRequested)
                {
                    var r = await socket.ReceiveAsync(buffer, stop);
                    if (r.MessageType == WebSocketMessageType.Close) return;
                    // Searches just the r.Count bytes received now, as the rest of the buffer may
                    // hold an older message.
                    if (buffer.AsSpan(0, r.Count).IndexOf("\"ping\""u8) >= 0) await Send(6);
                }
            }, stop);
            var down = false;
            var sinceBeat = 0;
            while (!stop.IsCancellationRequested)
            {
                var wait = random.Next(30, 160);
                await Task.Delay(wait, stop);
                down = !down;
                await Send(down ? (byte)3 : (byte)4);
                if (down) Interlocked.Increment(ref _presses);
                sinceBeat += wait;
                // Waits of 150, 150 and 120 ms add up to 420, so the third one sends the beat and
                // the count restarts.
                if (sinceBeat < 400) continue;
                sinceBeat = 0;
                await Send(6);
            }
            await reading;
        }
        catch (Exception e) when (e is OperationCanceledException or WebSocketException)
        {
        }
    }
}
