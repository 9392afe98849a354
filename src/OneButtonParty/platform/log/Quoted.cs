using System.Text;

namespace OneButtonParty.Platform;

/// <summary>How a message quotes text that came from outside (arguments, scripts, files): cut short, so a
/// megabyte-long word cannot turn one log line into a megabyte, and with every control character written
/// as an escape, so a value can never move the cursor, retitle the window or otherwise drive a terminal.</summary>
public static class Quoted
{
    public const int MaxLength = 100;

    /// <summary><paramref name="text"/> between single quotes, as <see cref="Clip"/> gives it: the one
    /// way a message names what someone typed or wrote.</summary>
    public static string Text(string text) => "'" + Clip(text) + "'";

    /// <summary>At most <paramref name="max"/> characters of <paramref name="text"/> with its control
    /// characters escaped (<c>\e</c> for escape, <c>\n</c>, <c>\r</c>, <c>\t</c>, <c>\u0007</c> for the
    /// rest of C0, DEL and C1, and for a lone surrogate), with "..." when cut; never cut inside an escape.</summary>
    public static string Clip(string text, int max = MaxLength)
    {
        if (text.Length <= max && !NeedsEscape(text)) return text;
        var quoted = new StringBuilder(Math.Min(text.Length, max) + 3);
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            var pair = char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]);
            var escape = pair ? null : Escape(c);
            var length = escape?.Length ?? (pair ? 2 : 1);
            if (quoted.Length + length > max) return quoted.Append("...").ToString();
            if (escape is not null) quoted.Append(escape);
            else if (pair) quoted.Append(c).Append(text[++i]);
            else quoted.Append(c);
        }
        return quoted.ToString();
    }

    private static bool NeedsEscape(string text)
    {
        foreach (var c in text)
            if (char.IsControl(c) || char.IsSurrogate(c)) return true;
        return false;
    }

    private static string? Escape(char c) => c switch
    {
        '\u001b' => @"\e",
        '\n' => @"\n",
        '\r' => @"\r",
        '\t' => @"\t",
        _ when char.IsControl(c) || char.IsSurrogate(c) => $@"\u{(int)c:X4}",
        _ => null,
    };
}
