using System.Text;

namespace OneButtonParty.Platform;

/// <summary>Breaking text into lines for labels, which do not wrap by themselves.</summary>
public static class TextLines
{
    /// <summary><paramref name="text"/> broken at spaces into lines of at most <paramref name="width"/>
    /// characters where it can be (a longer word keeps a line of its own).</summary>
    public static string Wrap(string text, int width)
    {
        var lines = new StringBuilder(text.Length + 4);
        var line = 0;
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (line > 0 && line + 1 + word.Length > width)
            {
                lines.Append('\n');
                line = 0;
            }
            else if (line > 0)
            {
                lines.Append(' ');
                line++;
            }
            lines.Append(word);
            line += word.Length;
        }
        return lines.ToString();
    }
}
