using System.Globalization;
using System.Text;

namespace OneButtonParty.Platform;

/// <summary>
/// Writes one flat JSON object, character for character as the framework's Utf8JsonWriter does with its default
/// encoder, so files written before and after read and diff the same: compact, or indented by two spaces with
/// the platform's line ends ("{}" when empty). Quotes and the HTML-sensitive &lt; &gt; &amp; ' + ` go out as
/// \u00XX, control characters as \n and its kin or \u00XX, and everything past ASCII as upper-case \uXXXX
/// (a lone surrogate as \uFFFD), so the output is plain ASCII.
/// </summary>
public sealed class JsonWriter(bool indented = false)
{
    private readonly StringBuilder _out = new();
    private int _members;

    public void WriteStartObject() => _out.Append('{');

    public void WriteEndObject()
    {
        if (indented && _members > 0) _out.Append(Environment.NewLine);
        _out.Append('}');
    }

    /// <summary>Writes a null for a null <paramref name="value"/>.</summary>
    public void WriteString(string name, string? value)
    {
        WriteName(name);
        if (value is null) _out.Append("null");
        else WriteQuoted(value);
    }

    public void WriteNumber(string name, int value)
    {
        WriteName(name);
        _out.Append(value.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The shortest text that reads back as <paramref name="value"/>. JSON has no NaN or infinity.</summary>
    public void WriteNumber(string name, double value)
    {
        if (!double.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), "JSON has no NaN or infinity");
        WriteName(name);
        _out.Append(value.ToString("R", CultureInfo.InvariantCulture));
    }

    public void WriteNull(string name)
    {
        WriteName(name);
        _out.Append("null");
    }

    /// <summary>What has been written.</summary>
    public override string ToString() => _out.ToString();

    private void WriteName(string name)
    {
        if (_members++ > 0) _out.Append(',');
        if (indented) _out.Append(Environment.NewLine).Append("  ");
        WriteQuoted(name);
        _out.Append(indented ? ": " : ":");
    }

    private void WriteQuoted(string text)
    {
        _out.Append('"');
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            switch (c)
            {
                case '\\': _out.Append(@"\\"); break;
                case '\b': _out.Append(@"\b"); break;
                case '\f': _out.Append(@"\f"); break;
                case '\n': _out.Append(@"\n"); break;
                case '\r': _out.Append(@"\r"); break;
                case '\t': _out.Append(@"\t"); break;
                case < ' ' or '"' or '&' or '\'' or '+' or '<' or '>' or '`' or >= '\u007F':
                    if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                    {
                        Escape(c);
                        c = text[++i];
                    }
                    else if (char.IsSurrogate(c))
                    {
                        c = '\uFFFD';
                    }
                    Escape(c);
                    break;
                default: _out.Append(c); break;
            }
        }
        _out.Append('"');
    }

    private void Escape(char c) => _out.Append(@"\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
}
