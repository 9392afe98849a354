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
    public void Without_a_sound_device_one_line_says_why_the_game_runs_silently()
    {
        // Only where there is surely no sound card; elsewhere this would open the real device.
        if (!OperatingSystem.IsLinux() || Directory.Exists("/dev/snd")) return;
        // Looking for the device comes first of anything raylib does, before the window sends its lines anywhere.
        var elsewhere = GameLog.Quiet();
        RaylibTrace.Install(elsewhere);
        var log = GameLog.Quiet();

        var audio = RaylibAudioOutput.TryCreate(log);

        Assert.Null(audio);
        var line = Assert.Single(log.Recent);
        Assert.StartsWith("No audio device found (raylib warning: AUDIO:", line);
        Assert.EndsWith("the game runs silently", line);
        Assert.Empty(elsewhere.Recent);
    }

    [Fact]
    public void Lines_held_on_one_thread_leave_another_threads_lines_to_the_log()
    {
        var log = GameLog.Quiet();
        RaylibTrace.Install(log);
        var missing = Path.Combine(Path.GetTempPath(), "obp-tests", Guid.NewGuid().ToString("N") + ".png");

        RaylibTrace.Hold();
        var other = new Thread(() => Raylib.UnloadImage(Raylib.LoadImage(missing)));
        other.Start();
        other.Join();
        var held = RaylibTrace.Release();

        Assert.Empty(held);
        Assert.Contains($"raylib warning: FILEIO: [{missing}] Failed to open file", log.Recent);
    }
}
