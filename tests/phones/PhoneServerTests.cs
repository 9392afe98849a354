/*
 * Runs the real phone server and an engine in one process and checks both ends: what a phone is
 * told, and what the seats show after a frame. The server posts seat changes into the engine's
 * phone seats, and a post counts for the game once a frame is stepped, so the tests alternate
 * between acting on a phone, waiting for the post and stepping. Seat grants themselves are
 * answered by the server before a frame runs. Further tests cover the page over HTTP, the socket
 * handshake, frames that break the protocol, and what becomes of held seats when a phone or the
 * server goes away.
 */
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using OneButtonParty.Phones;
using OneButtonParty.Platform;
using OneButtonParty.Tests.Platform;
using Xunit.Abstractions;

namespace OneButtonParty.Tests.Phones;

/// <summary>The phone server for real: Kestrel on loopback, WebSocket clients, and the engine stepped frame by
/// frame to see what reaches the seats.</summary>
public sealed class PhoneServerTests : IDisposable
{
    /// <summary>
    /// Filled from the log's event under a lock on the list itself, because lines can come from the
    /// server's threads while a test runs.
    /// </summary>
    private readonly List<string> _lines = new();
    private readonly Engine _engine;
    private readonly IPhoneServer _server;
    private readonly ITestOutputHelper _out;

    /// <summary>
    /// The server is handed this engine's own phone seats, which is what lets a later step apply
    /// its posts. The empty scene is loaded first so that the engine has something to step.
    /// </summary>
    public PhoneServerTests(ITestOutputHelper output)
    {
        _out = output;
        var log = GameLog.Quiet();
        log.LineWritten += l =>
        {
            lock (_lines) _lines.Add(l);
        };
        _engine = new Engine(new EngineOptions { Seed = 1, Log = log });
        _engine.Scenes.Register("Test", 0, _ => { });
        _engine.Scenes.LoadNow("Test");
        _server = KestrelPhoneServer.Start(new PhoneServerOptions(_engine.Input.Phones, LoopbackOnly: true));
    }

    /// <summary>
    /// xUnit builds a new instance for each test case, so each has its own engine, server and port.
    /// The test that stops the server itself makes this a second Dispose, which the server has to
    /// accept.
    /// </summary>
    public void Dispose() => _server.Dispose();

    private PhoneSeats Phones => _engine.Input.Phones;

    /// <summary>
    /// Worked out from the address at each read, because a new code changes the address.
    /// </summary>
    private string Token => new Uri(_server.Address).AbsolutePath.TrimStart('/');

    // Waits (bounded) until the server has posted something, then runs the one frame that must apply it.
    private async Task NextFrameAfterPost()
    {
        var until = DateTime.UtcNow + TestPhone.Patience;
        while (Phones.Pending == 0 && DateTime.UtcNow < until) await Task.Delay(2);
        // The loop also ends when patience runs out, so this tells a post from a timeout. A post
        // left over from earlier satisfies it at once, so callers take one action per call.
        Assert.True(Phones.Pending > 0, "the server posted nothing");
        _engine.Step();
    }

    // Steps frames (a bounded time) until the engine sees what it should: the server lets go on its own threads.
    private async Task<bool> StepUntil(Func<bool> done)
    {
        var until = DateTime.UtcNow + TestPhone.Patience;
        while (DateTime.UtcNow < until)
        {
            _engine.Step();
            // Checked after the step, so the condition is judged on at least one fresh frame. A
            // timeout returns false, leaving the caller to fail with its own message.
            if (done()) return true;
            await Task.Delay(5);
        }
        return false;
    }

    /// <summary>
    /// Joins a phone and seats it, checking the grant from both sides: the server's message first,
    /// then the engine after one frame. The caller disposes of the phone.
    /// </summary>
    private async Task<TestPhone> Seated(int seat)
    {
        var phone = await TestPhone.Join(_server);
        await phone.Take(seat);
        Assert.True(await phone.WaitFor(m => m.GetProperty("seat").GetInt32() == seat), $"seat {seat} not taken");
        await NextFrameAfterPost();
        Assert.True(Phones.Holds(seat));
        return phone;
    }

    /// <summary>
    /// Checks a full press and release, each within a single frame. It needs a seat that nothing
    /// else holds down and no post still waiting, or the one frame could apply the wrong change.
    /// </summary>
    private async Task PressReaches(TestPhone phone, int seat)
    {
        await phone.Press();
        await NextFrameAfterPost();
        Assert.True(_engine.Input.IsSeatHeld(seat), $"seat {seat} not down in the next frame");
        await phone.Release();
        await NextFrameAfterPost();
        Assert.False(_engine.Input.IsSeatHeld(seat));
    }

