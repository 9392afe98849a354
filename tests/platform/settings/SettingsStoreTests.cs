/*
 * Exercises SettingsStore against real files in a temporary folder: saving, reloading, damaged
 * contents, paths that cannot be written or read, and the log lines each case leaves. Most tests
 * open a store on a path, change or inspect it, then look at the folder or open a second store to
 * see what reached the disk. The quiet log is shared by all stores within a test, so its line
 * counts cover all of them.
 */
using OneButtonParty.Platform;
using OneButtonParty.Tests.Platform.Files;

namespace OneButtonParty.Tests.Platform.Settings;

public sealed class SettingsStoreTests : IDisposable
{
    private readonly TempFolder _dir = new();
    private readonly GameLog _log = GameLog.Quiet();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void Values_survive_into_a_new_store_and_no_temporary_file_is_left()
    {
        var path = _dir.File("settings.json");
        var store = SettingsStore.Open(path, _log);
        store.SetInt("Sound", 1);
        store.SetInt("BestScore", -42);
        store.SetInt("Sound", 0);

        // The first store is neither closed nor flushed, so each SetInt must have saved before it
        // returned.
        var again = SettingsStore.Open(path, _log);

        Assert.Equal(0, again.GetInt("Sound"));
        Assert.True(again.HasKey("Sound"));
        Assert.Equal(-42, again.GetInt("BestScore"));
        Assert.Equal(0, again.GetInt("Never"));
        Assert.False(again.HasKey("Never"));
        // Comparing the whole folder listing catches a temporary file left behind by a save.
        Assert.Equal(new[] { "settings.json" }, Directory.GetFiles(_dir.Path).Select(Path.GetFileName));
        Assert.Empty(_log.Recent);
    }

    [Fact]
    public void Writing_the_same_value_again_does_not_touch_the_file()
    {
        var path = _dir.File("settings.json");
        var store = SettingsStore.Open(path, _log);
        store.SetInt("Sound", 1);
        // With the file gone, any write would bring it back, so its absence afterwards proves that
        // the second call did not save.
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
        // The damaged file is renamed with its bytes unchanged, so the player's data can still be
        // recovered by hand.
        var aside = Assert.Single(Directory.GetFiles(_dir.Path, "settings.json.corrupt-*"));
        Assert.Equal(contents, File.ReadAllBytes(aside));
        var line = Assert.Single(_log.Recent);
        Assert.Contains("moved it to " + aside, line);

        // The store must stay usable after the move: this writes a new file at the old path, which
        // then opens normally.
        store.SetInt("Sound", 1);
        Assert.Equal(1, SettingsStore.Open(path, _log).GetInt("Sound"));
    }

    [Fact]
    public void Entries_that_are_not_integers_are_dropped_one_log_line_each()
    {
        var path = _dir.File("settings.json");
        // Five of the six entries are bad. 99999999999 is a whole number but does not fit in an
        // int, so it is dropped as well.
        File.WriteAllText(path, """{"Sound": 1, "Name": "Ann", "Volume": 0.5, "On": true, "Huge": 99999999999, "List": [1]}""");

        var store = SettingsStore.Open(path, _log);

        Assert.Equal(new[] { KeyValuePair.Create("Sound", 1) }, store.Snapshot());
        Assert.Equal(5, _log.Recent.Count);
        Assert.Contains(_log.Recent, l => l.Contains("'Volume'") && l.Contains("not an integer"));
        // Bad entries do not make the file corrupt, so it stays in place.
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
        // This save fails too, yet the log below still holds a single line: a failure is reported
        // when saving stops working, not on every attempt.
        store.SetInt("BestScore", 7);

        Assert.Equal(1, store.GetInt("Sound"));
        Assert.Equal(7, store.GetInt("BestScore"));
        Assert.False(store.IsSaving);
        var failure = Assert.Single(_log.Recent);
        Assert.StartsWith($"Settings could not be saved to {path}", failure);

        // With the blocking file gone, the next save can create the folder and write into it.
        File.Delete(blocker);
        store.SetInt("Sound", 2);

        Assert.True(store.IsSaving);
        Assert.Equal($"Settings saved to {path} again", _log.Recent[^1]);
        Assert.Equal(2, _log.Recent.Count);
        var again = SettingsStore.Open(path, _log);
        Assert.Equal(2, again.GetInt("Sound"));
        // BestScore was set while saving failed and not again since, so a save writes all values
        // held in memory and not just the one that changed.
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
        // The mark is accepted silently, whereas a mark with nothing after it counts as corrupt.
        Assert.Empty(_log.Recent);
    }

