/*
 * Holds the JSON parser to the behaviour of System.Text.Json, set to skip comments and allow
 * trailing commas. The main test sends one text through both readers, turns each result into a
 * string with the matching Dump, and compares the strings; a refusal becomes a string too, so one
 * comparison covers verdict, tree and raw text. The other tests cover the nesting limit, raw
 * surrogates and the line given in errors. Both Dump methods must keep the same format, or every
 * accepted text would differ.
 */
using System.Text.Json;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Platform.Json;

public class JsonParserTests
{
    /// <summary>
    /// These options define what counts as correct here: without them the framework would refuse
    /// the cases with comments or trailing commas.
    /// </summary>
    private static readonly JsonDocumentOptions Framework = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    [Theory]
    // Taken
    [InlineData("{}")]
    [InlineData("[]")]
    [InlineData("\t\r\n 5 \r\n")]
    [InlineData("true")]
    [InlineData("false")]
    [InlineData("null")]
    [InlineData("[1, -0, 0.5, 1e5, 1E+2, -1.5e-3, 10, 2147483647, 2147483648, -2147483648, -2147483649, 1.0, 3e0]")]
    [InlineData("\"\\\"\\\\\\/\\b\\f\\n\\r\\t\\u00e9\\u00C9\\ud83d\\ude00\\u0000\"")]
    [InlineData("\"\u007f\u00e9\u2028\U0001F600\"")]
    [InlineData("{\"a\": 1, \"A\": 2, \"a\": \"three\"}")]
    [InlineData("{ \"a\" : [ 1 , /* x */ 2 ] , \"b\":{\"c\":[{}, [], null]} }")]
    [InlineData("[1,]")]
    [InlineData("{\"a\":1,}")]
    [InlineData("{\"a\":1,/*c*/}")]
    [InlineData("[1,//c\n]")]
    [InlineData("// leading\n/* block\n over lines */ [1] // trailing")]
    [InlineData("[1]/**/")]
    [InlineData("1//")]
    // Refused
    [InlineData("")]
    [InlineData(" ")]
    [InlineData("// nothing else")]
    [InlineData("[,]")]
    [InlineData("{,}")]
    [InlineData("[1,,]")]
    [InlineData("{\"a\":1,,}")]
    [InlineData("01")]
    [InlineData("-01")]
    [InlineData("1.")]
    [InlineData(".5")]
    [InlineData("-")]
    [InlineData("1e")]
    [InlineData("1e+")]
    [InlineData("+1")]
    [InlineData("0x1")]
    [InlineData("NaN")]
    [InlineData("-Infinity")]
    [InlineData("'a'")]
    [InlineData("\"\\x\"")]
    [InlineData("\"\\u12\"")]
    [InlineData("\"\\u12G4\"")]
    [InlineData("\"\\")]
    [InlineData("\"\\ud800\"")]
    [InlineData("\"\\udc00\"")]
    [InlineData("\"\\ud800\\u0041\"")]
    [InlineData("\"\\ude00\\ud83d\"")]
    [InlineData("{\"\\ud800\": 1}")]
    [InlineData("\"a\tb\"")]
    [InlineData("\"a\nb\"")]
    [InlineData("\"\0\"")]
    [InlineData("\"abc")]
    [InlineData("1 2")]
    [InlineData("tru")]
    [InlineData("True")]
    [InlineData("nulll")]
    [InlineData("[1]x")]
    [InlineData("[1]]")]
    [InlineData("{}}")]
    [InlineData("1/")]
    [InlineData("1 /* never ends")]
    [InlineData("1\f")]
    [InlineData("\u00a01")]
    [InlineData("\ufeff1")]
    [InlineData("{\"a\" 1}")]
    [InlineData("{1:1}")]
    [InlineData("{a:1}")]
    [InlineData("{\"a\":}")]
    [InlineData("[1 2]")]
    [InlineData("[")]
    [InlineData("{")]
    [InlineData("{\"a\"")]
    [InlineData("{\"a\":1")]
    public void Takes_and_refuses_what_the_framework_reader_does_and_reads_the_same_tree_and_raw_text(string text)
    {
        // The framework's result is the expected side, so a new case needs only its text, not an
        // answer.
        Assert.Equal(FrameworkTree(text), OurTree(text));
    }

    [Fact]
    public void A_raw_lone_surrogate_is_refused_and_a_raw_pair_is_taken()
    {
        // The C# compiler resolves this escape, so the parser meets the lone surrogate itself and
        // not a backslash sequence, as it does in the cases above.
        Assert.Throws<JsonFormatException>(() => JsonParser.Parse("\"a\ud800\""));
        // Both halves are there but the low one comes first, which makes no valid pair.
        Assert.Throws<JsonFormatException>(() => JsonParser.Parse("\"\ude00\ud83d\""));
        Assert.Equal("\U0001F600", JsonParser.Parse("\"\U0001F600\"").Text);
    }

