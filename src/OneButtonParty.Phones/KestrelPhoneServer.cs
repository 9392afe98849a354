/*
 * Serves a game page to phones and carries each phone's socket into a shared room of seats. The
 * constructor builds the page once, picks addresses and a port, and starts listening, so an
 * instance that exists is already serving. Each request then runs through Serve, which checks
 * method, token and path tail before it sends the page or upgrades to a socket and hands that to a
 * PhoneConnection. The current token is the shared state between callers and requests: NewCode
 * replaces it while requests read it. Dispose ends the connections before it stops the web app.
 */
using System.Net;
using System.Net.Sockets;
using System.Reflection;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using OneButtonParty.Match;
using OneButtonParty.Platform;

namespace OneButtonParty.Phones;

/// <summary>
/// The phones' web server on Kestrel: the page at <c>/TOKEN</c> and its socket at <c>/TOKEN/ws</c>, and a bare
/// 404 for everything else. It listens on loopback and the private LAN addresses only, all on one port.
/// Nothing here logs a request, so a token never reaches a log.
/// </summary>
public sealed class KestrelPhoneServer : IPhoneServer
{
    /// <summary>How long a dropped phone's seat waits for it to come back.</summary>
    public static readonly TimeSpan KeepSeat = TimeSpan.FromSeconds(60);

    /// <summary>
    /// Counts only when the options give port 0; a port asked for by number gets a single attempt.
    /// </summary>
    private const int PortTries = 5;

    private readonly PhoneSeats _game;
    private readonly PhoneRoom _room;
    private readonly CancellationTokenSource _stop = new();
    private readonly WebApplication _app;
    /// <summary>
    /// The "address:port" forms this server answers under, plus localhost; SameOrigin accepts a
    /// Host header only if it is in here.
    /// </summary>
    private readonly HashSet<string> _hosts = new(StringComparer.OrdinalIgnoreCase);
    private readonly byte[] _page;
    private readonly IPAddress _shown;
    /// <summary>
    /// Volatile because NewCode swaps it while request threads read it; a request compares against
    /// whichever token is current when it arrives.
    /// </summary>
    private volatile string _token = JoinToken.New();
    private volatile string _address = "";
    private bool _disposed;

    private KestrelPhoneServer(PhoneServerOptions options)
    {
        _game = options.Seats;
        _room = new PhoneRoom(_game, KeepSeat);
        _page = Page();
        var addresses = new List<IPAddress> { IPAddress.Loopback };
        if (!options.LoopbackOnly) addresses.AddRange(LanAddresses.Find());
        // Loopback is put in first, so index 1 is the first LAN address found. With none found, or
        // with LoopbackOnly, the shown address is loopback and only this computer can open it.
        _shown = addresses.Count > 1 ? addresses[1] : addresses[0];

        Exception? last = null;
        for (var attempt = 0; attempt < (options.Port == 0 ? PortTries : 1); attempt++)
        {
            // The probed port is released before Kestrel binds it, and it was tested on loopback
            // alone, so the bind can still fail on it. That is why port 0 gets several rounds,
            // each with a fresh port and a fresh app.
            var port = options.Port != 0 ? options.Port : FreeLoopbackPort();
            var app = Build(addresses, port);
            try
            {
                app.StartAsync().GetAwaiter().GetResult();
                _app = app;
                Port = port;
                foreach (var a in addresses) _hosts.Add($"{a}:{port}");
                _hosts.Add($"localhost:{port}");
                _address = $"http://{_shown}:{port}/{_token}";
                Qr = QrModules.Of(_address);
                return;
            }
            catch (Exception e) when (e is IOException or InvalidOperationException)
            {
                // Kept so that the final exception can carry the cause. Exceptions outside the
                // filter leave the constructor at once, without another try.
                last = e;
                app.DisposeAsync().AsTask().GetAwaiter().GetResult();
            }
        }
        throw new IOException($"no port to listen on ({last?.Message})", last);
    }

    public static IPhoneServer Start(PhoneServerOptions options) => new KestrelPhoneServer(options);

    public string Address => _address;

    public bool[,] Qr { get; private set; } = new bool[0, 0];

    public int Port { get; }

    /// <summary>Pages connected now (tests).</summary>
    internal int Connections => _room.Connections;

    internal string Token => _token;

    /// <summary>
    /// The token changes before the phones are dropped, so a page that reconnects at once with its
    /// old address gets a 404. The port and the listening sockets stay as they are.
    /// </summary>
    public void NewCode()
    {
        _token = JoinToken.New();
        _address = $"http://{_shown}:{Port}/{_token}";
        Qr = QrModules.Of(_address);
        _room.DropAll();
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        // Cancelled ahead of StopAsync because Serve awaits each phone's RunAsync: a connected
        // phone is a request in progress, which a graceful stop would wait for. The two-second
        // limit bounds that wait, and running out of time is swallowed so disposal goes on.
        _stop.Cancel();
        _room.DropAll();
        using var soon = new CancellationTokenSource(TimeSpan.FromSeconds(2));
        try
        {
            _app.StopAsync(soon.Token).GetAwaiter().GetResult();
        }
        catch (OperationCanceledException)
        {
        }
        _app.DisposeAsync().AsTask().GetAwaiter().GetResult();
        _stop.Dispose();
    }

