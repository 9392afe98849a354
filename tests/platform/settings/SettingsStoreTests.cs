/*
 * Drives SettingsStore against real files in a temporary folder and checks three things each time:
 * the values in memory, what is on disk, and how many log lines were written. SetInt saves at
 * once, so a test proves a save by opening a second store on the same path. When saving is
 * impossible or refused, the store must keep working in memory, report IsSaving as false and log
 * the reason once, not at each change. Much of the setup makes files that are damaged, protected,
 * linked or not files at all. Where a platform cannot make one, the test returns early and passes.
 */
using OneButtonParty.Platform;
using OneButtonParty.Tests.Platform.Files;

namespace OneButtonParty.Tests.Platform.Settings;

public sealed class SettingsStoreTests : IDisposable
{
    private readonly TempFolder _dir = new();
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the line counts asserted
    /// below start from nothing.
    /// </summary>
    private readonly GameLog _log = GameLog.Quiet();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void Values_survive_into_a_new_store_and_no_temporary_file_is_left()
    {
        var path = _dir.File("settings.json");
        var store = SettingsStore.Open(path, _log);
        store.SetInt("Sound", 1);
        store.SetInt("BestScore", -42);
        // Ending on 0 matters: GetInt also gives 0 for a key that was never set, so only HasKey
        // tells the two apart.
        store.SetInt("Sound", 0);

        var again = SettingsStore.Open(path, _log);

        Assert.Equal(0, again.GetInt("Sound"));
        Assert.True(again.HasKey("Sound"));
        Assert.Equal(-42, again.GetInt("BestScore"));
        Assert.Equal(0, again.GetInt("Never"));
        Assert.False(again.HasKey("Never"));
        Assert.Equal(new[] { "settings.json" }, Directory.GetFiles(_dir.Path).Select(Path.GetFileName));
        Assert.Empty(_log.Recent);
    }

    [Fact]
    public void Writing_the_same_value_again_does_not_touch_the_file()
    {
        var path = _dir.File("settings.json");
        var store = SettingsStore.Open(path, _log);
        store.SetInt("Sound", 1);
        // With the file gone, any write would bring it back, which makes a needless save visible
        // without comparing timestamps.
        File.Delete(path);

        store.SetInt("Sound", 1);

        Assert.False(File.Exists(path));
    }

    public static TheoryData<string, byte[]> CorruptFiles => new()
    {
        { "not JSON", "{not json"u8.ToArray() },
        { "empty", [] },
        { "an array", "[1, 2]"u8.ToArray() },
        { "a number", "42"u8.ToArray() },
        { "invalid UTF-8 in a key", [.. "{\""u8, 0xFF, .. "\":1}"u8] },
        { "invalid UTF-8 in a value", [.. "{\"Sound\":1, \"Name\":\""u8, 0xC3, 0x28, .. "\"}"u8] },
        { "an escape no string can hold", "{\"\\ud800\":1}"u8.ToArray() },
        { "a byte-order mark and nothing else", [0xEF, 0xBB, 0xBF] },
        { "half a byte-order mark", [0xEF, 0xBB, .. "{}"u8] },
    };

    [Theory]
    [MemberData(nameof(CorruptFiles))]
    public void A_corrupt_file_is_moved_aside_and_the_store_starts_empty(string what, byte[] contents)
    {
        var path = _dir.File("settings.json");
        File.WriteAllBytes(path, contents);

        var store = SettingsStore.Open(path, _log);

        Assert.Empty(store.Snapshot());
        Assert.False(File.Exists(path), what);
        var aside = Assert.Single(Directory.GetFiles(_dir.Path, "settings.json.corrupt-*"));
        // The bytes must match exactly, so the player's damaged file can still be repaired by
        // hand.
        Assert.Equal(contents, File.ReadAllBytes(aside));
        var line = Assert.Single(_log.Recent);
        Assert.Contains("moved it to " + aside, line);

        // Once the bad file is out of the way the path is free, and saving works again within the
        // same run.
        store.SetInt("Sound", 1);
        Assert.Equal(1, SettingsStore.Open(path, _log).GetInt("Sound"));
    }