    [Theory]
    [InlineData("[", "]", 64, true)]
    [InlineData("[", "]", 65, false)]
    [InlineData("{\"k\":", "}", 64, true)]
    [InlineData("{\"k\":", "}", 65, false)]
    // Hostile input is refused at the limit, long before the stack could run out.
    [InlineData("[", "", 1_000_000, false)]
    public void Nesting_deeper_than_64_is_refused(string open, string close, int depth, bool taken)
    {
        // For "[" and "]" at depth 2 this gives [[1]]. With an empty close the million brackets
        // stay open.
        var text = string.Concat(Enumerable.Repeat(open, depth)) + "1" + string.Concat(Enumerable.Repeat(close, depth));

        if (taken)
        {
            Assert.Equal(JsonParser.MaxDepth, Depth(JsonParser.Parse(text)));
        }
        else
        {
            var e = Assert.Throws<JsonFormatException>(() => JsonParser.Parse(text));
            // The unclosed text is faulty in two ways; asking for this message proves that the
            // depth limit stopped it and not the end of the text.
            Assert.Contains("deeper than 64", e.Message);
        }
    }

    [Theory]
    [InlineData("{\n\"a\":\n secret}", 3)]
    [InlineData("{\r\n\"a\": 1,\r\n", 3)]
    [InlineData("/*\n\n*/ secret", 3)]
    [InlineData("[\n1,\n\"a\tsecret\"]", 3)]
    [InlineData("{\n\"k\": \"secret\\ud800\"\n}", 2)]
    [InlineData("[1,\n2] /* secret\n never ends", 2)]
    [InlineData("{\r\"a\"\r secret}", 1)]
    [InlineData("secret", 1)]
    public void An_error_names_its_line_and_column_but_not_what_it_found(string text, int line)
    {
        var e = Assert.Throws<JsonFormatException>(() => JsonParser.Parse(text));

        Assert.Equal(line, e.Line);
        Assert.Contains($"at line {line}, column ", e.Message);
        // Input may hold private text that would end up in a log, so the message must not quote
        // it.
        Assert.DoesNotContain("secret", e.Message);
        // Where the framework reports no error the expected line is compared with itself, so the
        // check has effect only when both readers refuse.
        Assert.Equal(line, FrameworkLine(text) ?? line);
    }

    private static int Depth(JsonValue value)
    {
        // Follows the first child only, which is enough for texts with one child per level; an
        // empty container would fail on the index. For [[1]] it returns 1 + 1 + 0 = 2.
        var inner = value.Kind switch
        {
            JsonKind.Array => value.Items[0],
            JsonKind.Object => value.Members[0].Value,
            _ => null,
        };
        return inner is null ? 0 : 1 + Depth(inner);
    }

    // The framework's reader finds lone surrogates only when a string is read out; elsewhere it stops where we do.
    private static int? FrameworkLine(string text)
    {
        try
        {
            using var _ = JsonDocument.Parse(text, Framework);
            return null;
        }
        catch (JsonException e)
        {
            // The framework counts lines from 0, so its 2 is our 3. A missing number stays null
            // through the cast and the addition.
            return (int?)e.LineNumber + 1;
        }
    }

    private static string OurTree(string text)
    {
        try
        {
            // Only the parser's own exception counts as a refusal; any other escapes and fails the
            // test.
            return Dump(JsonParser.Parse(text));
        }
        catch (JsonFormatException)
        {
            return "refused";
        }
    }

    private static string FrameworkTree(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text, Framework);
            // Must be dumped before the document is disposed, because its elements read from the
            // document's memory.
            return Dump(document.RootElement);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // Parsing lets a lone surrogate escape through, and reading that string in Dump then
            // throws InvalidOperationException, which is why that counts as a refusal too.
            return "refused";
        }
    }

    /// <summary>
    /// For [1] the result is Array(Number(int 1)&lt;1&gt;)&lt;[1]&gt;. The raw text sits beside
    /// each value, so 1.0 and 3e0 are told apart even where both are only "not int".
    /// </summary>
    private static string Dump(JsonValue v)
    {
        var inner = v.Kind switch
        {
            JsonKind.Object => string.Join(",", v.Members.Select(m => $"{Show(m.Key)}={Dump(m.Value)}")),
            JsonKind.Array => string.Join(",", v.Items.Select(Dump)),
            JsonKind.String => Show(v.Text!),
            JsonKind.Number => v.TryGetInt32(out var i) ? $"int {i}" : "not int",
            _ => "",
        };
        return $"{v.Kind}({inner})<{v.RawText}>";
    }

    /// <summary>
    /// The kind is printed by name, so the parser's kinds must be named like the framework's.
    /// Members keep their order and duplicates, so a repeated key shows up twice.
    /// </summary>
    private static string Dump(JsonElement e)
    {
        var inner = e.ValueKind switch
        {
            JsonValueKind.Object => string.Join(",", e.EnumerateObject().Select(m => $"{Show(m.Name)}={Dump(m.Value)}")),
            JsonValueKind.Array => string.Join(",", e.EnumerateArray().Select(Dump)),
            JsonValueKind.String => Show(e.GetString()!),
            JsonValueKind.Number => e.TryGetInt32(out var i) ? $"int {i}" : "not int",
            _ => "",
        };
        return $"{e.ValueKind}({inner})<{e.GetRawText()}>";
    }

    /// <summary>
    /// Writes each UTF-16 unit as four hex digits, so "a" becomes 0061. Control characters stay
    /// visible in a failure, and a comma or bracket in a string cannot pass for part of the dump.
    /// </summary>
    private static string Show(string s) => string.Concat(s.Select(c => $"{(int)c:X4} "));
}
