namespace OneButtonParty.Platform;

/// <summary>
/// Keyboard keys as numbers, the way the desktop window reports them (a letter or digit by its character
/// code, the other keys as GLFW numbers them), so that the game names keys without the windowing library.
/// </summary>
public static class KeyCodes
{
    /// <summary>No key: an empty place in a binding.</summary>
    public const int None = 0;
    public const int Space = 32;
    public const int P = 80;
    public const int Q = 81;
    public const int Escape = 256;
    public const int Enter = 257;
    public const int Tab = 258;
    public const int Backspace = 259;
    public const int Right = 262;
    public const int Left = 263;
    public const int Down = 264;
    public const int Up = 265;
    public const int Pause = 284;
    public const int F1 = 290;
    public const int KeypadEnter = 335;
    public const int LeftShift = 340;
    public const int LeftControl = 341;
    public const int LeftAlt = 342;
    public const int RightShift = 344;
    public const int RightControl = 345;
    public const int RightAlt = 346;

    // Short for a key's badge, in words for text.
    private static readonly (int Key, string Label, string Name)[] Named =
    {
        (Space, "Space", "Space"),
        (Enter, "Enter", "Enter"),
        (Tab, "Tab", "Tab"),
        (Backspace, "Bksp", "Backspace"),
        (Right, "Right", "Right arrow"),
        (Left, "Left", "Left arrow"),
        (Down, "Down", "Down arrow"),
        (Up, "Up", "Up arrow"),
        (LeftShift, "L-Shift", "Left Shift"),
        (LeftControl, "L-Ctrl", "Left Ctrl"),
        (LeftAlt, "L-Alt", "Left Alt"),
        (RightShift, "R-Shift", "Right Shift"),
        (RightControl, "R-Ctrl", "Right Ctrl"),
        (RightAlt, "R-Alt", "Right Alt"),
    };

    /// <summary>The key's name as a seat's button shows it ("Q", "L-Ctrl"); "" for <see cref="None"/>.</summary>
    public static string Label(int key) => Find(key, out var i) ? Named[i].Label : Plain(key);

    /// <summary>The key's name in words ("Q", "Left Ctrl"), as the README and a controls screen write it.</summary>
    public static string Name(int key) => Find(key, out var i) ? Named[i].Name : Plain(key);

    private static bool Find(int key, out int index)
    {
        for (index = 0; index < Named.Length; index++)
            if (Named[index].Key == key) return true;
        return false;
    }

    private static string Plain(int key) => key switch
    {
        None => "",
        >= '0' and <= '9' or >= 'A' and <= 'Z' => ((char)key).ToString(),
        _ => "Key " + key,
    };
}
