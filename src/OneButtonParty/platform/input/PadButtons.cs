namespace OneButtonParty.Platform;

/// <summary>Names of gamepad buttons as players know them.</summary>
public static class PadButtons
{
    private static readonly string[] Names = { "A", "B", "X", "Y", "LB", "RB", "Start", "Back", "Up", "Down", "Left", "Right" };

    /// <summary>Buttons a pad has, as <see cref="PadButton"/> numbers them.</summary>
    public const int Count = 12;

    /// <summary>"A", "B", … "LB", "RB", "Start", "Back", "Up" …; "" for a value that names no button.</summary>
    public static string Name(PadButton button) => (uint)button < (uint)Names.Length ? Names[(int)button] : "";

    /// <summary>The button named <paramref name="name"/> (as <see cref="Name"/> writes it, any case).</summary>
    public static bool TryParse(string name, out PadButton button)
    {
        for (var i = 0; i < Names.Length; i++)
        {
            if (!string.Equals(Names[i], name, StringComparison.OrdinalIgnoreCase)) continue;
            button = (PadButton)i;
            return true;
        }
        button = PadButton.A;
        return false;
    }
}
