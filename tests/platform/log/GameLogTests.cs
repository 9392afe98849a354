/*
 * Checks that the log file stays within GameLog.MaxFileBytes by rolling over to one older file,
 * named with .1 at the end, and that a bad file at the log path never stops logging. Each test
 * works in its own temporary folder: it prepares the path, creates a GameLog, writes, closes it,
 * and only then reads the files back. LinesOf strips the time stamps so that lines can be compared
 * exactly. What the log says about its own file starts with "Log file" and is looked for in
 * Recent, which keeps the lines even when the file cannot be written.
 */
using System.Text;
using OneButtonParty.Platform;
using OneButtonParty.Tests.Platform.Files;
using OneButtonParty.Tests.Platform.Settings;

namespace OneButtonParty.Tests.Platform.Log;

public sealed class GameLogTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    private string LogPath => _dir.File("onebuttonparty.log");

    // Each file line is "<time stamp> <line>"; what matters here is the line.
    private static string[] LinesOf(string path) =>
        File.Exists(path) ? File.ReadAllLines(path).Select(l => l[(l.IndexOf(' ') + 1)..]).ToArray() : [];

    [Fact]
    public void The_file_rolls_over_past_the_limit_keeping_the_newest_lines_and_the_one_that_crossed_it()
    {
        var log = GameLog.Create(LogPath, toStderr: false);
        var filler = new string('x', 100);
        // A line is reckoned at 130 bytes, 100 of them filler, so about two and a half times the
        // limit is written. One rolled file and the current one cannot hold that much, so the
        // oldest lines must be gone, which first > 0 confirms.
        var count = (int)(2.5 * GameLog.MaxFileBytes / 130);
        for (var i = 0; i < count; i++) log.Write($"line {i} {filler}");
        log.Close();

        var rolled = LinesOf(LogPath + ".1");
        var current = LinesOf(LogPath);
        Assert.NotEmpty(rolled);
        Assert.NotEmpty(current);
        // Both files together hold an unbroken run of the newest lines, ending with the last one.
        var kept = rolled.Concat(current).ToArray();
        var first = count - kept.Length;
        Assert.True(first > 0);
        for (var i = 0; i < kept.Length; i++) Assert.Equal($"line {first + i} {filler}", kept[i]);
        // The rolled file ends less than 200 bytes short of the limit, more than one of these
        // lines takes up, so it was rolled only when the next line would not fit.
        Assert.InRange(new FileInfo(LogPath + ".1").Length, GameLog.MaxFileBytes - 200, GameLog.MaxFileBytes);
        Assert.InRange(new FileInfo(LogPath).Length, 1, GameLog.MaxFileBytes);
        // An ordinary roll-over is silent; only trouble with the file earns a note.
        Assert.DoesNotContain(log.Recent, l => l.StartsWith("Log file", StringComparison.Ordinal));
    }

    [Fact]
    public void A_line_that_does_not_fit_in_what_is_left_starts_the_next_file()
    {
        var log = GameLog.Create(LogPath, toStderr: false);
        // Half the limit in filler plus the stamp and the first word is more than half, so two
        // such lines can never share a file.
        var big = new string('b', (int)GameLog.MaxFileBytes / 2);
        log.Write("first " + big);
        log.Write("second " + big);
        log.Close();

        Assert.Equal(["first " + big], LinesOf(LogPath + ".1"));
        Assert.Equal(["second " + big], LinesOf(LogPath));
    }

    public static TheoryData<string, string> ExistingFiles => new()
    {
        // what is already there, what the one log line about it says
        { "huge", "rolled it over" },
        { "binary", "rolled it over" },
        { "unfinished", "" },
        { "read-only", "is read-only" },
        { "fifo", "is a FIFO, not a regular file" },
        { "folder", "is a folder, not a regular file" },
        { "folder is a file", "is a regular file, not a folder" },
    };

    [Theory]
    [MemberData(nameof(ExistingFiles))]
    public async Task A_log_file_already_there_that_is_not_a_fine_log_costs_one_line_and_logging_goes_on(string what, string says)
    {
        // A copy, because the last case points it below a regular file instead of into the
        // temporary folder itself.
        var path = LogPath;
        // The bytes the file starts with, to compare afterwards; it stays null where there is no
        // regular file at the path.
        byte[]? before = null;
        switch (what)
        {
            case "huge":
                // Each old line is 34 bytes and there are MaxFileBytes / 30 of them, so the file
                // starts out about 13 percent over the limit.
                before = Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat("2020-01-01T00:00:00.000Z old line\n", (int)(GameLog.MaxFileBytes / 30))));
                break;
            case "binary":
                before = [0x7F, (byte)'E', (byte)'L', (byte)'F', 0, 0, 0xFF, 0xFE, 1, 2, 3];
                break;
            case "unfinished":
                before = "2020-01-01T00:00:00.000Z a line cut short"u8.ToArray();
                break;
            case "read-only":
                before = "2020-01-01T00:00:00.000Z kept as it is\n"u8.ToArray();
                break;
            case "fifo":
                // Where a FIFO cannot be made the case ends here, with nothing checked.
                if (!UnusualFiles.TryMakeFifo(path)) return;
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "folder is a file":
                File.WriteAllText(_dir.File("state"), "a file where the state folder should be");
                path = Path.Combine(_dir.File("state"), "onebuttonparty.log");
                break;
        }
        if (before is not null) File.WriteAllBytes(path, before);
        // The mode is changed only after the bytes are in, since the file could not be written
        // afterwards.
        if (what == "read-only" && !OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);

        var log = GameLog.Create(path, toStderr: false);
        // A FIFO would block the open until someone reads it: a log that tried would never come back.
        await Task.Run(() =>
        {
            log.Write("first");
            log.Write("second");
        }).WaitAsync(TimeSpan.FromMinutes(1));
        log.Close();

        // Whatever became of the file, both lines must be in Recent, in order.
        Assert.Equal(["first", "second"], log.Recent.Where(l => !l.StartsWith("Log file", StringComparison.Ordinal)));
        var notes = log.Recent.Where(l => l.StartsWith("Log file", StringComparison.Ordinal)).ToArray();
        switch (what)
        {
            case "huge" or "binary":
                // The old file is kept whole beside the new one, which starts with this run.
                Assert.Equal(before, File.ReadAllBytes(path + ".1"));
                // The note about the old file goes into the new one too, ahead of the first line
                // written.
                Assert.Equal([Assert.Single(notes), "first", "second"], LinesOf(path));
                Assert.Contains(says, notes[0]);
                break;
            case "unfinished":
                Assert.Empty(notes);
                // The cut-off line must be ended before anything is appended, or "first" would be
                // glued to its tail. It is compared with its stamp, the newer lines without
                // theirs.
                Assert.Equal(["2020-01-01T00:00:00.000Z a line cut short", "first", "second"], File.ReadAllLines(path).Select((l, i) => i == 0 ? l : l[(l.IndexOf(' ') + 1)..]));
                break;
            default:
                Assert.Contains(says, Assert.Single(notes));
                Assert.Contains("standard error only", notes[0]);
                // With a file it cannot use, the log neither changes it nor moves it aside, so no
                // .1 file appears either.
                if (before is not null) Assert.Equal(before, File.ReadAllBytes(path));
                Assert.False(File.Exists(path + ".1"));
                break;
        }
        if (what == "fifo") Assert.Equal(FileKind.Fifo, LocalFiles.KindOf(path));
        if (what == "folder") Assert.Equal(FileKind.Folder, LocalFiles.KindOf(path));
    }

    [Fact]
    public void A_roll_over_that_cannot_be_made_costs_one_line_and_the_file_stays_within_the_limit()
    {
        // A folder where the rolled file goes cannot be replaced.
        Directory.CreateDirectory(LogPath + ".1");
        var log = GameLog.Create(LogPath, toStderr: false);
        // Three of these lines exceed the limit once their stamps are added, so the third needs a
        // roll-over and finds it blocked. The later lines must not repeat the complaint: five
        // lines go to Recent with a single note, and the file still does not grow past the limit.
        var big = new string('b', (int)GameLog.MaxFileBytes / 3);
        for (var i = 0; i < 5; i++) log.Write($"{i} {big}");
        log.Close();

        Assert.Equal(5, log.Recent.Count(l => l.EndsWith(big, StringComparison.Ordinal)));
        Assert.Contains("could not be rolled over", Assert.Single(log.Recent, l => l.StartsWith("Log file", StringComparison.Ordinal)));
        Assert.InRange(new FileInfo(LogPath).Length, 1, GameLog.MaxFileBytes);
        Assert.True(Directory.Exists(LogPath + ".1"));
    }
}
