/*
 * Walks the text once with a cursor, by recursive descent. Parse makes a private instance and
 * calls ReadValue, which picks a reader from the next character; ReadObject and ReadArray call
 * ReadValue again for what they hold. Each reader starts on the first character of its piece and
 * leaves `_pos` just past it, so the next one can carry on from there. Line breaks are counted
 * only while space and comments are skipped, which is enough because strings refuse raw control
 * characters. The first fault throws, placed by the shared position fields.
 */
using System.Text;

namespace OneButtonParty.Platform;

/// <summary>
/// Reads JSON text into a tree of <see cref="JsonValue"/>s: exactly one value, with // and /* */ comments
/// skipped and a trailing comma allowed in objects and arrays, as our hand-edited files use them. Anything
/// else is refused with a <see cref="JsonFormatException"/>: numbers outside the JSON grammar, bad escapes,
/// control characters and lone surrogates in strings, and nesting deeper than <see cref="MaxDepth"/>.
/// </summary>
public sealed class JsonParser
{
    /// <summary>Deeper nesting is refused, so hostile input cannot run the stack out.</summary>
    public const int MaxDepth = 64;

    private readonly string _text;
    private int _pos;
    private int _line = 1;
    /// <summary>
    /// Index in the text of the current line's first character, from which Error works out the
    /// column.
    /// </summary>
    private int _lineStart;

    private JsonParser(string text) => _text = text;

    public static JsonValue Parse(string text)
    {
        var parser = new JsonParser(text);
        var value = parser.ReadValue(0);
        parser.SkipSpace();
        // The readers stop where their own value ends, so leftovers surface here: "1 2" stops at
        // the 2, and "01" reads as 0 and stops at the 1.
        if (parser._pos < text.Length) throw parser.Error("Text follows the value");
        return value;
    }

    /// <summary>
    /// At the end this gives '\0', which no reader accepts, so callers need no bounds check before
    /// looking. A real NUL in the text looks the same, hence the separate test of `_pos` where a
    /// message says that the text ends.
    /// </summary>
    private char Peek => _pos < _text.Length ? _text[_pos] : '\0';

    /// <summary>
    /// `depth` counts the objects and arrays around this value: 0 from Parse, so the outermost
    /// container is 1, the 64th nested one is read and the 65th refused.
    /// </summary>
    private JsonValue ReadValue(int depth)
    {
        SkipSpace();
        var start = _pos;
        switch (Peek)
        {
            case '{': return ReadObject(depth + 1);
            case '[': return ReadArray(depth + 1);
            case '"':
                var text = ReadString();
                return new JsonValue(JsonKind.String, _text, start, _pos - start, text);
            case 't': return ReadWord("true", JsonKind.True);
            case 'f': return ReadWord("false", JsonKind.False);
            case 'n': return ReadWord("null", JsonKind.Null);
            case '-' or (>= '0' and <= '9'):
                ReadNumber();
                return new JsonValue(JsonKind.Number, _text, start, _pos - start);
            default:
                throw Error(_pos >= _text.Length ? "The text ends where a value belongs" : "No value starts");
        }
    }

    private JsonValue ReadObject(int depth)
    {
        if (depth > MaxDepth) throw Error($"Nesting is deeper than {MaxDepth}");
        var start = _pos++;
        var members = new List<KeyValuePair<string, JsonValue>>();
        SkipSpace();
        while (Peek != '}')
        {
            if (Peek != '"') throw Error(_pos >= _text.Length ? "The text ends inside an object" : "A member name belongs");
            var name = ReadString();
            SkipSpace();
            if (Peek != ':') throw Error("A ':' belongs after the member name");
            _pos++;
            members.Add(new(name, ReadValue(depth)));
            SkipSpace();
            if (Peek == '}') break;
            if (Peek != ',') throw Error(_pos >= _text.Length ? "The text ends inside an object" : "A ',' or '}' belongs");
            // Going back to the loop's test after the comma is what allows a trailing one:
            // `{"a":1,}` ends there, while `{,}` fails because a name must come first.
            _pos++;
            SkipSpace();
        }
        _pos++;
        return new JsonValue(JsonKind.Object, _text, start, _pos - start, members: members);
    }

    private JsonValue ReadArray(int depth)
    {
        if (depth > MaxDepth) throw Error($"Nesting is deeper than {MaxDepth}");
        var start = _pos++;
        var items = new List<JsonValue>();
        SkipSpace();
        while (Peek != ']')
        {
            items.Add(ReadValue(depth));
            SkipSpace();
            if (Peek == ']') break;
            if (Peek != ',') throw Error(_pos >= _text.Length ? "The text ends inside an array" : "A ',' or ']' belongs");
            _pos++;
            SkipSpace();
        }
        _pos++;
        return new JsonValue(JsonKind.Array, _text, start, _pos - start, items: items);
    }

    private JsonValue ReadWord(string word, JsonKind kind)
    {
        // The comparison stops at the end of the text, so a cut-off "tru" is unequal rather than
        // out of range.
        if (string.CompareOrdinal(_text, _pos, word, 0, word.Length) != 0) throw Error("No value starts");
        var start = _pos;
        _pos += word.Length;
        return new JsonValue(kind, _text, start, word.Length);
    }

