using System.Globalization;

namespace OneButtonParty.Platform;

/// <summary>One parsed JSON value: an object's members in file order (repeated names kept, the caller
/// decides), an array's items, a string's text or a number's literal.</summary>
public sealed class JsonValue
{
    private readonly string _source;
    private readonly int _start;
    private readonly int _length;

    internal JsonValue(JsonKind kind, string source, int start, int length, string? text = null,
        IReadOnlyList<KeyValuePair<string, JsonValue>>? members = null, IReadOnlyList<JsonValue>? items = null)
    {
        Kind = kind;
        _source = source;
        _start = start;
        _length = length;
        Text = text;
        Members = members ?? [];
        Items = items ?? [];
    }

    public JsonKind Kind { get; }

    /// <summary>A string's text, unescaped; null for the other kinds.</summary>
    public string? Text { get; }

    /// <summary>An object's members in file order; empty for the other kinds.</summary>
    public IReadOnlyList<KeyValuePair<string, JsonValue>> Members { get; }

    /// <summary>An array's items; empty for the other kinds.</summary>
    public IReadOnlyList<JsonValue> Items { get; }

    /// <summary>The value as it stands in the text, quotes, inner spaces and comments included.</summary>
    public string RawText => _source.Substring(_start, _length);

    /// <summary>True for a number written as an integer (no fraction, no exponent) that fits an int.</summary>
    public bool TryGetInt32(out int value)
    {
        value = 0;
        // A sign and digits only: "1.0" and "1e2" are not integers, as the framework's reader has it.
        return Kind == JsonKind.Number
            && int.TryParse(_source.AsSpan(_start, _length), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
    }
}
