using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Text.Json;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Phones;

/// <summary>
/// A phone as the page is one, over a real WebSocket on loopback: it says hello with its key, answers every
/// message (unless told to fall silent) and keeps the last thing the game told it.
/// </summary>
internal sealed class TestPhone : IAsyncDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly ClientWebSocket _socket = new();
    private readonly CancellationTokenSource _end = new();
    private readonly object _gate = new();
    private readonly SemaphoreSlim _sending = new(1, 1);
    private Task _reading = Task.CompletedTask;
    private Task _beating = Task.CompletedTask;
    private JsonElement? _last;

    private TestPhone(byte[] key) => Key = key;

    public byte[] Key { get; }

    /// <summary>Answers what the game says; false makes it a phone that stopped answering.</summary>
    public volatile bool Answering = true;

    public bool Closed { get; private set; }

    public static async Task<TestPhone> Join(IPhoneServer server, byte[]? key = null, string? origin = null, bool hello = true)
    {
        var phone = new TestPhone(key ?? RandomNumberGenerator.GetBytes(16));
        var address = new Uri(server.Address);
        phone._socket.Options.SetRequestHeader("Origin", origin ?? $"http://{address.Authority}");
        using var soon = new CancellationTokenSource(Patience);
        await phone._socket.ConnectAsync(new Uri($"ws://{address.Authority}{address.AbsolutePath}/ws"), soon.Token);
        phone._reading = phone.ReadAsync();
        phone._beating = phone.BeatAsync();
        if (hello) await phone.Send([1, .. phone.Key]);
        return phone;
    }

    public Task Take(int seat) => Send([2, (byte)seat]);
    public Task Press() => Send([3]);
    public Task Release() => Send([4]);
    public Task Leave() => Send([5]);

    public async Task Send(byte[] frame, WebSocketMessageType type = WebSocketMessageType.Binary)
    {
        using var soon = new CancellationTokenSource(Patience);
        await _sending.WaitAsync(soon.Token);
        try
        {
            await _socket.SendAsync(frame, type, true, soon.Token);
        }
        finally
        {
            _sending.Release();
        }
    }

    // As the page does, twice a second and more, on top of answering.
    private async Task BeatAsync()
    {
        try
        {
            while (!_end.IsCancellationRequested)
            {
                await Task.Delay(300, _end.Token);
                if (Answering) await Send([6]);
            }
        }
        catch (Exception e) when (e is WebSocketException or OperationCanceledException or ObjectDisposedException or InvalidOperationException)
        {
        }
    }

    /// <summary>The seat the game last said this phone holds (0 for none).</summary>
    public int Seat => Last is { } m ? m.GetProperty("seat").GetInt32() : 0;

    public JsonElement? Last
    {
        get
        {
            lock (_gate) return _last;
        }
    }

    /// <summary>Waits, a bounded time, until the game's last word satisfies <paramref name="ok"/>.</summary>
    public async Task<bool> WaitFor(Func<JsonElement, bool> ok)
    {
        var until = DateTime.UtcNow + Patience;
        while (DateTime.UtcNow < until)
        {
            if (Last is { } m && ok(m)) return true;
            await Task.Delay(10);
        }
        return false;
    }

    /// <summary>Waits, a bounded time, for the game to close the socket.</summary>
    public async Task<bool> WaitClosed()
    {
        var done = await Task.WhenAny(_reading, Task.Delay(Patience));
        return done == _reading && Closed;
    }

    private async Task ReadAsync()
    {
        var buffer = new byte[4096];
        try
        {
            while (true)
            {
                var r = await _socket.ReceiveAsync(buffer, _end.Token);
                if (r.MessageType == WebSocketMessageType.Close) break;
                var message = JsonDocument.Parse(buffer.AsMemory(0, r.Count)).RootElement.Clone();
                lock (_gate) _last = message;
                if (Answering && message.TryGetProperty("ping", out _)) await Send([6]);
            }
        }
        catch (Exception e) when (e is WebSocketException or OperationCanceledException or ObjectDisposedException or JsonException)
        {
        }
        Closed = true;
    }

    public async ValueTask DisposeAsync()
    {
        _end.Cancel();
        await Task.WhenAny(Task.WhenAll(_reading, _beating), Task.Delay(Patience));
        _socket.Dispose();
        _end.Dispose();
    }
}
