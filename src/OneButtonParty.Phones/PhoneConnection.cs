using System.Buffers;
using System.Diagnostics;
using System.Net.WebSockets;
using System.Text.Json;
using OneButtonParty.Platform;

namespace OneButtonParty.Phones;

/// <summary>
/// One page's socket. It reads fixed frames (<see cref="PhoneProtocol"/>) and closes on anything else, on a
/// flood or on silence; it tells the page how things stand whenever something changes and every second,
/// which is also the ping the page answers.
/// </summary>
internal sealed class PhoneConnection
{
    /// <summary>Silent this long (the page answers every ping and sends its own twice a second), the phone
    /// is taken for gone: its press is let go.</summary>
    public static readonly TimeSpan SilenceLimit = TimeSpan.FromMilliseconds(1200);

    public static readonly TimeSpan PingEvery = TimeSpan.FromSeconds(1);

    /// <summary>Frames a page may send in a burst, and per second after it.</summary>
    public const int Burst = 100;
    public const int PerSecond = 100;

    private static readonly TimeSpan Slice = TimeSpan.FromMilliseconds(100);

    private readonly WebSocket _socket;
    private readonly PhoneRoom _room;
    private readonly PhoneSeats _game;
    private readonly CancellationTokenSource _end;
    private readonly SemaphoreSlim _wake = new(0, 1);
    private long _lastHeard;

    public PhoneConnection(WebSocket socket, PhoneRoom room, PhoneSeats game, CancellationToken serverStop)
    {
        _socket = socket;
        _room = room;
        _game = game;
        _end = CancellationTokenSource.CreateLinkedTokenSource(serverStop);
        _lastHeard = Stopwatch.GetTimestamp();
    }

    /// <summary>The phone's key, once it said hello (set under the room's lock).</summary>
    public string? Key { get; set; }

    /// <summary>Something changed: tell the page soon.</summary>
    public void Wake()
    {
        try
        {
            _wake.Release();
        }
        catch (SemaphoreFullException)
        {
        }
        catch (ObjectDisposedException)
        {
        }
    }

    /// <summary>Ends the connection (a new code, the server stopping, the same phone back on a new socket).</summary>
    public void Close()
    {
        try
        {
            _end.Cancel();
        }
        catch (ObjectDisposedException)
        {
        }
    }

    /// <summary>Serves the socket until it closes, breaks a rule, falls silent or the server stops.</summary>
    public async Task RunAsync()
    {
        try
        {
            var reading = ReadAsync(_end.Token);
            var telling = TellAsync(_end.Token);
            await Task.WhenAny(reading, telling).ConfigureAwait(false);
            await _end.CancelAsync().ConfigureAwait(false);
            await Task.WhenAll(Quiet(reading), Quiet(telling)).ConfigureAwait(false);
        }
        finally
        {
            _room.Part(this);
            _socket.Abort();
            _socket.Dispose();
            _end.Dispose();
        }
    }

    private static async Task Quiet(Task t)
    {
        try
        {
            await t.ConfigureAwait(false);
        }
        catch (Exception)
        {
            // The socket is being dropped; how it broke changes nothing.
        }
    }

