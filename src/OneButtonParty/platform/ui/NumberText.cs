namespace OneButtonParty.Platform;

/// <summary>Decimal text of small whole numbers, negative ones too, made once, so labels can show counts and
/// scores without allocating.</summary>
public static class NumberText
{
    private const int Cached = 1000;
    private static readonly string[] Texts = Make(1);
    private static readonly string[] NegativeTexts = Make(-1);

    public static string Of(int value) => value switch
    {
        >= 0 and < Cached => Texts[value],
        < 0 and > -Cached => NegativeTexts[-value],
        _ => value.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };

    private static string[] Make(int sign)
    {
        var texts = new string[Cached];
        for (var i = 0; i < Cached; i++) texts[i] = (sign * i).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return texts;
    }
}
