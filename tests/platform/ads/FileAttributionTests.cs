/*
 * Checks how FileAttribution turns tracked ad revenue into lines of JSON in a local file, and what
 * it does when that file is damaged or must not be written. The tests share one path: build the
 * tracker on a quiet log, call Start, track records made by Record, then compare the file's
 * contents with what the log says. Start has to come first, because a record tracked before it is
 * dropped. AssertJsonLines reads raw bytes, as the usual text readers would hide a byte-order
 * mark.
 */
using System.Text;
using System.Text.Json;
using OneButtonParty.Platform;
using OneButtonParty.Tests.Platform.Files;
using OneButtonParty.Tests.Platform.Settings;

namespace OneButtonParty.Tests.Platform.Ads;

public class FileAttributionTests
{
    /// <summary>
    /// The quotes in the network name force escaping, and the null placement shows whether an
    /// absent value is written as null or left out.
    /// </summary>
    private static AdRevenueRecord Record(double amount)
    {
        var r = new AdRevenueRecord(AdRevenueSources.AdMediationSdk) { Network = "Net \"A\"", AdUnit = "unit", Placement = null };
        r.SetRevenue(amount, "USD");
        return r;
    }

    [Fact]
    public void Each_tracked_record_is_one_json_line_appended_to_the_file()
    {
        // The folder has a fresh GUID in its name and does not exist yet, so the tracker has to
        // create it before the first record can land.
        var path = Path.Combine(Path.GetTempPath(), "obp-attr-" + Guid.NewGuid().ToString("N"), "ad_revenue.jsonl");
        try
        {
            var log = GameLog.Quiet();
            var attribution = new FileAttribution(log, path);
            attribution.Start(new AttributionConfig("secret-token", AttributionEnvironment.Test));
            attribution.TrackAdRevenue(Record(0.0015));
            attribution.TrackAdRevenue(Record(0.002));

            Assert.Equal(new[]
            {
                "{\"source\":\"ad_mediation_sdk\",\"amount\":0.0015,\"currency\":\"USD\",\"network\":\"Net \\u0022A\\u0022\",\"adUnit\":\"unit\",\"placement\":null}",
                "{\"source\":\"ad_mediation_sdk\",\"amount\":0.002,\"currency\":\"USD\",\"network\":\"Net \\u0022A\\u0022\",\"adUnit\":\"unit\",\"placement\":null}",
            }, File.ReadAllLines(path));
            // The token handed to Start must not turn up in the log.
            Assert.DoesNotContain(log.Recent, l => l.Contains("secret-token"));
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
        }
    }

