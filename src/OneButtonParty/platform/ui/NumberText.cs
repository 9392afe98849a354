namespace OneButtonParty.Platform;

/// <summary>Decimal text of small whole numbers, made once, so labels can show counts without allocating.</summary>
public static class NumberText
{
    private const int Cached = 1000;
    private static readonly string[] Texts = Make();

    public static string Of(int value) => value is >= 0 and < Cached ? Texts[value] : value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static string[] Make()
    {
        var texts = new string[Cached];
        for (var i = 0; i < Cached; i++) texts[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return texts;
    }
}
