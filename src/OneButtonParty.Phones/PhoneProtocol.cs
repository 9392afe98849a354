namespace OneButtonParty.Phones;

/// <summary>
/// What a page may send: binary frames of one kind byte and a fixed length, nothing else. The game answers
/// with a small JSON text (<see cref="PhoneConnection"/>), which also serves as the ping the page answers.
/// </summary>
internal static class PhoneProtocol
{
    /// <summary>First frame: the phone's own key (16 bytes), kept in the page so it gets its seat back.</summary>
    public const byte Hello = 1;
    /// <summary>Take a seat: one byte, 1 to 4.</summary>
    public const byte Take = 2;
    public const byte Press = 3;
    public const byte Release = 4;
    public const byte Leave = 5;
    /// <summary>The page is alive: the answer to the game's ping, and sent on its own twice a second.</summary>
    public const byte Pong = 6;

    public const int KeyBytes = 16;

    /// <summary>No frame is longer.</summary>
    public const int MaxFrame = 1 + KeyBytes;

    /// <summary>The length a frame of <paramref name="kind"/> must have; 0 for an unknown kind.</summary>
    public static int LengthOf(byte kind) => kind switch
    {
        Hello => 1 + KeyBytes,
        Take => 2,
        Press or Release or Leave or Pong => 1,
        _ => 0,
    };
}