    [Theory]
    [InlineData("fifo")]
    [InlineData("folder")]
    public async Task A_path_that_is_not_a_regular_file_is_refused_with_one_line_and_never_read_or_written(string kind)
    {
        // The file name is the kind itself, which the folder listing at the end relies on.
        var path = _dir.File(kind);
        if (kind == "folder") Directory.CreateDirectory(path);
        else if (!UnusualFiles.TryMakeFifo(path)) return;

        // Opening a FIFO for reading waits for a writer: a store that tried would never come back.
        var store = await Task.Run(() => SettingsStore.Open(path, _log)).WaitAsync(TimeSpan.FromMinutes(1));
        store.SetInt("Sound", 1);

        Assert.Equal(1, store.GetInt("Sound"));
        Assert.False(store.IsSaving);
        var line = Assert.Single(_log.Recent);
        Assert.Contains("not a regular file", line);
        // The path is still what it was: saving did not replace the FIFO or folder with a regular
        // file, and nothing was moved aside.
        Assert.Equal(kind == "fifo" ? FileKind.Fifo : FileKind.Folder, LocalFiles.KindOf(path));
        Assert.Equal(new[] { kind }, Directory.GetFileSystemEntries(_dir.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void Six_hundred_thousand_bad_values_write_a_bounded_log_and_one_summary()
    {
        const int bad = 600_000;
        var path = _dir.File("settings.json");
        // The block closes the writer before the store opens the file, so the closing brace is on
        // disk and the JSON is complete.
        using (var file = new StreamWriter(path))
        {
            file.Write("{\"Sound\": 1");
            for (var i = 0; i < bad; i++) file.Write($", \"k{i}\": \"x\"");
            file.Write("}");
        }

        var store = SettingsStore.Open(path, _log);

        Assert.Equal(new[] { KeyValuePair.Create("Sound", 1) }, store.Snapshot());
        // Past MaxDropLines the remaining entries are only counted, and one final line gives the
        // total. The log therefore stays the same size however many bad values there are.
        Assert.Equal(SettingsStore.MaxDropLines + 1, _log.LinesWritten);
        Assert.Contains($"({bad} in all)", _log.Recent[^1]);
    }

    [Fact]
    public void A_corrupt_file_that_cannot_be_moved_is_left_alone_launch_after_launch()
    {
        var path = _dir.File("settings.json");
        File.WriteAllText(path, "{not json");
        // An immutable file cannot be renamed or rewritten. Where the flag cannot be set, the test
        // ends here without checking anything.
        if (!UnusualFiles.TrySetImmutable(path, true)) return;
        try
        {
            for (var launch = 0; launch < 5; launch++) Assert.Empty(SettingsStore.Open(path, _log).Snapshot());

            Assert.Equal(new[] { "settings.json" }, Directory.GetFiles(_dir.Path).Select(Path.GetFileName));
            Assert.Equal("{not json", File.ReadAllText(path));
            // Five opens give five lines, one each, and the listing above shows that no copies
            // pile up beside the file.
            Assert.Equal(5, _log.LinesWritten);
            Assert.All(_log.Recent, line => Assert.Contains("could not be moved aside", line));
        }
        finally
        {
            // The flag has to be cleared even when an assert fails, or Dispose could not delete
            // the temporary folder.
            UnusualFiles.TrySetImmutable(path, false);
        }
    }
}
