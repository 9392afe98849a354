namespace OneButtonParty.Platform;

/// <summary>One paid ad impression, as the attribution SDK tracks it.</summary>
public sealed class AdRevenueRecord
{
    public AdRevenueRecord(string source) => Source = source;

    /// <summary>Who reported the revenue, one of <see cref="AdRevenueSources"/>.</summary>
    public string Source { get; }
    public double Amount { get; private set; }
    /// <summary>ISO currency code of <see cref="Amount"/>; null until <see cref="SetRevenue"/>.</summary>
    public string? Currency { get; private set; }
    public string? Network { get; set; }
    public string? AdUnit { get; set; }
    public string? Placement { get; set; }

    public void SetRevenue(double amount, string currency)
    {
        Amount = amount;
        Currency = currency;
    }
}