    [Fact]
    public async Task A_phone_takes_a_seat_presses_it_in_the_next_frame_and_leaves()
    {
        await using var phone = await Seated(3);
        Assert.Contains("Phone took seat 3", _lines);
        await PressReaches(phone, 3);

        await phone.Press();
        await NextFrameAfterPost();
        Assert.True(_engine.Input.IsSeatHeld(3));
        // The seat takes whichever source presses: the keyboard's let-go leaves the phone's press down.
        _engine.Input.SetSeat(3, SeatSource.Keyboard, true);
        _engine.Input.SetSeat(3, SeatSource.Keyboard, false);
        _engine.Step();
        Assert.True(_engine.Input.IsSeatHeld(3));

        // Leaving while pressed lets the button go.
        await phone.Leave();
        Assert.True(await phone.WaitFor(m => m.GetProperty("seat").GetInt32() == 0));
        await NextFrameAfterPost();
        Assert.False(Phones.Holds(3));
        Assert.False(_engine.Input.IsSeatHeld(3));
        Assert.Contains("Phone left seat 3", _lines);
        // Locked because the assertion walks the list while a server thread may still be adding to
        // it. Neither the token nor the address may show up in the log.
        lock (_lines) Assert.DoesNotContain(_lines, l => l.Contains(Token, StringComparison.Ordinal) || l.Contains("127.0.0.1", StringComparison.Ordinal));
    }

    [Fact]
    public async Task Two_phones_racing_for_one_seat_leave_it_to_one()
    {
        await using var a = await TestPhone.Join(_server);
        await using var b = await TestPhone.Join(_server);
        for (var round = 0; round < 20; round++)
        {
            await Task.WhenAll(a.Take(2), b.Take(2));
            // The array counts from 0, so index 1 is seat 2.
            Assert.True(await a.WaitFor(m => m.GetProperty("taken")[1].GetBoolean()));
            Assert.True(await b.WaitFor(m => m.GetProperty("taken")[1].GetBoolean()));
            var winner = a.Seat == 2 ? a : b;
            var loser = winner == a ? b : a;
            // If neither phone had been given the seat, b would be picked as winner and this wait
            // would fail.
            Assert.True(await winner.WaitFor(m => m.GetProperty("seat").GetInt32() == 2));
            Assert.Equal(0, loser.Seat);
            await winner.Leave();
            // The next round starts once the server has told the loser that the seat is free, so
            // both race for an empty seat again.
            Assert.True(await loser.WaitFor(m => !m.GetProperty("taken")[1].GetBoolean()));
        }
    }

    [Fact]
    public async Task A_fifth_phone_finds_no_seat_and_a_seventeenth_connection_is_refused()
    {
        var phones = new List<TestPhone>();
        try
        {
            for (var seat = 1; seat <= 4; seat++) phones.Add(await Seated(seat));
            var fifth = await TestPhone.Join(_server);
            phones.Add(fifth);
            for (var seat = 1; seat <= 4; seat++) await fifth.Take(seat);
            Assert.True(await fifth.WaitFor(m => m.GetProperty("taken").EnumerateArray().All(t => t.GetBoolean())));
            await PressReaches(phones[0], 1);
            Assert.Equal(0, fifth.Seat);

            while (phones.Count < 16) phones.Add(await TestPhone.Join(_server));
            // Sixteen connections are open here, four seated and twelve not, so this join is the
            // seventeenth.
            var refused = await Refused(() => TestPhone.Join(_server));
            Assert.True(refused, "a seventeenth connection was served");
            // Phones were added in seat order, so index 3 holds seat 4. A seated phone must still
            // work with the server full.
            await PressReaches(phones[3], 4);
        }
        finally
        {
            foreach (var p in phones) await p.DisposeAsync();
        }
    }

    [Fact]
    public async Task A_phone_back_after_a_drop_keeps_its_seat()
    {
        // Both joins of this phone send the same key, which is how the server knows it again; the
        // phone in between joins without it and must not get the seat.
        var key = new byte[16];
        key[0] = 42;
        var first = await TestPhone.Join(_server, key);
        await first.Take(2);
        Assert.True(await first.WaitFor(m => m.GetProperty("seat").GetInt32() == 2));
        await first.Press();
        // Steps repeatedly because the take and the press are separate posts, and a single frame
        // might run when just the take has arrived.
        Assert.True(await StepUntil(() => _engine.Input.IsSeatHeld(2)));
        await first.DisposeAsync();
        Assert.True(await StepUntil(() => !_engine.Input.IsSeatHeld(2)), "a dropped phone's press stayed down");
        Assert.True(Phones.Holds(2), "the seat was let go with the socket");

        await using var other = await TestPhone.Join(_server);
        await other.Take(2);
        Assert.True(await other.WaitFor(m => m.GetProperty("taken")[1].GetBoolean()));
        Assert.Equal(0, other.Seat);

        await using var back = await TestPhone.Join(_server, key);
        // No take is sent after the second join: the seat comes back from the key alone.
        Assert.True(await back.WaitFor(m => m.GetProperty("seat").GetInt32() == 2), "the phone did not get its seat back");
        await PressReaches(back, 2);
    }

