namespace OneButtonParty.Match;

/// <summary>
/// The operation names of the controls every match screen carries, as scripts click them. They are written
/// down here rather than taken from the frame's methods, so renaming a method never renames a control.
/// </summary>
public static class MatchControls
{
    /// <summary>The in-match home control "HomeBtn": asks whether to leave.</summary>
    public const string Home = "Home";

    /// <summary>Leave for the menu: the quit panel's "Menu" and the result's "MenuBtn".</summary>
    public const string Menu = "Menu";

    /// <summary>The quit panel's stay control, "HideQuitPanel".</summary>
    public const string HideQuitPanel = "HideQuitPanel";

    /// <summary>The result's replay control "PlayBtn".</summary>
    public const string Play = "Play";
}
