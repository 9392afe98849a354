/*
 * Saves and loads seat bindings through ControlsStore in a temporary folder that belongs to one
 * test and is deleted after it. The bad-file tests write their text and hand over to
 * AssertMovedAside, which checks the log line, the defaults, the moved file and that saving works
 * again. A fresh store is opened for reading back, so the values have to come from the disk.
 */
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Platform;

/// <summary>The bindings file: kept and read back, and every bad file falls back to the defaults, moved aside
/// or left alone, with one log line.</summary>
public sealed class ControlsStoreTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("obp-controls-").FullName;
    /// <summary>
    /// The underscore leaves the name File free for System.IO.File, which the tests call.
    /// </summary>
    private string File_ => Path.Combine(_folder, ControlsStore.FileName);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Bindings_saved_are_read_back_exactly_and_the_file_is_replaced_whole()
    {
        var log = GameLog.Quiet();
        var bindings = new SeatBindings();
        bindings.Bind(3, new SeatBinding(KeyCodes.Enter, 'W', 2, PadButton.B, ""));
        bindings.Bind(1, SeatBinding.Of(KeyCodes.F1 + 4, 4, PadButton.Start));
        ControlsStore.At(File_, log).Save(bindings);
        // The second save meets an existing file; the folder listing below then shows that no
        // temporary or old copy stays behind.
        bindings.Bind(2, SeatBinding.Of('Z', 1, PadButton.Y));
        ControlsStore.At(File_, log).Save(bindings);

        var read = new SeatBindings();
        ControlsStore.At(File_, log).LoadInto(read);
        // Compared with the table itself, not with the values passed to Bind, since binding a key
        // or pad to one seat can take it from another.
        for (var seat = 1; seat <= 4; seat++) Assert.Equal(bindings.Of(seat), read.Of(seat));
        Assert.Equal(new[] { ControlsStore.FileName }, Directory.GetFiles(_folder).Select(Path.GetFileName));
        Assert.Equal(0, log.LinesWritten);
    }

    /// <summary>
    /// Each row pairs a file's text with a part of the log line it must cause. Seats count from 1
    /// in the messages, so a bad second entry is reported as seat 2.
    /// </summary>
    public static TheoryData<string, string> BadFiles() => new()
    {
        { "{ not json", "is not valid JSON" },
        { "[1, 2]", "has no list of seats" },
        { """{"seats":[{},{},{}]}""", "lists 3 seats" },
        { """{"seats":[{"keys":["Q"]},{"keys":["NoSuchKey"]},{},{}]}""", "seat 2 names no key" },
        { """{"seats":[{"keys":["Escape"]},{},{},{}]}""", "seat 1 names no key" },
        { """{"seats":[{},{},{"pad":9},{}]}""", "seat 3 names no pad" },
        { """{"seats":[{},{},{},{"button":"Back"}]}""", "seat 4 names no button" },
        { """{"seats":[{"keys":["Q","W","E"]},{},{},{}]}""", "has more than 2 keys" },
        { "\uFEFF\u0000", "is not valid JSON" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_file_that_is_not_bindings_is_moved_aside_and_the_defaults_hold(string text, string why)
    {
        File.WriteAllText(File_, text);
        AssertMovedAside(why);
    }

    [Fact]
    public void An_oversized_file_is_moved_aside_unread()
    {
        // The spaces alone fill the limit and the brackets add 12 bytes. Were the text parsed, the
        // complaint would be about its empty seat list, so the size message shows that the size is
        // checked first.
        File.WriteAllText(File_, """{"seats":[""" + new string(' ', ControlsStore.MaxFileBytes) + "]}");
        AssertMovedAside("is larger than 64 KiB");
    }

    [Fact]
    public void A_path_that_is_no_regular_file_is_left_alone_and_never_written()
    {
        Directory.CreateDirectory(File_);
        var log = GameLog.Quiet();
        var lines = new List<string>();
        log.LineWritten += lines.Add;
        var store = ControlsStore.At(File_, log);
        var bindings = new SeatBindings();
        // Differs from the default, so the check below can tell that LoadInto reset the seat and
        // did not just leave it alone.
        bindings.Bind(1, SeatBinding.Of('W', 1, PadButton.A));
        store.LoadInto(bindings);
        Assert.Equal(SeatBindings.Default(1), bindings.Of(1));
        store.Save(bindings);
        Assert.True(Directory.Exists(File_));
        // Read after both calls: the load logs its one line and the save adds none.
        Assert.Single(lines);
        Assert.Contains("not a regular file", lines[0]);
    }

    private void AssertMovedAside(string why)
    {
        var log = GameLog.Quiet();
        var lines = new List<string>();
        log.LineWritten += lines.Add;
        var bindings = new SeatBindings();
        bindings.Bind(1, SeatBinding.Of('W', 1, PadButton.A));
        var store = ControlsStore.At(File_, log);
        store.LoadInto(bindings);

        for (var seat = 1; seat <= 4; seat++) Assert.Equal(SeatBindings.Default(seat), bindings.Of(seat));
        Assert.Single(lines);
        Assert.Contains(why, lines[0]);
        Assert.False(File.Exists(File_));
        Assert.Single(Directory.GetFiles(_folder, ControlsStore.FileName + ".corrupt-*"));
        // The next change writes a good file again.
        store.Save(bindings);
        var again = new SeatBindings();
        ControlsStore.At(File_, log).LoadInto(again);
        // Still the one line from the first load, so the rewritten file was read without
        // complaint.
        Assert.Single(lines);
    }
}