    [Fact]
    public async Task A_phone_that_stops_answering_lets_its_button_go()
    {
        await using var phone = await Seated(4);
        await phone.Press();
        await NextFrameAfterPost();
        Assert.True(_engine.Input.IsSeatHeld(4));

        var silentFrom = DateTime.UtcNow;
        phone.Answering = false;
        Assert.True(await phone.WaitClosed(), "a silent phone was never dropped");
        Assert.True(await StepUntil(() => !_engine.Input.IsSeatHeld(4)));
        // The time is printed for the reader and not asserted.
        _out.WriteLine($"let go after {(DateTime.UtcNow - silentFrom).TotalMilliseconds:F0} ms of silence");
        Assert.True(Phones.Holds(4), "the seat is kept for the phone to come back");
    }

    /// <summary>
    /// Attribute arguments must be constants, so {token} is filled in at run time. Several rows are
    /// one step from the page's path, such as one character more at either end, a trailing slash,
    /// or the right path with another method.
    /// </summary>
    [Theory]
    [InlineData("GET", "/")]
    [InlineData("GET", "/{token}x")]
    [InlineData("GET", "/x{token}")]
    [InlineData("GET", "/{token}/")]
    [InlineData("GET", "/{token}/ws")]
    [InlineData("GET", "/{token}/phone.html")]
    [InlineData("GET", "/favicon.ico")]
    [InlineData("GET", "/AAAAAAAAAAAAAAAAAAAAAA")]
    [InlineData("POST", "/{token}")]
    [InlineData("HEAD", "/{token}")]
    public async Task Anything_but_the_page_gets_a_bare_404(string method, string path)
    {
        using var http = new HttpClient { Timeout = TestPhone.Patience };
        var port = new Uri(_server.Address).Port;
        using var request = new HttpRequestMessage(new HttpMethod(method), $"http://127.0.0.1:{port}{path.Replace("{token}", Token)}");
        using var response = await http.SendAsync(request);
        Assert.Equal(HttpStatusCode.NotFound, response.StatusCode);
        Assert.Empty(await response.Content.ReadAsByteArrayAsync());
        Assert.False(response.Headers.Contains("Server"));
    }

    [Fact]
    public async Task The_page_is_served_whole_with_its_seats_and_no_outside_requests()
    {
        using var http = new HttpClient { Timeout = TestPhone.Patience };
        using var response = await http.GetAsync(_server.Address);
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.Equal("text/html", response.Content.Headers.ContentType?.MediaType);
        // Single also fails the test if the header is sent more than once.
        Assert.Contains("default-src 'none'", response.Headers.GetValues("Content-Security-Policy").Single());
        var page = await response.Content.ReadAsStringAsync();
        // Together with the next check this shows that the colours were written in: quoted values
        // starting with # are there and the placeholder's name is gone.
        Assert.Contains("\"#", page);
        Assert.DoesNotContain("SEAT_COLOURS", page);
        Assert.DoesNotContain("https://", page);
        Assert.DoesNotContain("src=\"http", page);
    }

    /// <summary>
    /// A null origin sends no header, while "null" sends that text. {host} becomes the server's
    /// host and port, so one row differs from the server's own origin by scheme alone and another
    /// merely begins with it.
    /// </summary>
    [Theory]
    [InlineData("wrong token", null)]
    [InlineData("right token", "http://evil.example")]
    [InlineData("right token", "https://{host}")]
    [InlineData("right token", "http://{host}.evil.example")]
    [InlineData("right token", "null")]
    [InlineData("right token", "")]
    public async Task A_socket_with_a_wrong_token_or_origin_is_refused(string which, string? origin)
    {
        var host = new Uri(_server.Address).Authority;
        var socket = new ClientWebSocket();
        if (origin is not null) socket.Options.SetRequestHeader("Origin", origin.Replace("{host}", host));
        var token = which == "wrong token" ? "B" + Token[1..] : Token;
        // Covers a token that already starts with B: "Bxyz" would come out of the line above
        // unchanged, so it becomes "Cxyz".
        if (token == Token && which == "wrong token") token = "C" + Token[1..];
        using var soon = new CancellationTokenSource(TestPhone.Patience);
        var e = await Assert.ThrowsAnyAsync<WebSocketException>(() => socket.ConnectAsync(new Uri($"ws://{host}/{token}/ws"), soon.Token));
        Assert.Contains("404", e.Message);
        // A refused handshake must not take up one of the server's connections.
        Assert.Equal(0, ((KestrelPhoneServer)_server).Connections);
    }

