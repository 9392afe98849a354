/*
 * Runs the same calls against JsonWriter and the framework's Utf8JsonWriter and compares the two
 * texts, so the framework's default escaping and number format is the expected value. The
 * comparing tests go through Both, which wraps the calls in one object and hands back both
 * strings. The test for NaN and infinities stands apart: it drives JsonWriter alone and expects an
 * exception. The tests share only read-only inputs, so they can run in any order.
 */
using System.Text;
using System.Text.Json;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Platform.Json;

public class JsonWriterTests
{
    /// <summary>
    /// Must stay above TrickyStrings: static field initializers run in textual order, so declared
    /// below it this would still be null when the array is filled.
    /// </summary>
    private static readonly string Ascii = string.Concat(Enumerable.Range(0, 128).Select(c => (char)c));

    // Every UTF-16 unit that is not a surrogate, then pairs and lone surrogates in every place.
    private static readonly string[] TrickyStrings =
    [
        "", "plain", Ascii, "Net \"A\"", "C:\\games\\", "<script>&'+`</script>", "caf\u00e9 \u00a0\u2028\u2029\ufeff\uffff",
        string.Concat(Enumerable.Range(0x80, 0xD800 - 0x80).Select(c => (char)c)),
        string.Concat(Enumerable.Range(0xE000, 0x10000 - 0xE000).Select(c => (char)c)),
        "\U0001F600\U0010FFFF\U00010000", "\ud800", "a\udc00b", "\ud800\ud800", "\ude00\ud83d", "end\ud83d",
    ];

    [Fact]
    public void Strings_and_names_are_escaped_as_the_framework_writer_escapes_them()
    {
        foreach (var s in TrickyStrings)
        {
            foreach (var indented in new[] { false, true })
            {
                // The same string serves as name and value, so both escaping paths are compared.
                var (ours, theirs) = Both(indented, w => w.WriteString(s, s), w => w.WriteString(s, s));
                Assert.Equal(theirs, ours);
            }
        }
    }

    /// <summary>
    /// Covers sizes where plain and exponent notation meet, both zeros and the ends of the range.
    /// The last value, 2^53 + 1, has no exact double and is stored as 9007199254740992.
    /// </summary>
    public static TheoryData<double> Doubles => new()
    {
        0.0015, 0.002, 1e-05, 1.5e-7, 1e21, 1e15, 1e16, 1e17, 123456789012345680.0, 0.30000000000000004, 1.0 / 3,
        0.0, -0.0, -1e-300, double.Epsilon, double.MaxValue, double.MinValue, 9007199254740993.0,
    };

    [Theory]
    [MemberData(nameof(Doubles))]
    public void Doubles_are_written_as_the_framework_writer_writes_them(double value)
    {
        var (ours, theirs) = Both(false, w => w.WriteNumber("amount", value), w => w.WriteNumber("amount", value));

        Assert.Equal(theirs, ours);
    }

    [Fact]
    public void Random_doubles_are_written_as_the_framework_writer_writes_them()
    {
        // The fixed seed makes a failing value come up again on the next run.
        var random = new Random(7);
        var bits = new byte[8];
        for (var i = 0; i < 10_000; i++)
        {
            // Random bits rather than NextDouble, which stays between 0 and 1: this way signs and
            // exponents spread over the whole range.
            random.NextBytes(bits);
            var value = BitConverter.ToDouble(bits);
            // About one pattern in 2048 has all exponent bits set, which means NaN or infinity;
            // the framework writer throws on those.
            if (!double.IsFinite(value)) continue;
            var (ours, theirs) = Both(false, w => w.WriteNumber("a", value), w => w.WriteNumber("a", value));
            Assert.Equal(theirs, ours);
        }
    }

    [Fact]
    public void NaN_and_infinities_are_refused_as_the_framework_writer_refuses_them()
    {
        foreach (var value in new[] { double.NaN, double.PositiveInfinity, double.NegativeInfinity })
        {
            var ours = new JsonWriter();
            ours.WriteStartObject();
            // ThrowsAny also accepts subclasses such as ArgumentOutOfRangeException.
            Assert.ThrowsAny<ArgumentException>(() => ours.WriteNumber("a", value));
        }
    }

    /// <summary>
    /// The empty arrays check an object without members, where indenting is a case of its own.
    /// int.MinValue is there because negating it overflows.
    /// </summary>
    public static TheoryData<bool, int[]> IntObjects => new()
    {
        { true, [] },
        { false, [] },
        { true, [0] },
        { true, [1, -42, int.MaxValue, int.MinValue] },
        { false, [1, -42, int.MaxValue, int.MinValue] },
    };

    [Theory]
    [MemberData(nameof(IntObjects))]
    public void Objects_of_ints_compact_or_indented_are_written_as_the_framework_writer_writes_them(bool indented, int[] values)
    {
        var (ours, theirs) = Both(indented,
            w => { for (var i = 0; i < values.Length; i++) w.WriteNumber($"Key \"{i}\"", values[i]); },
            w => { for (var i = 0; i < values.Length; i++) w.WriteNumber($"Key \"{i}\"", values[i]); });

        Assert.Equal(theirs, ours);
    }

    [Fact]
    public void A_record_line_with_every_kind_of_member_is_written_as_the_framework_writer_writes_it()
    {
        // The cast selects the string overload of the framework writer. A null string must give a
        // member with the value null, not a missing member.
        var (ours, theirs) = Both(false,
            w => { w.WriteString("source", "sdk"); w.WriteNumber("amount", 0.0015); w.WriteString("placement", null); w.WriteNull("n"); w.WriteNumber("i", 3); },
            w => { w.WriteString("source", "sdk"); w.WriteNumber("amount", 0.0015); w.WriteString("placement", (string?)null); w.WriteNull("n"); w.WriteNumber("i", 3); });

        Assert.Equal("{\"source\":\"sdk\",\"amount\":0.0015,\"placement\":null,\"n\":null,\"i\":3}", ours);
        Assert.Equal(theirs, ours);
    }

    /// <summary>
    /// The two delegates must make the same calls in the same order, since only the finished texts
    /// are compared.
    /// </summary>
    private static (string Ours, string Theirs) Both(bool indented, Action<JsonWriter> ours, Action<Utf8JsonWriter> theirs)
    {
        var writer = new JsonWriter(indented);
        writer.WriteStartObject();
        ours(writer);
        writer.WriteEndObject();

        var bytes = new MemoryStream();
        // Utf8JsonWriter buffers its output, so the block has to end, and flush, before the
        // stream's bytes are read.
        using (var framework = new Utf8JsonWriter(bytes, new JsonWriterOptions { Indented = indented }))
        {
            framework.WriteStartObject();
            theirs(framework);
            framework.WriteEndObject();
        }
        return (writer.ToString(), Encoding.UTF8.GetString(bytes.ToArray()));
    }
}