    private async Task ReadAsync(CancellationToken stop)
    {
        var buffer = new byte[PhoneProtocol.MaxFrame + 1];
        var tokens = (double)Burst;
        var refilled = Stopwatch.GetTimestamp();
        var greeted = false;
        while (!stop.IsCancellationRequested)
        {
            var length = 0;
            ValueWebSocketReceiveResult r;
            do
            {
                r = await _socket.ReceiveAsync(buffer.AsMemory(length), stop).ConfigureAwait(false);
                if (r.MessageType == WebSocketMessageType.Close)
                {
                    await CloseAsync(WebSocketCloseStatus.NormalClosure).ConfigureAwait(false);
                    return;
                }
                length += r.Count;
                if (length > PhoneProtocol.MaxFrame || r.MessageType != WebSocketMessageType.Binary)
                {
                    await CloseAsync(WebSocketCloseStatus.PolicyViolation).ConfigureAwait(false);
                    return;
                }
            }
            while (!r.EndOfMessage);

            var now = Stopwatch.GetTimestamp();
            tokens = Math.Min(Burst, tokens + Stopwatch.GetElapsedTime(refilled, now).TotalSeconds * PerSecond);
            refilled = now;
            if (tokens < 1)
            {
                await CloseAsync(WebSocketCloseStatus.PolicyViolation).ConfigureAwait(false);
                return;
            }
            tokens--;

            if (length == 0 || PhoneProtocol.LengthOf(buffer[0]) != length || !Handle(buffer.AsSpan(0, length), ref greeted))
            {
                await CloseAsync(WebSocketCloseStatus.PolicyViolation).ConfigureAwait(false);
                return;
            }
            Interlocked.Exchange(ref _lastHeard, now);
        }
    }

    // False for a frame that breaks the rules: the socket is closed.
    private bool Handle(ReadOnlySpan<byte> frame, ref bool greeted)
    {
        var kind = frame[0];
        if (!greeted)
        {
            if (kind != PhoneProtocol.Hello) return false;
            greeted = true;
            _room.Hello(this, Convert.ToHexString(frame[1..]));
            return true;
        }
        switch (kind)
        {
            case PhoneProtocol.Take:
                if (frame[1] is < 1 or > InputSystem.SeatCount) return false;
                _room.Take(this, frame[1]);
                Wake();
                return true;
            case PhoneProtocol.Press:
                _room.Press(this, true);
                return true;
            case PhoneProtocol.Release:
                _room.Press(this, false);
                return true;
            case PhoneProtocol.Leave:
                _room.Leave(this);
                return true;
            case PhoneProtocol.Pong:
                return true;
            default:
                return false;
        }
    }

    private async Task TellAsync(CancellationToken stop)
    {
        var text = new ArrayBufferWriter<byte>(256);
        var lastTold = 0L;
        var lastPing = 0L;
        while (!stop.IsCancellationRequested)
        {
            var woken = await _wake.WaitAsync(Slice, stop).ConfigureAwait(false);
            var now = Stopwatch.GetTimestamp();
            if (Stopwatch.GetElapsedTime(Interlocked.Read(ref _lastHeard), now) > SilenceLimit) return;
            var ping = lastTold == 0 || Stopwatch.GetElapsedTime(lastPing, now) >= PingEvery;
            if (!woken && !ping) continue;
            _room.Sweep();
            text.ResetWrittenCount();
            Describe(text, ping);
            await _socket.SendAsync(text.WrittenMemory, WebSocketMessageType.Text, true, stop).ConfigureAwait(false);
            lastTold = now;
            if (ping) lastPing = now;
        }
    }

    // A ping is the same news marked to be answered; news on a change is not, so presses cost no answers.
    private void Describe(ArrayBufferWriter<byte> into, bool ping)
    {
        Span<bool> taken = stackalloc bool[InputSystem.SeatCount];
        _room.Describe(this, taken, out var own, out var pressed);
        using var json = new Utf8JsonWriter(into);
        json.WriteStartObject();
        json.WriteStartArray("taken");
        foreach (var t in taken) json.WriteBooleanValue(t);
        json.WriteEndArray();
        json.WriteNumber("seat", own);
        json.WriteBoolean("pressed", pressed);
        json.WriteString("state", _game.Status);
        if (ping) json.WriteBoolean("ping", true);
        json.WriteEndObject();
    }

    private async Task CloseAsync(WebSocketCloseStatus status)
    {
        using var soon = new CancellationTokenSource(TimeSpan.FromMilliseconds(500));
        try
        {
            await _socket.CloseOutputAsync(status, null, soon.Token).ConfigureAwait(false);
        }
        catch (Exception)
        {
            // A socket that cannot even be closed politely is dropped all the same.
        }
    }
}
