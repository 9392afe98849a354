namespace OneButtonParty.Platform;

/// <summary>Text that is not the JSON <see cref="JsonParser"/> reads. The message names the place
/// (line and column), never the text found there.</summary>
public sealed class JsonFormatException(string message, int line) : Exception(message)
{
    /// <summary>The 1-based line the fault was found on.</summary>
    public int Line { get; } = line;
}
