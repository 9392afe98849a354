namespace OneButtonParty.Platform;

/// <summary>How a message quotes text that came from outside (arguments, scripts, files): cut short, so a
/// megabyte-long word cannot turn one log line into a megabyte.</summary>
public static class Quoted
{
    public const int MaxLength = 100;

    /// <summary>The first <paramref name="max"/> characters of <paramref name="text"/>, with "..." when cut.</summary>
    public static string Clip(string text, int max = MaxLength) => text.Length <= max ? text : text[..max] + "...";
}