    /// <summary>
    /// Each row gives a name, the bytes, and whether a proper hello goes first. A hello is its kind
    /// byte and 16 key bytes, 17 in all, so 18 is one too long. The text row carries the byte of a
    /// valid press, leaving its frame type as the fault, and the last row is a valid take sent too
    /// early.
    /// </summary>
    public static TheoryData<string, byte[], bool> BadFrames => new()
    {
        { "a text frame", "\u0003"u8.ToArray(), true },
        { "an unknown kind", [9], true },
        { "a press two bytes long", [3, 0], true },
        { "a take of seat 0", [2, 0], true },
        { "a take of seat 5", [2, 5], true },
        { "a take too short", [2], true },
        { "an oversized frame", new byte[18], true },
        { "a huge frame", new byte[70_000], true },
        { "an empty frame", [], true },
        { "a second hello", [1, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16], true },
        { "a take before hello", [2, 1], false },
    };

    [Theory]
    [MemberData(nameof(BadFrames))]
    public async Task A_frame_out_of_the_rules_closes_its_socket_and_the_game_goes_on(string what, byte[] frame, bool hello)
    {
        await using var good = await Seated(1);
        await using var bad = await TestPhone.Join(_server, hello: hello);
        // Waits for the server's first message so that the hello has been dealt with before the
        // bad frame goes out. Without a hello there is no such wait.
        if (hello) Assert.True(await bad.WaitFor(_ => true));
        // The row's name selects the frame type, so renaming that row in the table means changing
        // it here too.
        await bad.Send(frame, what == "a text frame" ? WebSocketMessageType.Text : WebSocketMessageType.Binary);
        Assert.True(await bad.WaitClosed(), $"{what} was let through");
        await PressReaches(good, 1);
        Assert.Equal(0, _engine.Errors);
    }

    [Fact]
    public async Task A_flood_closes_the_socket_and_lets_its_button_go()
    {
        await using var good = await Seated(1);
        await using var flood = await Seated(2);
        var sent = 0;
        try
        {
            // Sends 3 and 4 in turn, each valid alone, so it is the amount that must close the
            // socket. A send may throw once the server has closed it, which is an expected way for
            // the loop to end.
            for (; sent < 5000 && !flood.Closed; sent++) await flood.Send([sent % 2 == 0 ? (byte)3 : (byte)4]);
        }
        catch (Exception e) when (e is WebSocketException or OperationCanceledException)
        {
        }
        Assert.True(await flood.WaitClosed(), "a flood of 5000 frames was served");
        // The one connection left is the well-behaved phone's.
        Assert.True(await StepUntil(() => !_engine.Input.IsSeatHeld(2) && ((KestrelPhoneServer)_server).Connections == 1));
        await PressReaches(good, 1);
    }

    [Fact]
    public async Task A_new_code_drops_every_phone_and_the_old_address_is_gone()
    {
        var old = _server.Address;
        await using var phone = await Seated(3);
        _server.NewCode();
        Assert.NotEqual(old, _server.Address);
        Assert.True(await phone.WaitClosed());
        // Unlike a dropped socket, whose seat is kept for its phone, a new code gives the seat up,
        // and one frame must show it.
        await NextFrameAfterPost();
        Assert.False(Phones.Holds(3));
        using var http = new HttpClient { Timeout = TestPhone.Patience };
        Assert.Equal(HttpStatusCode.NotFound, (await http.GetAsync(old)).StatusCode);
        Assert.Equal(HttpStatusCode.OK, (await http.GetAsync(_server.Address)).StatusCode);
    }

    [Fact]
    public async Task A_stopped_server_frees_its_port_and_its_seats()
    {
        await using var phone = await Seated(1);
        await phone.Press();
        await NextFrameAfterPost();
        var port = _server.Port;
        _server.Dispose();
        Assert.True(await phone.WaitClosed());
        Assert.True(await StepUntil(() => !_engine.Input.IsSeatHeld(1) && !Phones.Holds(1)));
        var again = new TcpListener(IPAddress.Loopback, port);
        // Start throws if the port is still taken, so this needs no assertion.
        again.Start();
        again.Stop();
    }

    /// <summary>
    /// Counts two outcomes as refusal: the handshake fails, or the socket opens and is then closed.
    /// Other exceptions pass through and fail the test.
    /// </summary>
    private static async Task<bool> Refused(Func<Task<TestPhone>> join)
    {
        try
        {
            await using var p = await join();
            return await p.WaitClosed();
        }
        catch (WebSocketException)
        {
            return true;
        }
    }
}
