namespace OneButtonParty.Platform;

/// <summary>An event of the demo network waiting for its frame.</summary>
internal struct DemoAdEvent
{
    public double Due;
    public DemoAdEventKind Kind;
    public string AdUnitId;
    public AdFormat Format;
    public AdInfo? Info;
    public DemoFullScreenUnit? Screen;
    public DemoViewUnit? View;
    public int Generation;
    public bool Fills;
}
