/*
 * Runs the game in a child process against a settings file that file permissions or a read-only
 * mount protect, then inspects the disk from this process. Each test lays out a config folder,
 * writes a small script and passes both to ChildGame. The script checks, inside the child, what
 * was read and that a change holds in memory. The test then checks the exit code, the file, its
 * folder and the log. The attributes skip the tests where the child cannot be set up.
 */
using System.Runtime.Versioning;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Platform.Settings;

/// <summary>Settings files the player's own account may not touch, tried by the headless game run as an
/// unprivileged user or on a read-only mount.</summary>
public sealed class SettingsAsPlayerTests : IDisposable
{
    private const string Stored = """{"Sound": 1}""";
    private const UnixFileMode Rwx = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode Rx = UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;
    private const UnixFileMode Wx = UnixFileMode.GroupWrite | UnixFileMode.GroupExecute | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;
    private const UnixFileMode Rw = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode R = UnixFileMode.GroupRead | UnixFileMode.OtherRead;

    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Reading needs execute on the folder and read on the file, while saving needs write on the
    /// folder. In the first row the player owns the folder and could replace the file, yet one that
    /// cannot be read must stay. In the last the folder is 733: without list permission the save
    /// must still succeed, and silently.
    /// </summary>
    public static TheoryData<string, UnixFileMode, bool, UnixFileMode, bool, int, bool, string?> Cases => new()
    {
        // what, folder mode, the player owns the folder, file mode, the player owns the file,
        // "Sound" as the run reads it, whether the run writes the file, what its one settings line says
        { "a file only another user may read", Rwx | Rx, true, Rw, false, 0, false, "cannot be read" },
        { "a file in a folder the player may not enter", Rwx, false, Rw | R, true, 0, false, "cannot be read" },
        { "a folder the player may not write", Rwx | Rx, false, Rw | R, true, 1, false, "could not be saved" },
        { "a folder the player may not list", Rwx | Wx, false, Rw | R, true, 1, true, null },
    };

    [AsPlayerTheory]
    [MemberData(nameof(Cases))]
    [SupportedOSPlatform("linux")]
    public void A_file_the_player_may_not_touch_is_left_as_it_is_and_the_run_plays_on_in_memory(
        string what, UnixFileMode folderMode, bool playerOwnsFolder, UnixFileMode fileMode, bool playerOwnsFile,
        int sound, bool written, string? says)
    {
        var folder = _dir.File("config");
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, "settings.json");
        File.WriteAllText(path, Stored);
        File.SetUnixFileMode(path, fileMode);
        if (playerOwnsFile) ChildGame.GiveToPlayer(path);
        File.SetUnixFileMode(folder, folderMode);
        if (playerOwnsFolder) ChildGame.GiveToPlayer(folder);

        // The expected value of "Sound" travels into the script, because only the child sees the
        // file with the player's rights. This process is root and could read it regardless.
        var (exit, log) = ChildGame.RunAsPlayer(path, Script(sound));

        Assert.True(exit == 0, $"{what}: {string.Join(" | ", log)}");
        // No temporary file or moved-aside copy may remain, whether the save worked or not.
        Assert.Equal(new[] { "settings.json" }, Directory.GetFileSystemEntries(folder).Select(Path.GetFileName));
        Assert.Equal(fileMode, File.GetUnixFileMode(path));
        if (written)
        {
            // The script only sets "Music", so finding the stored "Sound" as well shows that a
            // save keeps the values already in the file.
            var after = SettingsStore.Open(path, GameLog.Quiet());
            Assert.Equal((sound, 2), (after.GetInt("Sound"), after.GetInt("Music")));
        }
        else
        {
            Assert.Equal(Stored, File.ReadAllText(path));
        }
        // Other log lines are let through; among those about settings there must be exactly one,
        // or none when the save works.
        var lines = log.Where(l => l.StartsWith("Settings", StringComparison.Ordinal)).ToList();
        if (says is null) Assert.Empty(lines);
        else Assert.Contains(says, Assert.Single(lines));
    }

    [OnReadOnlyMountFact]
    public void A_file_on_a_read_only_file_system_is_read_and_the_run_keeps_changes_in_memory()
    {
        var folder = _dir.File("config");
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, "settings.json");
        File.WriteAllText(path, Stored);

        var (exit, log) = ChildGame.RunOnReadOnlyMount(folder, path, Script(1));

        Assert.True(exit == 0, string.Join(" | ", log));
        // The mount exists in the child's namespace alone, so this process reads the same file
        // through the ordinary folder.
        Assert.Equal(Stored, File.ReadAllText(path));
        var line = Assert.Single(log, l => l.StartsWith("Settings", StringComparison.Ordinal));
        Assert.Contains($"{path} is read-only", line);
    }

    /// <summary>A script that checks what the run read and changes a setting; its path.</summary>
    private string Script(int sound)
    {
        // It sits beside the config folder, not in it, so that the check of the folder's entries
        // finds settings.json alone.
        var script = _dir.File("run.txt");
        File.WriteAllLines(script, [$"expect setting Sound {sound}", "set Music 2", "expect setting Music 2"]);
        return script;
    }
}
