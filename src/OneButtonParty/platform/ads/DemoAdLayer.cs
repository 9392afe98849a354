/*
 * Builds the object tree of the demo ads in code and hands the parts that change back to the
 * network. The constructor makes the lasting root with its canvas and driver, then the strip
 * container and the one hidden card. DemoAdNetwork calls BuildView when a banner or medium
 * rectangle is first used, then fills and toggles the stored parts itself. Clicks travel the other
 * way, through buttons bound to the view unit or the network.
 */
using System.Numerics;

namespace OneButtonParty.Platform;

/// <summary>
/// The demo network's own UI: one surviving canvas above every scene's, holding the banner and
/// medium-rectangle strips and, over them, the full-window card of interstitial and rewarded ads.
/// </summary>
internal sealed class DemoAdLayer
{
    public const int SortOrder = 1000;
    public const string RootName = "DemoAds";

    /// <summary>The operations of the ad controls, as scripts click them: a banner or medium rectangle
    /// ("Banner", "MRec"), the full-window card ("AdPanel") and its close control ("CloseAd").</summary>
    public const string ClickControl = "Click";
    public const string ClickFullScreenControl = "ClickFullScreen";
    public const string CloseAdControl = "CloseAd";

    private readonly Engine _engine;
    private readonly Transform _strips;

    /// <summary>
    /// Runs inside the network's own constructor, before the network has stored this layer, so the
    /// network may only be kept or bound here, not called.
    /// </summary>
    public DemoAdLayer(Engine engine, DemoAdNetwork network)
    {
        _engine = engine;
        var root = engine.CreateObject(RootName);
        // Everything else hangs under this root, so strips and card outlive scene changes with it.
        engine.DontDestroyOnLoad(root);
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        Driver = root.AddComponent<DemoAdNetworkDriver>();
        Driver.Network = network;
        // Strips first, card second: later siblings draw (and take pointers) on top.
        _strips = Stretch(engine.CreateObject("AdStrips", root.Transform)).Transform;
        Card = BuildCard(root.Transform, network);
    }

    public DemoAdNetworkDriver Driver { get; }
    public DemoAdCard Card { get; }

    /// <summary>Builds the hidden UI tree of a banner (468x60) or medium rectangle (300x250).</summary>
    public void BuildView(DemoViewUnit unit)
    {
        // Meant to run once per unit, as a second call would build another tree and overwrite the
        // unit's references. The tree starts inactive; the network's Refresh activates it only
        // once the unit is created, shown and filled.
        var banner = unit.Format == AdFormat.Banner;
        var root = _engine.CreateObject(banner ? "Banner" : "MRec", _strips);
        root.SetActive(false);
        unit.Root = root;
        unit.Rect = root.AddComponent<UiRect>();
        // Only a starting place: creating the ad places it again at the requested position, with
        // the same size per format.
        AdPlacement.Place(unit.Rect, unit.Position, banner ? DemoAdNetwork.BannerSize : DemoAdNetwork.MRecSize);
        unit.Background = root.AddComponent<Image>();
        // A sprite is tinted by the image's colour: the medium rectangle's panel keeps its own colours.
        unit.Background.Color = banner ? unit.BackgroundColor : Color.White;
        // A banner has no sprite, so its background is the flat colour that
        // SetBannerBackgroundColor can change.
        if (!banner) unit.Background.Sprite = DemoAdArt.PanelSprite;
        root.AddComponent<Button>().Bind(ClickControl, unit.Click);

        AdMark(root.Transform, new Vector2(4, 4));
        if (banner)
        {
            // Offsets are pixels from the anchors, y growing downwards. In the 468x60 strip the
            // icon spans x 40 to 88, the text 98 to 388 and the play button 396 to 460, so nothing
            // overlaps.
            unit.Icon = Picture(root.Transform, "AdIcon", new(0f, 0.5f), new(0f, 0.5f), new(40, -24), new(88, 24), null);
            unit.Title = Label(root.Transform, "AdTitle", new(0f, 0f), new(1f, 0f), new(98, 6), new(-80, 32), 18f, Color.White, TextAlign.Left);
            unit.Line = Label(root.Transform, "AdLine", new(0f, 0f), new(1f, 0f), new(98, 32), new(-80, 54), 16f, DemoAdArt.Muted, TextAlign.Left);
            PlayButton(root.Transform, new(1f, 0.5f), new(-72, -16), new(-8, 16), "PLAY", 16f);
        }
        else
        {
            // Stacked in 250 px of height: icon 26 to 136, title 142 to 170, tagline 172 to 194,
            // button 206 to 238.
            unit.Icon = Picture(root.Transform, "AdIcon", new(0.5f, 0f), new(0.5f, 0f), new(-55, 26), new(55, 136), null);
            unit.Title = Label(root.Transform, "AdTitle", new(0f, 0f), new(1f, 0f), new(12, 142), new(-12, 170), 22f, Color.White, TextAlign.Centre);
            unit.Line = Label(root.Transform, "AdLine", new(0f, 0f), new(1f, 0f), new(12, 172), new(-12, 194), 16f, DemoAdArt.Muted, TextAlign.Centre);
            PlayButton(root.Transform, new(0.5f, 1f), new(-64, -44), new(64, -12), "PLAY", 18f);
        }
    }

