using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Shell;

/// <summary>What a player does on a screen without a mouse, one frame at a time: a click on a control by its
/// name, and a key tapped down and up.</summary>
internal static class ScreenKeys
{
    public static void Click(Engine e, string name)
    {
        e.StartPending();
        e.Ui.FindClickable(name)!.Click();
        e.Step();
    }

    public static void Key(Engine e, int key)
    {
        e.Input.SetKey(key, true);
        e.Step();
        e.Input.SetKey(key, false);
        e.Step();
    }
}