    private WebApplication Build(List<IPAddress> addresses, int port)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore();
        builder.WebHost.ConfigureKestrel(k =>
        {
            k.AddServerHeader = false;
            var limits = k.Limits;
            limits.MaxConcurrentConnections = 32;
            limits.MaxConcurrentUpgradedConnections = PhoneRoom.MaxConnections;
            // The server reads GET requests only, so no body is allowed.
            limits.MaxRequestBodySize = 0;
            limits.MaxRequestHeadersTotalSize = 8 * 1024;
            limits.MaxRequestHeaderCount = 30;
            limits.MaxRequestLineSize = 1024;
            limits.KeepAliveTimeout = TimeSpan.FromSeconds(10);
            limits.RequestHeadersTimeout = TimeSpan.FromSeconds(5);
            foreach (var a in addresses) k.Listen(a, port, l => l.Protocols = HttpProtocols.Http1);
        });
        var app = builder.Build();
        // A zero interval turns off the WebSocket middleware's own keep-alive frames.
        app.UseWebSockets(new WebSocketOptions { KeepAliveInterval = TimeSpan.Zero });
        app.Run(Serve);
        return app;
    }

    private async Task Serve(HttpContext c)
    {
        var path = c.Request.Path.Value ?? "";
        if (!HttpMethods.IsGet(c.Request.Method) || path.Length < 2 || path[0] != '/')
        {
            NotFound(c);
            return;
        }
        // Splits the path at the second slash: "/abc/ws" gives token "abc" and tail "/ws", while
        // "/abc" gives an empty tail. "/abc/" leaves the tail "/", which matches neither the page
        // nor the socket and ends as a 404.
        var rest = path.AsSpan(1);
        var slash = rest.IndexOf('/');
        var token = slash < 0 ? rest : rest[..slash];
        var tail = slash < 0 ? ReadOnlySpan<char>.Empty : rest[slash..];
        if (!JoinToken.Matches(_token, token))
        {
            NotFound(c);
            return;
        }
        if (tail.IsEmpty && !c.WebSockets.IsWebSocketRequest)
        {
            await ServePage(c).ConfigureAwait(false);
            return;
        }
        if (!tail.SequenceEqual("/ws") || !c.WebSockets.IsWebSocketRequest || !SameOrigin(c.Request))
        {
            NotFound(c);
            return;
        }
        using var socket = await c.WebSockets.AcceptWebSocketAsync().ConfigureAwait(false);
        var phone = new PhoneConnection(socket, _room, _game, _stop.Token);
        if (!_room.TryJoin(phone))
        {
            socket.Abort();
            return;
        }
        // Awaited to the end, since returning would dispose the socket and finish the request
        // under it.
        await phone.RunAsync().ConfigureAwait(false);
    }

    // The page's own origin only: another site open on a phone cannot drive a seat through its browser.
    private bool SameOrigin(HttpRequest r)
    {
        var host = r.Host.Value;
        if (string.IsNullOrEmpty(host) || !_hosts.Contains(host)) return false;
        var origin = r.Headers.Origin.ToString();
        return origin.Length == 7 + host.Length && origin.StartsWith("http://", StringComparison.Ordinal)
            && origin.AsSpan(7).Equals(host, StringComparison.OrdinalIgnoreCase);
    }

    private async Task ServePage(HttpContext c)
    {
        var h = c.Response.Headers;
        h.ContentType = "text/html; charset=utf-8";
        h.CacheControl = "no-store";
        h["Referrer-Policy"] = "no-referrer";
        h["X-Content-Type-Options"] = "nosniff";
        h["Content-Security-Policy"] = "default-src 'none'; style-src 'unsafe-inline'; script-src 'unsafe-inline'; connect-src 'self'; img-src data:; base-uri 'none'; form-action 'none'; frame-ancestors 'none'";
        c.Response.ContentLength = _page.Length;
        await c.Response.Body.WriteAsync(_page).ConfigureAwait(false);
    }

    private static void NotFound(HttpContext c)
    {
        c.Response.StatusCode = StatusCodes.Status404NotFound;
        c.Response.ContentLength = 0;
    }

    private static int FreeLoopbackPort()
    {
        // Port 0 asks the system to choose a free port, which can be read back only after Start.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    // The page with the game's seat colours written in.
    private static byte[] Page()
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("phone.html")
            ?? throw new InvalidOperationException("the phone page is missing from the build");
        using var reader = new StreamReader(stream, Encoding.UTF8);
        var colours = new StringBuilder("[");
        // Seats count from 1. The result is a JavaScript array literal such as
        // ["#ff0000","#00ff00"], with seat 1 at index 0, and it takes the place of the marker in
        // the page's script.
        for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
        {
            var c = MatchTheme.SeatColour(seat);
            if (seat > 1) colours.Append(',');
            colours.Append($"\"#{c.R:x2}{c.G:x2}{c.B:x2}\"");
        }
        colours.Append(']');
        return Encoding.UTF8.GetBytes(reader.ReadToEnd().Replace("[/*SEAT_COLOURS*/]", colours.ToString(), StringComparison.Ordinal));
    }
}