    private DemoAdCard BuildCard(Transform parent, DemoAdNetwork network)
    {
        var card = new DemoAdCard();
        var root = Stretch(_engine.CreateObject("AdCard", parent));
        root.SetActive(false);
        // Covers the window behind the panel but has no button, so a click beside the panel
        // neither counts as an ad click nor closes the ad.
        var dim = root.AddComponent<Image>();
        dim.Color = DemoAdArt.Dim;
        card.Root = root;

        var panel = _engine.CreateObject("AdPanel", root.Transform);
        Rect(panel, new(0.5f, 0.5f), new(0.5f, 0.5f), new(-450, -230), new(450, 230));
        panel.AddComponent<Image>().Sprite = DemoAdArt.PanelSprite;
        // The network looks up the ad on screen at the time of the click, so this single card
        // serves all the full-screen formats.
        panel.AddComponent<Button>().Bind(ClickFullScreenControl, network.ClickFullScreen);
        var p = panel.Transform;

        AdMark(p, new Vector2(20, 18));
        card.Icon = Picture(p, "AdIcon", new(0f, 0.5f), new(0f, 0.5f), new(50, -130), new(310, 130), null);
        // Labels do not wrap: the longest tagline (about 45 characters) fits the 24 px line.
        card.Title = Label(p, "AdTitle", new(0f, 0f), new(1f, 0f), new(340, 96), new(-40, 170), 56f, Color.White, TextAlign.Left);
        // Runs from x 340 to 860 of the 900 px panel, which leaves 520 px for the text.
        card.Tagline = Label(p, "AdTagline", new(0f, 0f), new(1f, 0f), new(340, 180), new(-40, 224), 24f, Color.Hex(0xE8ECF6), TextAlign.Left);
        card.Note = Label(p, "AdNote", new(0f, 0f), new(1f, 0f), new(340, 232), new(-40, 266), 20f, DemoAdArt.Muted, TextAlign.Left);
        PlayButton(p, new(0f, 1f), new(340, -130), new(600, -66), "PLAY FREE", 30f);

        // Created last so that it lies over its siblings and the panel, and takes the pointer
        // before the panel's ad click can.
        var close = _engine.CreateObject("CloseAd", p);
        Rect(close, new(1f, 0f), new(1f, 0f), new(-68, 14), new(-14, 68));
        close.AddComponent<Image>().Sprite = DemoAdArt.Close;
        close.AddComponent<Button>().Bind(CloseAdControl, network.CloseAd);
        return card;
    }

    private void AdMark(Transform parent, Vector2 at)
    {
        var mark = _engine.CreateObject("AdMark", parent);
        // Both anchors are the parent's top-left corner, giving a fixed 32x18 tag. On a banner it
        // ends at x 36, just short of the icon at 40.
        Rect(mark, Vector2.Zero, Vector2.Zero, at, at + new Vector2(32, 18));
        var image = mark.AddComponent<Image>();
        image.Color = DemoAdArt.Mark;
        image.RaycastTarget = false;
        Label(mark.Transform, "Label", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, 16f, Color.Black, TextAlign.Centre).Value = "AD";
    }

    private void PlayButton(Transform parent, Vector2 anchor, Vector2 min, Vector2 max, string text, float size)
    {
        var play = _engine.CreateObject("AdPlay", parent);
        Rect(play, anchor, anchor, min, max);
        var image = play.AddComponent<Image>();
        image.Color = DemoAdArt.Play;
        image.Roundness = 1f;
        // Only looks like a button: with no Button of its own and pointers ignored, a press here
        // falls to the ad behind it.
        image.RaycastTarget = false;
        Label(play.Transform, "Label", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, size, Color.White, TextAlign.Centre).Value = text;
    }

    private Image Picture(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 min, Vector2 max, Sprite? sprite)
    {
        var go = _engine.CreateObject(name, parent);
        Rect(go, anchorMin, anchorMax, min, max);
        var image = go.AddComponent<Image>();
        // Null from the present callers, because the icon is known only when an ad fills or the
        // card is shown.
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return image;
    }

    private Text Label(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 min, Vector2 max, float size, Color color, TextAlign align)
    {
        // The text is left unset; the caller assigns Value now, or keeps the returned label to
        // fill later.
        var go = _engine.CreateObject(name, parent);
        Rect(go, anchorMin, anchorMax, min, max);
        var text = go.AddComponent<Text>();
        text.FontSize = size;
        text.Color = color;
        text.Align = align;
        return text;
    }

    private static GameObject Stretch(GameObject go)
    {
        // Anchors at opposite corners with zero offsets make the object follow its parent's size.
        Rect(go, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        return go;
    }

    private static void Rect(GameObject go, Vector2 anchorMin, Vector2 anchorMax, Vector2 min, Vector2 max)
    {
        // Each edge lies at parent size times anchor, plus offset: a banner title's right edge is
        // 468 * 1 - 80 = 388. Call it once per object, since it adds the UiRect itself.
        var rect = go.AddComponent<UiRect>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.OffsetMin = min;
        rect.OffsetMax = max;
    }
}
