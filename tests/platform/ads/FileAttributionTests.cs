/*
 * Exercises FileAttribution against the real file system: what it writes, what it does when it
 * can't write, and what it does before Start. Start has to come before TrackAdRevenue for a record
 * to count. The tests judge the outcome by the file's lines, the Tracked count and the lines kept
 * in a quiet GameLog, and those that touch the disk delete what they made in a finally block.
 */
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Platform.Ads;

public class FileAttributionTests
{
    private static AdRevenueRecord Record(double amount)
    {
        // The quotes inside the network name force JSON escaping, and the null placement shows
        // that an absent value is still written, as null.
        var r = new AdRevenueRecord(AdRevenueSources.AdMediationSdk) { Network = "Net \"A\"", AdUnit = "unit", Placement = null };
        r.SetRevenue(amount, "USD");
        return r;
    }

    [Fact]
    public void Each_tracked_record_is_one_json_line_appended_to_the_file()
    {
        // The GUID keeps runs apart. The test never creates this folder, so the attribution has
        // to.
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
        // A plain file stands where the folder should be, so the path below it can't be created or
        // opened.
        var blocker = Path.Combine(Path.GetTempPath(), "obp-attr-blocker-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(blocker, "a file where a folder should be");
        try
        {
            var log = GameLog.Quiet();
            var attribution = new FileAttribution(log, Path.Combine(blocker, "ad_revenue.jsonl"));
            attribution.Start(new AttributionConfig("t", AttributionEnvironment.Test));
            attribution.TrackAdRevenue(Record(0.001));
            attribution.TrackAdRevenue(Record(0.001));

            // Both records count as tracked although neither reached the disk.
            Assert.Equal(2, attribution.Tracked);
            Assert.Equal(2, CountStartingWith(log, "Ad revenue record not written"));
        }
        finally
        {
            File.Delete(blocker);
        }
    }

    [Fact]
    public void Records_tracked_before_the_start_are_dropped()
    {
        var log = GameLog.Quiet();
        var attribution = new FileAttribution(log, null);

        // No Start call comes first, so the record must leave the count at zero and cost one log
        // line.
        attribution.TrackAdRevenue(Record(0.001));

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
