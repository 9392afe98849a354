using OneButtonParty.Platform;

namespace OneButtonParty.Shell;

/// <summary>Opens outbound links: in a custom browser tab, else through the system's ordinary opener.</summary>
public static class CustomTabs
{
    public static void LaunchURL(Engine engine, string url)
    {
        var android = GameSession.Of(engine).Android;
        try
        {
            android.LaunchCustomTab(url);
            engine.Log.Write("Launched URL");
            engine.Log.Write("Launched URL");
        }
        catch (Exception e)
        {
            engine.Log.Write(e.Message);
            android.OpenLink(url);
        }
    }
}
