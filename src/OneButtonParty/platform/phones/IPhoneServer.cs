namespace OneButtonParty.Platform;

/// <summary>A running phone server: the page and its socket, behind a join token. Disposing it stops it,
/// frees its port and drops every phone.</summary>
public interface IPhoneServer : IDisposable
{
    /// <summary>The address a phone opens, join token included: <c>http://ADDRESS:PORT/TOKEN</c>.</summary>
    string Address { get; }

    /// <summary>The QR code of <see cref="Address"/>: true for a dark module, [row, column], without the
    /// quiet zone.</summary>
    bool[,] Qr { get; }

    /// <summary>The port it listens on.</summary>
    int Port { get; }

    /// <summary>Draws a new join token: every phone is dropped and must scan the new code.</summary>
    void NewCode();
}

/// <summary>How to start a phone server.</summary>
/// <param name="Seats">Where the phones' presses go.</param>
/// <param name="Port">The port to listen on; 0 picks a free one.</param>
/// <param name="LoopbackOnly">Listen on loopback only (tests); else on loopback and the private LAN addresses.</param>
public sealed record PhoneServerOptions(PhoneSeats Seats, int Port = 0, bool LoopbackOnly = false);

/// <summary>Where the game finds a phone server: the desktop sets <see cref="Factory"/>, so that the web server
/// is loaded only when the phones are switched on.</summary>
public static class PhoneServers
{
    /// <summary>Starts a server, or throws saying why it could not; null where the build has none.</summary>
    public static Func<PhoneServerOptions, IPhoneServer>? Factory { get; set; }
}
