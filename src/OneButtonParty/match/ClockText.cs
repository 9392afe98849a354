using System.Globalization;

namespace OneButtonParty.Match;

/// <summary>
/// The match clock as text. The time left is rounded to whole seconds first (halves away from zero; below 0
/// reads 0), then split into minutes and seconds, so the seconds never show 60: 119.7 s reads "02:00",
/// 119.4 s "01:59", 59.7 s "01:00".
/// </summary>
public sealed class ClockText
{
    private readonly string[] _texts;

    /// <param name="longest">The longest time, in seconds, that will be shown.</param>
    /// <param name="minutesFormat">"00" for two-digit minutes, "0" for one.</param>
    public ClockText(int longest, string minutesFormat = "00")
    {
        MinutesFormat = minutesFormat;
        _texts = new string[Math.Max(0, longest) + 1];
        for (var s = 0; s < _texts.Length; s++) _texts[s] = Make(s, minutesFormat);
    }

    public string MinutesFormat { get; }

    /// <summary>The text for <paramref name="secondsLeft"/>; made once per whole second, so reading it every
    /// frame allocates nothing.</summary>
    public string For(float secondsLeft)
    {
        var whole = WholeSeconds(secondsLeft);
        return whole < _texts.Length ? _texts[whole] : Make(whole, MinutesFormat);
    }

    public static string Format(float secondsLeft, string minutesFormat = "00") => Make(WholeSeconds(secondsLeft), minutesFormat);

    /// <summary>Seconds left rounded half away from zero, never below 0.</summary>
    public static int WholeSeconds(float secondsLeft)
    {
        if (!(secondsLeft > 0f)) return 0;
        var rounded = Math.Round(secondsLeft, MidpointRounding.AwayFromZero);
        return rounded >= int.MaxValue ? int.MaxValue : (int)rounded;
    }

    private static string Make(int seconds, string minutesFormat) =>
        (seconds / 60).ToString(minutesFormat, CultureInfo.InvariantCulture) + ":" + (seconds % 60).ToString("00", CultureInfo.InvariantCulture);
}
