namespace OneButtonParty.Platform;

/// <summary>A banner or medium-rectangle unit of the demo network and the UI tree that draws it.</summary>
internal sealed class DemoViewUnit
{
    public DemoViewUnit(DemoAdNetwork network, string adUnitId, AdFormat format)
    {
        Network = network;
        AdUnitId = adUnitId;
        Format = format;
    }

    public DemoAdNetwork Network { get; }
    public string AdUnitId { get; }
    public AdFormat Format { get; }

    public GameObject Root = null!;
    public UiRect Rect = null!;
    public Image Background = null!;
    public Image Icon = null!;
    public Text Title = null!;
    public Text Line = null!;

    public bool Created;
    public bool Shown;
    public bool Visible;
    public BannerPosition Position;
    public Color BackgroundColor = Color.Black;
    /// <summary>The ad that filled the unit; null while it is not filled.</summary>
    public AdInfo? Info;
    /// <summary>Grows on every destroy, so that a load asked for before it is ignored.</summary>
    public int Generation;

    /// <summary>The operation of the unit's button: a click on the ad.</summary>
    public void Click() => Network.OnViewClicked(this);
}
