namespace OneButtonParty.Platform;

/// <summary>What a path names, as far as reading it goes.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Folder,
    /// <summary>A named pipe: opening it waits for a writer, reading it may never end.</summary>
    Fifo,
    /// <summary>A device such as /dev/zero, which reads forever.</summary>
    CharacterDevice,
    BlockDevice,
    Socket,
    /// <summary>Something that exists but could not be told apart (no way to ask on this system).</summary>
    Unknown,
}