    [Fact]
    public void Entries_that_are_not_integers_are_dropped_one_log_line_each()
    {
        var path = _dir.File("settings.json");
        // Only "Sound" fits. "Huge" is a whole number but lies beyond the int maximum of
        // 2147483647, so it is dropped like the other four instead of being cut down to fit.
        File.WriteAllText(path, """{"Sound": 1, "Name": "Ann", "Volume": 0.5, "On": true, "Huge": 99999999999, "List": [1]}""");

        var store = SettingsStore.Open(path, _log);

        Assert.Equal(new[] { KeyValuePair.Create("Sound", 1) }, store.Snapshot());
        Assert.Equal(5, _log.Recent.Count);
        Assert.Contains(_log.Recent, l => l.Contains("'Volume'") && l.Contains("not an integer"));
        // One bad entry does not make the file corrupt: it stays in place and its good entries are
        // used.
        Assert.True(File.Exists(path));
    }

    [Fact]
    public void An_unwritable_path_is_reported_once_and_values_stay_in_memory_until_it_recovers()
    {
        // A folder that is really a file blocks writes even for root, unlike a read-only folder.
        var blocker = _dir.File("config");
        File.WriteAllText(blocker, "");
        var path = Path.Combine(blocker, "settings.json");
        var store = SettingsStore.Open(path, _log);

        store.SetInt("Sound", 1);
        store.SetInt("BestScore", 7);

        Assert.Equal(1, store.GetInt("Sound"));
        Assert.Equal(7, store.GetInt("BestScore"));
        Assert.False(store.IsSaving);
        // Two saves have failed by now, but only the first is logged.
        var failure = Assert.Single(_log.Recent);
        Assert.StartsWith($"Settings could not be saved to {path}", failure);

        // Removing the blocker lets the next save create the folder and the file.
        File.Delete(blocker);
        store.SetInt("Sound", 2);

        Assert.True(store.IsSaving);
        Assert.Equal($"Settings saved to {path} again", _log.Recent[^1]);
        Assert.Equal(2, _log.Recent.Count);
        var again = SettingsStore.Open(path, _log);
        Assert.Equal(2, again.GetInt("Sound"));
        // "BestScore" was set while saving failed and not touched since, so a save has to write
        // the whole set of values, not just the changed one.
        Assert.Equal(7, again.GetInt("BestScore"));
    }

