namespace OneButtonParty.Platform;

/// <summary>
/// Keyboard keys by the names the window library gives them, without its prefix ("Enter", "Down", "W",
/// "LeftControl", "F1", "Kp5"), for scripts and the bindings file. Names are matched in any case, and with
/// or without underscores ("LEFT_CONTROL").
/// </summary>
public static class KeyNames
{
    private static readonly (string Name, int Key)[] Table = Build();

    /// <summary>The key named <paramref name="name"/>; false for a name that is no key.</summary>
    public static bool TryParse(string? name, out int key)
    {
        key = KeyCodes.None;
        if (string.IsNullOrEmpty(name) || name.Length > 20) return false;
        var plain = name.Replace("_", "", StringComparison.Ordinal);
        if (plain.StartsWith("KEY", StringComparison.OrdinalIgnoreCase) && plain.Length > 3 && Find(plain) == KeyCodes.None) plain = plain[3..];
        key = Find(plain);
        return key != KeyCodes.None;
    }

    /// <summary>The name of <paramref name="key"/> as <see cref="TryParse"/> reads it; null for a number that
    /// is no key.</summary>
    public static string? Of(int key)
    {
        for (var i = 0; i < Table.Length; i++)
            if (Table[i].Key == key) return Table[i].Name;
        return null;
    }

    private static int Find(string plain)
    {
        for (var i = 0; i < Table.Length; i++)
            if (string.Equals(Table[i].Name, plain, StringComparison.OrdinalIgnoreCase)) return Table[i].Key;
        return KeyCodes.None;
    }

    private static (string, int)[] Build()
    {
        var list = new List<(string, int)>
        {
            ("Apostrophe", 39), ("Comma", 44), ("Minus", 45), ("Period", 46), ("Slash", 47),
            ("Zero", 48), ("One", 49), ("Two", 50), ("Three", 51), ("Four", 52),
            ("Five", 53), ("Six", 54), ("Seven", 55), ("Eight", 56), ("Nine", 57),
            ("Semicolon", 59), ("Equal", 61), ("LeftBracket", 91), ("Backslash", 92), ("RightBracket", 93), ("Grave", 96),
            ("Space", KeyCodes.Space), ("Escape", KeyCodes.Escape), ("Enter", KeyCodes.Enter), ("Tab", KeyCodes.Tab),
            ("Backspace", KeyCodes.Backspace), ("Insert", 260), ("Delete", 261),
            ("Right", KeyCodes.Right), ("Left", KeyCodes.Left), ("Down", KeyCodes.Down), ("Up", KeyCodes.Up),
            ("PageUp", 266), ("PageDown", 267), ("Home", 268), ("End", 269),
            ("CapsLock", 280), ("ScrollLock", 281), ("NumLock", 282), ("PrintScreen", 283), ("Pause", KeyCodes.Pause),
            ("KpDecimal", 330), ("KpDivide", 331), ("KpMultiply", 332), ("KpSubtract", 333), ("KpAdd", 334),
            ("KpEnter", KeyCodes.KeypadEnter), ("KpEqual", 336),
            ("LeftShift", KeyCodes.LeftShift), ("LeftControl", KeyCodes.LeftControl), ("LeftAlt", KeyCodes.LeftAlt), ("LeftSuper", 343),
            ("RightShift", KeyCodes.RightShift), ("RightControl", KeyCodes.RightControl), ("RightAlt", KeyCodes.RightAlt), ("RightSuper", 347),
            ("KbMenu", 348),
        };
        for (var c = 'A'; c <= 'Z'; c++) list.Add((c.ToString(), c));
        for (var f = 1; f <= 12; f++) list.Add(("F" + f, KeyCodes.F1 + f - 1));
        for (var k = 0; k <= 9; k++) list.Add(("Kp" + k, 320 + k));
        for (var d = 0; d <= 9; d++) list.Add((d.ToString(), 48 + d));
        return list.ToArray();
    }
}
