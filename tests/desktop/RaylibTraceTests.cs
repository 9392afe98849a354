using OneButtonParty.Desktop;
using OneButtonParty.Desktop.Audio;
using OneButtonParty.Platform;
using Raylib_cs;

namespace OneButtonParty.Tests.Desktop;

/// <summary>raylib's own lines reach the game's log, not standard output. Nothing here opens a window.</summary>
public sealed class RaylibTraceTests
{
    [Fact]
    public void Raylib_lines_go_to_the_log_with_their_arguments_filled_in()
    {
        var log = GameLog.Quiet();
        RaylibTrace.Install(log);
        var missing = Path.Combine(Path.GetTempPath(), "obp-tests", Guid.NewGuid().ToString("N") + ".png");

        var image = Raylib.LoadImage(missing);

        Assert.Contains($"raylib warning: FILEIO: [{missing}] Failed to open file", log.Recent);
        Raylib.UnloadImage(image);
    }

    [Fact]
    public void Without_a_sound_device_one_line_says_the_game_runs_silently()
    {
        // Only where there is surely no sound card; elsewhere this would open the real device.
        if (!OperatingSystem.IsLinux() || Directory.Exists("/dev/snd")) return;
        var log = GameLog.Quiet();
        RaylibTrace.Install(log);

        var audio = RaylibAudioOutput.TryCreate(log);

        Assert.Null(audio);
        var line = Assert.Single(log.Recent);
        Assert.EndsWith("the game runs silently", line);
    }
}
