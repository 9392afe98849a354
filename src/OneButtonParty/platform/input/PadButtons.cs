namespace OneButtonParty.Platform;

/// <summary>Names of gamepad buttons as players know them.</summary>
public static class PadButtons
{
    private static readonly string[] Names = { "A", "B", "X", "Y", "LB", "RB" };

    /// <summary>"A", "B", … "LB", "RB"; "" for a value that names no button.</summary>
    public static string Name(PadButton button) => (uint)button < (uint)Names.Length ? Names[(int)button] : "";
}