    [Fact]
    public void A_byte_order_mark_is_read_past()
    {
        var path = _dir.File("settings.json");
        File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, .. """{"Sound": 1}"""u8]);

        var store = SettingsStore.Open(path, _log);

        Assert.Equal(1, store.GetInt("Sound"));
        Assert.True(File.Exists(path));
        Assert.Empty(_log.Recent);
    }

    [Theory]
    [InlineData("fifo")]
    [InlineData("folder")]
    public async Task A_path_that_is_not_a_regular_file_is_refused_with_one_line_and_never_read_or_written(string kind)
    {
        var path = _dir.File(kind);
        // The entry is named after its kind, which the last assertion relies on. Where no FIFO can
        // be made there is nothing to check.
        if (kind == "folder") Directory.CreateDirectory(path);
        else if (!UnusualFiles.TryMakeFifo(path)) return;

        // Opening a FIFO for reading waits for a writer: a store that tried would never come back.
        var store = await Task.Run(() => SettingsStore.Open(path, _log)).WaitAsync(TimeSpan.FromMinutes(1));
        store.SetInt("Sound", 1);

        Assert.Equal(1, store.GetInt("Sound"));
        Assert.False(store.IsSaving);
        // The one line covers both the open and the later SetInt.
        var line = Assert.Single(_log.Recent);
        Assert.Contains("not a regular file", line);
        // A save that renamed a new file over the path would have turned the FIFO into a regular
        // file.
        Assert.Equal(kind == "fifo" ? FileKind.Fifo : FileKind.Folder, LocalFiles.KindOf(path));
        Assert.Equal(new[] { kind }, Directory.GetFileSystemEntries(_dir.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void Six_hundred_thousand_bad_values_write_a_bounded_log_and_one_summary()
    {
        const int bad = 600_000;
        var path = _dir.File("settings.json");
        using (var file = new StreamWriter(path))
        {
            file.Write("{\"Sound\": 1");
            // The keys differ, so none replaces another and each string value counts as a separate
            // drop.
            for (var i = 0; i < bad; i++) file.Write($", \"k{i}\": \"x\"");
            file.Write("}");
        }

        var store = SettingsStore.Open(path, _log);

        Assert.Equal(new[] { KeyValuePair.Create("Sound", 1) }, store.Snapshot());
        // The first MaxDropLines drops get a line each; the extra one is the summary, which gives
        // the full count of 600000.
        Assert.Equal(SettingsStore.MaxDropLines + 1, _log.LinesWritten);
        Assert.Contains($"({bad} in all)", _log.Recent[^1]);
    }

    [Fact]
    public void A_corrupt_file_that_cannot_be_moved_is_left_alone_launch_after_launch()
    {
        var path = _dir.File("settings.json");
        File.WriteAllText(path, "{not json");
        if (!UnusualFiles.TrySetImmutable(path, true)) return;
        try
        {
            // Each pass stands for one start of the game. The file cannot be moved, so each meets
            // the same damage again and must come up empty.
            for (var launch = 0; launch < 5; launch++) Assert.Empty(SettingsStore.Open(path, _log).Snapshot());

            // A store that copied the file instead of moving it would leave another
            // settings.json.corrupt- file behind at each launch.
            Assert.Equal(new[] { "settings.json" }, Directory.GetFiles(_dir.Path).Select(Path.GetFileName));
            Assert.Equal("{not json", File.ReadAllText(path));
            Assert.Equal(5, _log.LinesWritten);
            Assert.All(_log.Recent, line => Assert.Contains("could not be moved aside", line));
        }
        finally
        {
            // An immutable file cannot be deleted, so the flag has to go even when an assertion
            // fails, or Dispose could not clear the folder.
            UnusualFiles.TrySetImmutable(path, false);
        }
    }

    /// <summary>
    /// The owner's write bit decides. Root can write in spite of these modes, so a store that
    /// simply tried to save would succeed when the tests run as root; it has to look at the mode.
    /// The third row is 0466, where only the owner lacks write.
    /// </summary>
    public static TheoryData<string, UnixFileMode, bool> ReadOnlyFiles => new()
    {
        { "readable by all", UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead, false },
        { "readable by its owner only", UnixFileMode.UserRead, false },
        // Others may write, but the player, who owns it, has said no.
        { "writable by group and others", UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.OtherRead | UnixFileMode.OtherWrite, false },
        { "readable by all, behind a link", UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead, true },
    };

    [Theory]
    [MemberData(nameof(ReadOnlyFiles))]
    public void A_read_only_file_is_read_and_never_written_and_changes_stay_in_memory(string what, UnixFileMode mode, bool throughLink)
    {
        if (OperatingSystem.IsWindows()) return;
        var target = _dir.File("settings.json");
        File.WriteAllText(target, """{"Sound": 1}""");
        File.SetUnixFileMode(target, mode);
        var path = target;
        // The assignment inside the call points path at the link while target keeps the real file,
        // so the store opens one and the checks look at the other.
        if (throughLink) File.CreateSymbolicLink(path = _dir.File("link.json"), target);
        // Taken after the setup, so that a temporary file or a replaced link left by the store
        // shows up as a difference.
        var entries = Entries();

        var store = SettingsStore.Open(path, _log);
        Assert.Equal(1, store.GetInt("Sound"));
        store.SetInt("Sound", 0);
        store.SetInt("Music", 2);

        Assert.Equal(0, store.GetInt("Sound"));
        Assert.Equal(2, store.GetInt("Music"));
        Assert.False(store.IsSaving, what);
        Assert.Equal("""{"Sound": 1}""", File.ReadAllText(target));
        Assert.Equal(mode, File.GetUnixFileMode(target));
        Assert.Equal(entries, Entries());
        var line = Assert.Single(_log.Recent);
        // The line names the path the store was given, which is the link in the last row, not the
        // file behind it.
        Assert.Contains($"{path} is read-only", line);
    }

    [Fact]
    public void A_file_made_read_only_while_the_game_runs_is_not_written_after()
    {
        if (OperatingSystem.IsWindows()) return;
        var path = _dir.File("settings.json");
        var store = SettingsStore.Open(path, _log);
        store.SetInt("Sound", 1);
        // The first save went through, so the store has to check the mode again at a later save
        // and not rely on what it saw at open.
        File.SetUnixFileMode(path, UnixFileMode.UserRead);

        store.SetInt("Sound", 2);
        store.SetInt("Music", 2);

        Assert.Equal(2, store.GetInt("Sound"));
        Assert.False(store.IsSaving);
        // This second store gets its own log, so that nothing it writes disturbs the single line
        // expected in the shared one.
        Assert.Equal(1, SettingsStore.Open(path, GameLog.Quiet()).GetInt("Sound"));
        Assert.Contains($"{path} has been made read-only", Assert.Single(_log.Recent));
    }

    // Paths relative to the test folder; a link target starting with "@/" is made absolute there.
    public static TheoryData<string, string[], string, bool> Links => new()
    {
        // what, pairs of link and where it points, the file it ends at, whether that file exists
        { "an absolute link", ["config/settings.json", "@/store/settings.json"], "store/settings.json", true },
        { "a relative link", ["config/settings.json", "../store/settings.json"], "store/settings.json", true },
        { "a chain of links", ["config/settings.json", "next.json", "config/next.json", "@/store/last.json", "store/last.json", "settings.json"], "store/settings.json", true },
        // The link's ".." is taken from where the linked folder really is, as the system does.
        { "a relative link inside a linked folder", ["config", "nest/inner", "nest/inner/settings.json", "../../store/settings.json"], "store/settings.json", true },
        { "a dangling link into a folder that exists", ["config/settings.json", "../store/settings.json"], "store/settings.json", false },
    };

    [Theory]
    [MemberData(nameof(Links))]
    public void A_linked_settings_path_stays_a_link_and_the_file_it_ends_at_is_replaced(string what, string[] links, string final, bool exists)
    {
        var target = _dir.File(final);
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        if (exists) File.WriteAllText(target, """{"Sound": 1}""");
        // Entries come in pairs, link then target. The chain row makes three links:
        // config/settings.json to next.json, that one to store/last.json, and that to
        // settings.json beside it, so the walk ends at store/settings.json.
        for (var i = 0; i < links.Length; i += 2)
        {
            var link = _dir.File(links[i]);
            Directory.CreateDirectory(Path.GetDirectoryName(link)!);
            // Here the folder itself is the link, so the real folder it points to is made first.
            // From nest/inner, "../../store" climbs to the test folder; counted from "config" it
            // would climb one level too far and miss the file.
            if (links[i] == "config") Directory.CreateDirectory(_dir.File(links[i + 1]));
            File.CreateSymbolicLink(link, links[i + 1].Replace("@/", _dir.Path + "/"));
        }
        var path = _dir.File("config/settings.json");

        var store = SettingsStore.Open(path, _log);
        Assert.Equal(exists ? 1 : 0, store.GetInt("Sound"));
        store.SetInt("Music", 2);

        Assert.True(store.IsSaving, what);
        // A rename over the given path would replace the first link with a regular file, so the
        // text of each link is compared with what was written.
        for (var i = 0; i < links.Length; i += 2)
            Assert.Equal(links[i + 1].Replace("@/", _dir.Path + "/"), new FileInfo(_dir.File(links[i])).LinkTarget);
        Assert.Null(new FileInfo(target).LinkTarget);
        // Read once through the final file and once through the links: both ways must lead to the
        // same saved values.
        Assert.Equal(2, SettingsStore.Open(target, _log).GetInt("Music"));
        Assert.Equal(exists ? 1 : 0, SettingsStore.Open(path, _log).GetInt("Sound"));
        // The search covers subfolders because a save may put its temporary file beside the link's
        // target, not beside the link.
        Assert.Empty(Directory.GetFiles(_dir.Path, "*.tmp", SearchOption.AllDirectories));
        Assert.Empty(_log.Recent);
    }

    [Fact]
    public void A_dangling_link_into_a_missing_folder_is_not_saved_and_no_folder_is_made()
    {
        // Most likely a drive that is not mounted now: a folder made in its place would hide it.
        var path = _dir.File("settings.json");
        // The "drive" folder is deliberately not created. This sets the case apart from the
        // dangling link above, whose folder exists and which is therefore saved.
        var gone = _dir.File("drive/settings.json");
        File.CreateSymbolicLink(path, gone);

        var store = SettingsStore.Open(path, _log);
        store.SetInt("Music", 2);

        Assert.Equal(2, store.GetInt("Music"));
        Assert.False(store.IsSaving);
        Assert.Equal(gone, new FileInfo(path).LinkTarget);
        Assert.False(Directory.Exists(_dir.File("drive")));
        Assert.Equal(new[] { "settings.json" }, Directory.GetFileSystemEntries(_dir.Path).Select(Path.GetFileName));
        var line = Assert.Single(_log.Recent);
        Assert.StartsWith($"Settings could not be saved to {path}", line);
        // The message must name the link's target too, since the path alone does not show which
        // folder is missing.
        Assert.Contains(gone, line);
    }

    public static TheoryData<string> FilesLeftAsTheyAre => new()
    {
        "a loop of links",
        "a corrupt file that cannot be moved aside",
        // Made read-only on purpose: the player mends it, not the game.
        "a corrupt file that is read-only",
    };

    [Theory]
    [MemberData(nameof(FilesLeftAsTheyAre))]
    public void A_file_that_cannot_be_read_or_moved_aside_is_left_as_it_is_and_never_written(string what)
    {
        var path = _dir.File("settings.json");
        if (what == "a loop of links")
        {
            // The two links point at each other, so following them never reaches a file.
            File.CreateSymbolicLink(path, "loop.json");
            File.CreateSymbolicLink(_dir.File("loop.json"), "settings.json");
        }
        else if (what == "a corrupt file that is read-only")
        {
            File.WriteAllText(path, "{not json");
            // On Windows the read-only attribute takes the place of the missing owner write bit.
            if (OperatingSystem.IsWindows()) File.SetAttributes(path, FileAttributes.ReadOnly);
            else File.SetUnixFileMode(path, UnixFileMode.UserRead);
        }
        else
        {
            File.WriteAllText(path, "{not json");
            if (!UnusualFiles.TrySetImmutable(path, true)) return;
        }
        var entries = Entries();
        try
        {
            var store = SettingsStore.Open(path, _log);
            // The change must not reach the disk: the store never managed to read the file, so
            // saving would overwrite contents it knows nothing about.
            store.SetInt("Music", 2);

            Assert.Equal(2, store.GetInt("Music"));
            Assert.False(store.IsSaving, what);
            Assert.Equal(entries, Entries());
            // Reading through a loop fails, so here the link's own text is compared instead of the
            // file's contents.
            if (what == "a loop of links") Assert.Equal("loop.json", new FileInfo(path).LinkTarget);
            else Assert.Equal("{not json", File.ReadAllText(path));
            var line = Assert.Single(_log.Recent);
            Assert.StartsWith($"Settings file {path} ", line);
            Assert.Contains("settings are kept in memory for this run", line);
        }
        finally
        {
            if (what == "a corrupt file that cannot be moved aside") UnusualFiles.TrySetImmutable(path, false);
        }
    }

    /// <summary>
    /// A name qualifies only as settings.json, a dot, ASCII digits and .tmp, on a regular file, and
    /// when no other live process has that id. Linux ids do not go past 4194304, so 4194305 cannot
    /// be running. The twenty-digit number overflows even a 64-bit integer and still counts as a
    /// dead process. This process's own id is removed although it is alive.
    /// </summary>
    public static TheoryData<string, string, bool> LeftoverTemps => new()
    {
        // name ("{us}" is this process's id), what it is, whether it is removed
        { "settings.json.4194305.tmp", "file", true },
        { "settings.json.{us}.tmp", "file", true },
        { "settings.json.0.tmp", "file", true },
        { "settings.json.99999999999999999999.tmp", "file", true },
        // Process 1 always runs: another live game could be saving with this very name.
        { "settings.json.1.tmp", "file", false },
        { "settings.json.12a.tmp", "file", false },
        { "settings.json..tmp", "file", false },
        { "settings.json.-5.tmp", "file", false },
        { "settings.json. 5.tmp", "file", false },
        // A digit, but not an ASCII one: never a name this store writes.
        { "settings.json.\u0663.tmp", "file", false },
        { "settings.json.5.TMP", "file", false },
        { "settings.json.5.tmp.bak", "file", false },
        { "other.json.5.tmp", "file", false },
        { "xsettings.json.5.tmp", "file", false },
        { "settings.json.5.tmp", "folder", false },
        { "settings.json.5.tmp", "fifo", false },
        { "settings.json.5.tmp", "link", false },
    };

    [Theory]
    [MemberData(nameof(LeftoverTemps))]
    public void Temporary_files_of_unfinished_saves_are_removed_at_open_and_nothing_else(string name, string kind, bool removed)
    {
        var path = _dir.File("settings.json");
        File.WriteAllText(path, """{"Sound": 1}""");
        var leftover = _dir.File(name.Replace("{us}", Environment.ProcessId.ToString()));
        var elsewhere = _dir.File("elsewhere.txt");
        File.WriteAllText(elsewhere, "keep");
        switch (kind)
        {
            case "folder": Directory.CreateDirectory(leftover); break;
            case "fifo": if (!UnusualFiles.TryMakeFifo(leftover)) return; break;
            // The link leads to a file that must survive: neither the link nor what it points to
            // may be deleted.
            case "link": File.CreateSymbolicLink(leftover, elsewhere); break;
            default: File.WriteAllText(leftover, "half"); break;
        }

        var store = SettingsStore.Open(path, _log);

        Assert.Equal(1, store.GetInt("Sound"));
        // Path.Exists is true for folders and FIFOs as well, where File.Exists would report a
        // surviving folder as gone.
        Assert.Equal(!removed, Path.Exists(leftover));
        Assert.Equal("keep", File.ReadAllText(elsewhere));
        // The space after "file" tells the singular from "files". When nothing is removed, nothing
        // is logged.
        if (removed) Assert.Contains("removed 1 temporary file ", Assert.Single(_log.Recent));
        else Assert.Empty(_log.Recent);
    }

    [Fact]
    public void Temporary_files_left_while_the_game_runs_are_removed_at_the_next_save()
    {
        var path = _dir.File("settings.json");
        var store = SettingsStore.Open(path, _log);
        // These appear after the open, so its clean-up cannot have taken them and only the save
        // can.
        File.WriteAllText(_dir.File("settings.json.4194305.tmp"), "half");
        File.WriteAllText(_dir.File("settings.json.4194306.tmp"), "half");
        File.WriteAllText(_dir.File("settings.json.1.tmp"), "another game's");

        store.SetInt("Sound", 1);

        Assert.Equal(new[] { "settings.json", "settings.json.1.tmp" }, Entries());
        Assert.Equal(1, SettingsStore.Open(path, _log).GetInt("Sound"));
        // Both removals share one line with a count, and opening again adds none because nothing
        // is left to remove.
        Assert.Contains("removed 2 temporary files ", Assert.Single(_log.Recent));
    }

    [Fact]
    public void A_save_keeps_the_permissions_of_the_file_it_replaces()
    {
        if (OperatingSystem.IsWindows()) return;
        var path = _dir.File("settings.json");
        File.WriteAllText(path, "{}");
        // A save puts a new file in place of the old one, and a new file gets default permissions,
        // often readable by others. The mode 0600 has to be carried over, or private settings
        // would become public.
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);

        SettingsStore.Open(path, _log).SetInt("Sound", 1);

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        Assert.Equal(1, SettingsStore.Open(path, _log).GetInt("Sound"));
    }

    /// <summary>
    /// The system lists entries in no fixed order, so the names are sorted by ordinal value to make
    /// two listings comparable.
    /// </summary>
    private string[] Entries() =>
        Directory.GetFileSystemEntries(_dir.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;
}
