/*
 * Holds the parts of the card that DemoAdLayer.BuildCard creates and assigns, which must happen
 * before Show or Hide; Show fills them before it activates the root, so the previous ad's content
 * never appears.
 */
namespace OneButtonParty.Platform;

/// <summary>The full-window card of a demo interstitial or rewarded ad.</summary>
internal sealed class DemoAdCard
{
    public GameObject Root = null!;
    public Image Icon = null!;
    public Text Title = null!;
    public Text Tagline = null!;
    public Text Note = null!;

    public void Show(DemoAdCreative creative, Sprite icon, string note)
    {
        Icon.Sprite = icon;
        Title.Value = creative.Name;
        Tagline.Value = creative.Tagline;
        Note.Value = note;
        Root.SetActive(true);
    }

    public void Hide() => Root.SetActive(false);
}