    // -?(0|[1-9][0-9]*)(\.[0-9]+)?([eE][+-]?[0-9]+)?  What follows is checked by the caller.
    private void ReadNumber()
    {
        if (Peek == '-') _pos++;
        if (Peek == '0') _pos++;
        else ReadDigits();
        if (Peek == '.')
        {
            _pos++;
            ReadDigits();
        }
        if (Peek is 'e' or 'E')
        {
            _pos++;
            if (Peek is '+' or '-') _pos++;
            ReadDigits();
        }
    }

    private void ReadDigits()
    {
        if (!char.IsAsciiDigit(Peek)) throw Error("A digit belongs");
        while (char.IsAsciiDigit(Peek)) _pos++;
    }

    private string ReadString()
    {
        _pos++;
        // Start of the stretch not yet copied. A string without escapes is cut out in one piece;
        // otherwise each escape first flushes the stretch before it, then a new one begins after
        // it.
        var run = _pos;
        StringBuilder? escaped = null;
        while (true)
        {
            if (_pos >= _text.Length) throw Error("The text ends inside a string");
            var c = _text[_pos];
            if (c == '"') break;
            if (c < ' ') throw Error("A control character stands unescaped in a string");
            if (c == '\\')
            {
                escaped ??= new StringBuilder();
                escaped.Append(_text, run, _pos - run);
                ReadEscape(escaped);
                run = _pos;
                continue;
            }
            // Steps over the high half of a pair here and the low half below, so the low half is
            // never judged alone.
            if (char.IsHighSurrogate(c) && _pos + 1 < _text.Length && char.IsLowSurrogate(_text[_pos + 1])) _pos++;
            else if (char.IsSurrogate(c)) throw Error("A lone surrogate stands in a string");
            _pos++;
        }
        var text = escaped is null ? _text.Substring(run, _pos - run) : escaped.Append(_text, run, _pos - run).ToString();
        _pos++;
        return text;
    }

    private void ReadEscape(StringBuilder into)
    {
        _pos++;
        var c = Peek;
        _pos++;
        switch (c)
        {
            case '"' or '\\' or '/': into.Append(c); return;
            case 'b': into.Append('\b'); return;
            case 'f': into.Append('\f'); return;
            case 'n': into.Append('\n'); return;
            case 'r': into.Append('\r'); return;
            case 't': into.Append('\t'); return;
            case 'u': break;
            default:
                // Steps back so that the error's column is that of the character after the
                // backslash.
                _pos--;
                throw Error("A string holds an escape that JSON does not have");
        }
        var unit = ReadHex4();
        if (char.IsHighSurrogate(unit) && Peek == '\\' && _pos + 1 < _text.Length && _text[_pos + 1] == 'u')
        {
            var at = _pos;
            _pos += 2;
            var low = ReadHex4();
            if (char.IsLowSurrogate(low))
            {
                into.Append(unit).Append(low);
                return;
            }
            // The second escape was no low half, so the position returns to just after the first
            // and the check below throws.
            _pos = at;
        }
        if (char.IsSurrogate(unit)) throw Error("A string escapes a lone surrogate");
        into.Append(unit);
    }

    private char ReadHex4()
    {
        var unit = 0;
        for (var i = 0; i < 4; i++)
        {
            var c = Peek;
            if (!char.IsAsciiHexDigit(c)) throw Error("A \\u escape needs four hex digits");
            // `| 0x20` turns A-F into a-f, so both cases count 10 to 15; "00e9" gives 14 * 16 + 9
            // = 233.
            unit = unit * 16 + (c <= '9' ? c - '0' : (c | 0x20) - 'a' + 10);
            _pos++;
        }
        return (char)unit;
    }

    private void SkipSpace()
    {
        while (_pos < _text.Length)
        {
            var c = _text[_pos];
            if (c == '\n') NewLine(_pos);
            else if (c is not (' ' or '\t' or '\r'))
            {
                if (c != '/') return;
                SkipComment();
                // SkipComment has already moved the position, so the step below must not run.
                continue;
            }
            _pos++;
        }
    }

    private void SkipComment()
    {
        var next = _pos + 1 < _text.Length ? _text[_pos + 1] : '\0';
        if (next == '/')
        {
            var end = _text.IndexOf('\n', _pos);
            // Stops on the line break, not past it, so that SkipSpace counts it.
            _pos = end < 0 ? _text.Length : end;
            return;
        }
        if (next != '*') throw Error("A '/' that starts no comment");
        var close = _text.IndexOf("*/", _pos + 2, StringComparison.Ordinal);
        if (close < 0) throw Error("A comment never ends");
        for (var i = _pos; i < close; i++)
            if (_text[i] == '\n') NewLine(i);
        _pos = close + 2;
    }

    private void NewLine(int at)
    {
        _line++;
        _lineStart = at + 1;
    }

    /// <summary>
    /// Call it while `_pos` still stands at the fault: with `_lineStart` 10 and `_pos` 14 the
    /// column is 5. Columns count chars, so a tab is one and a surrogate pair two.
    /// </summary>
    private JsonFormatException Error(string what) =>
        new($"{what} at line {_line}, column {_pos - _lineStart + 1}", _line);
}