    [Fact]
    public void A_file_that_cannot_be_written_costs_one_log_line_per_record_and_tracking_goes_on()
    {
        // A regular file stands where the path needs a folder, so creating the file below it fails
        // without any change to permissions.
        var blocker = Path.Combine(Path.GetTempPath(), "obp-attr-blocker-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(blocker, "a file where a folder should be");
        try
        {
            var log = GameLog.Quiet();
            var attribution = new FileAttribution(log, Path.Combine(blocker, "ad_revenue.jsonl"));
            attribution.Start(new AttributionConfig("t", AttributionEnvironment.Test));
            attribution.TrackAdRevenue(Record(0.001));
            attribution.TrackAdRevenue(Record(0.001));

            // Tracked counts records accepted, not records written: both count here although
            // neither reached the disk.
            Assert.Equal(2, attribution.Tracked);
            Assert.Equal(2, CountStartingWith(log, "Ad revenue record not written"));
        }
        finally
        {
            File.Delete(blocker);
        }
    }

    // Strictly: every line one JSON object on its own, with nothing (no byte-order mark) that a reader
    // would have to know to skip.
    private static void AssertJsonLines(string path, int records)
    {
        var bytes = File.ReadAllBytes(path);
        // A record has to end with its own line feed, or the next one appended would run on in the
        // same line.
        Assert.Equal((byte)'\n', bytes[^1]);
        // The second argument makes invalid UTF-8 throw instead of turning into replacement
        // characters. GetString also keeps a byte-order mark, which then fails to parse as JSON
        // below.
        var text = new UTF8Encoding(false, true).GetString(bytes);
        // The last line feed is cut off first, so that two records "a\nb\n" split into 2 parts and
        // not 3. A blank line between records would still be a part of its own and fail to parse.
        var lines = text[..^1].Split('\n');
        Assert.Equal(records, lines.Length);
        foreach (var line in lines)
        {
            using var json = JsonDocument.Parse(line);
            Assert.Equal(JsonValueKind.Object, json.RootElement.ValueKind);
        }
    }

    [Fact]
    public void A_new_file_starts_with_a_record_not_a_byte_order_mark()
    {
        using var dir = new TempFolder();
        var path = dir.File("ad_revenue.jsonl");
        var attribution = new FileAttribution(GameLog.Quiet(), path);
        attribution.Start(new AttributionConfig("t", AttributionEnvironment.Test));
        attribution.TrackAdRevenue(Record(0.001));
        attribution.TrackAdRevenue(Record(0.002));

        // Byte 0 is read raw because File.ReadAllText would silently skip a mark.
        Assert.Equal((byte)'{', File.ReadAllBytes(path)[0]);
        AssertJsonLines(path, 2);
    }

    /// <summary>
    /// Network and ad unit differ from those Record gives, so old lines can be told from new ones.
    /// </summary>
    private const string OldRecord = """{"source":"ad_mediation_sdk","amount":0.001,"currency":"USD","network":"n","adUnit":"u","placement":null}""";

    /// <summary>
    /// The first value picks both the bytes and the checks in the test below. A value with no case
    /// of its own there is treated as the binary one, so a new row needs a case in both switches.
    /// </summary>
    public static TheoryData<string, string> ExistingFiles => new()
    {
        // what is already there, what the log says about it
        { "an older version's byte-order mark", "byte-order mark" },
        { "only a byte-order mark", "byte-order mark" },
        { "a record cut short", "did not end with a line break" },
        { "binary", "moved it to" },
    };

    [Theory]
    [MemberData(nameof(ExistingFiles))]
    public void A_file_already_there_is_mended_so_every_line_is_json_and_nothing_is_lost(string what, string says)
    {
        using var dir = new TempFolder();
        var path = dir.File("ad_revenue.jsonl");
        // The cut record has no line feed after its 20 characters. The binary bytes do end with
        // one, so it is their content that gets the file moved.
        byte[] before = what switch
        {
            "an older version's byte-order mark" => [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(OldRecord + "\n" + OldRecord + "\n")],
            "only a byte-order mark" => [0xEF, 0xBB, 0xBF],
            "a record cut short" => Encoding.UTF8.GetBytes(OldRecord + "\n" + OldRecord[..20]),
            _ => [0x7F, (byte)'E', (byte)'L', (byte)'F', 0, 0, 0xFF, 0xFE, (byte)'\n'],
        };
        File.WriteAllBytes(path, before);
        var log = GameLog.Quiet();
        var attribution = new FileAttribution(log, path);
        attribution.Start(new AttributionConfig("t", AttributionEnvironment.Test));
        // Lines logged up to here are skipped below, so the single note must come from tracking.
        // One note for two records means the mending happens once, not per record.
        var started = log.LinesWritten;

        attribution.TrackAdRevenue(Record(0.001));
        attribution.TrackAdRevenue(Record(0.002));

        var note = Assert.Single(log.Recent.Skip((int)started));
        Assert.Contains(says, note);
        switch (what)
        {
            case "an older version's byte-order mark":
                // Two old records and two new ones.
                AssertJsonLines(path, 4);
                Assert.Equal(OldRecord, File.ReadAllLines(path)[1]);
                break;
            case "only a byte-order mark":
                AssertJsonLines(path, 2);
                break;
            case "a record cut short":
                var lines = File.ReadAllLines(path);
                // The fragment stays, on a line of its own, and the new records follow it intact.
                // AssertJsonLines would not do here, since the fragment is not JSON.
                Assert.Equal([OldRecord, OldRecord[..20], attribution.ToJsonLine(Record(0.001)), attribution.ToJsonLine(Record(0.002))], lines);
                break;
            default:
                AssertJsonLines(path, 2);
                // The old bytes live on unchanged under a new name in the same folder, while the
                // path itself starts afresh with just the two new records.
                var aside = Assert.Single(Directory.GetFiles(dir.Path, "ad_revenue.jsonl.corrupt-*"));
                Assert.Equal(before, File.ReadAllBytes(aside));
                Assert.Contains(aside, note);
                break;
        }
    }

    public static TheoryData<string, string> Unwritable => new()
    {
        { "fifo", "is a FIFO, not a regular file" },
        { "folder", "is a folder, not a regular file" },
        { "read-only", "is read-only" },
    };

    [Theory]
    [MemberData(nameof(Unwritable))]
    public async Task A_file_that_must_not_be_written_is_left_as_it_is_with_one_line_per_record(string what, string says)
    {
        using var dir = new TempFolder();
        var path = dir.File("ad_revenue.jsonl");
        // Where no FIFO can be made the test ends here, with nothing to check.
        if (what == "folder") Directory.CreateDirectory(path);
        else if (what == "fifo" && !UnusualFiles.TryMakeFifo(path)) return;
        else if (what == "read-only")
        {
            File.WriteAllText(path, OldRecord + "\n");
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.GroupRead);
        }
        var log = GameLog.Quiet();
        var attribution = new FileAttribution(log, path);
        attribution.Start(new AttributionConfig("t", AttributionEnvironment.Test));

        // Opening a FIFO to write waits for a reader: a tracker that tried would hold the game up for ever.
        await Task.Run(() =>
        {
            // Tracking runs on a pool thread, so a write that blocks shows up as a
            // TimeoutException after a minute and does not hang the whole run.
            attribution.TrackAdRevenue(Record(0.001));
            attribution.TrackAdRevenue(Record(0.002));
        }).WaitAsync(TimeSpan.FromMinutes(1));

        Assert.Equal(2, attribution.Tracked);
        var lines = log.Recent.Where(l => l.StartsWith("Ad revenue record not written", StringComparison.Ordinal)).ToArray();
        Assert.Equal(2, lines.Length);
        Assert.All(lines, l => Assert.Contains(says, l));
        if (what == "read-only") Assert.Equal(OldRecord + "\n", File.ReadAllText(path));
        if (what == "fifo") Assert.Equal(FileKind.Fifo, LocalFiles.KindOf(path));
        // The one entry is still the one the test made: nothing was moved aside and no extra file
        // was left behind.
        Assert.Equal(["ad_revenue.jsonl"], Directory.GetFileSystemEntries(dir.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void Records_tracked_before_the_start_are_dropped()
    {
        var log = GameLog.Quiet();
        var attribution = new FileAttribution(log, null);

        attribution.TrackAdRevenue(Record(0.001));

        // A record dropped for want of a start is not counted, unlike one that could not be
        // written.
        Assert.Equal(0, attribution.Tracked);
        Assert.Equal(1, CountStartingWith(log, "Attribution is not started"));
    }

    private static int CountStartingWith(GameLog log, string prefix)
    {
        var n = 0;
        foreach (var l in log.Recent)
            if (l.StartsWith(prefix, StringComparison.Ordinal)) n++;
        return n;
    }
}
