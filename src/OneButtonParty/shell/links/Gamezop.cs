using OneButtonParty.Platform;

namespace OneButtonParty.Shell;

/// <summary>The button to the partner games portal.</summary>
public sealed class Gamezop : Component
{
    public void Adsgamezopbtn(string url) => CustomTabs.LaunchURL(Engine, url);
}
