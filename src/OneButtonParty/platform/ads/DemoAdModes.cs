namespace OneButtonParty.Platform;

/// <summary>The names of <see cref="DemoAdMode"/> on the command line and in the configuration.</summary>
public static class DemoAdModes
{
    /// <summary>"demo", "off" or "fail", in any case.</summary>
    public static bool TryParse(string? text, out DemoAdMode mode)
    {
        switch (text?.Trim().ToLowerInvariant())
        {
            case "demo": mode = DemoAdMode.Demo; return true;
            case "off": mode = DemoAdMode.Off; return true;
            case "fail": mode = DemoAdMode.Fail; return true;
            default: mode = DemoAdMode.Demo; return false;
        }
    }

    public static string Name(DemoAdMode mode) => mode switch
    {
        DemoAdMode.Off => "off",
        DemoAdMode.Fail => "fail",
        _ => "demo",
    };
}
