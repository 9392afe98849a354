/*
 * Checks how GameConfig.Load turns a JSON file into settings, and what it returns when it cannot.
 * The tests tell the outcomes apart by reference: a failed load hands back the GameConfig.Defaults
 * instance itself with one log line, while a good load gives a different object and logs nothing.
 * Apart from the first load, which names no path and so reads the shipped file, the loads read a
 * uniquely named temporary file that is deleted in a finally block. The last test loads nothing
 * and looks only at the text form of the built-in values.
 */
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Config;

public class GameConfigTests
{
    [Fact]
    public void The_shipped_file_loads_quietly_and_matches_the_built_in_values()
    {
        // The quiet log still counts and keeps its lines, which is how these tests see whether a
        // load complained.
        var log = GameLog.Quiet();
        var shipped = GameConfig.Load(log);

        Assert.Equal(0, log.LinesWritten);
        // Without this the comparison below would prove nothing, because a load that failed would
        // return the built-in values and match them perfectly.
        Assert.NotSame(GameConfig.Defaults, shipped);
        var d = GameConfig.Defaults;
        // The two arrays are compared position by position, so a setting must stand at the same
        // place in both. A new setting is compared only once it is added to both arrays.
        Assert.Equal(
            new object[] { d.ProductName, d.ApplicationId, d.StoreHost, d.AdMode, d.SdkKey, d.InterstitialAdUnitId, d.BannerAdUnitId,
                d.RewardedAdUnitId, d.RewardedInterstitialAdUnitId, d.MRecAdUnitId, d.AttributionAppToken, d.AttributionEnvironment,
                d.PartnerPortalUrl, d.MoreUrl },
            new object[] { shipped.ProductName, shipped.ApplicationId, shipped.StoreHost, shipped.AdMode, shipped.SdkKey,
                shipped.InterstitialAdUnitId, shipped.BannerAdUnitId, shipped.RewardedAdUnitId, shipped.RewardedInterstitialAdUnitId,
                shipped.MRecAdUnitId, shipped.AttributionAppToken, shipped.AttributionEnvironment, shipped.PartnerPortalUrl, shipped.MoreUrl });
        // The promotion list is checked apart from the single values above, by its entries.
        Assert.Equal(d.CrossPromotion, shipped.CrossPromotion);
        Assert.Null(shipped.Problem());
        Assert.Equal("One Button Party", shipped.ProductName);
        Assert.Equal(AttributionEnvironment.Test, shipped.AttributionEnvironment);
        Assert.True(shipped.CrossPromotion.Count >= 6);
        // The first query parameter of the portal link must be named id. For a query of "?id=1",
        // TrimStart leaves "id=1" and Split gives "id" and "1", of which the first is compared.
        Assert.Equal("id", new Uri(shipped.PartnerPortalUrl).Query.TrimStart('?').Split('=')[0]);
    }

    /// <summary>
    /// One case per way a file can be unusable: null stands for no file at all, then come cut-off
    /// JSON, a root that is not an object, values outside their allowed form, and values of the
    /// wrong JSON type. One bad value rejects the whole file, so the result is the built-in object
    /// and not a mixture.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ \"productName\": \"One Button Party\", ")]
    [InlineData("null")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{ \"adMode\": \"loud\" }")]
    [InlineData("{ \"sdkKey\": \"too-short\" }")]
    [InlineData("{ \"bannerAdUnitId\": \"0A077BBD142880E8\" }")]
    [InlineData("{ \"moreUrl\": \"ftp://example.com\" }")]
    [InlineData("{ \"crossPromotion\": [] }")]
    [InlineData("{ \"crossPromotion\": [ { \"icon\": \"sumo\" } ] }")]
    // The rate and share links are built on the store host and the application id, so neither may carry
    // anything that would take the link elsewhere.
    [InlineData("{ \"storeHost\": \"evil.example/x?\" }")]
    [InlineData("{ \"storeHost\": \"play.google.com@evil.example\" }")]
    [InlineData("{ \"storeHost\": \"evil.example#\" }")]
    [InlineData("{ \"storeHost\": \"play.google.com:8443\" }")]
    [InlineData("{ \"storeHost\": \"https://play.google.com\" }")]
    [InlineData("{ \"storeHost\": \"203.0.113.7\" }")]
    [InlineData("{ \"storeHost\": \"play google.com\" }")]
    [InlineData("{ \"storeHost\": \"-play.google.com\" }")]
    [InlineData("{ \"storeHost\": \"play.google.com.\" }")]
    [InlineData("{ \"storeHost\": \"\" }")]
    [InlineData("{ \"applicationId\": \"com.game https://evil.example\" }")]
    [InlineData("{ \"applicationId\": \"game\" }")]
    [InlineData("{ \"applicationId\": \"com..game\" }")]
    [InlineData("{ \"applicationId\": \"com.1game\" }")]
    [InlineData("{ \"moreUrl\": \"https://onebuttonparty.example@evil.example/more\" }")]
    [InlineData("{ \"moreUrl\": \"https://onebuttonparty.example/more page\" }")]
    [InlineData("{ \"moreUrl\": \"https://203.0.113.7/more\" }")]
    [InlineData("{ \"moreUrl\": \"http://onebuttonparty.example/more\" }")]
    [InlineData("{ \"partnerPortalUrl\": \"https:portal.example/play?id=1\" }")]
    [InlineData("{ \"crossPromotion\": [ { \"icon\": \"sumo\", \"name\": \"Sumo\", \"tagline\": \"\", \"url\": \"https://a@evil.example/\" } ] }")]
    [InlineData("{ \"productName\": 5 }")]
    [InlineData("{ \"crossPromotion\": \"none\" }")]
    [InlineData("{ \"attributionEnvironment\": 1 }")]
    public void A_missing_or_broken_file_logs_one_line_and_falls_back_to_the_built_in_values(string? content)
    {
        // The fresh GUID gives each case its own folder, so cases cannot see each other's files.
        var dir = Path.Combine(Path.GetTempPath(), "obp-config-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            var path = Path.Combine(dir, GameConfig.FileName);
            // With null content the folder exists but the file does not, which makes this the
            // missing-file case.
            if (content is not null) File.WriteAllText(path, content);
            var log = GameLog.Quiet();

            var config = GameConfig.Load(log, path);

            // Same, not Equal: the fallback must be the shared built-in instance, with nothing
            // from the broken file copied into it.
            Assert.Same(GameConfig.Defaults, config);
            Assert.Equal(1, log.LinesWritten);
            Assert.Contains("using the built-in values", log.Recent[0]);
            // The log line must not give away the SDK key, even when the key setting is what made
            // the file fail.
            Assert.DoesNotContain(GameConfig.Defaults.SdkKey, log.Recent[0]);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void A_string_that_escapes_a_lone_surrogate_is_a_broken_file_not_a_crash()
    {
        var path = Path.Combine(Path.GetTempPath(), "obp-config-" + Guid.NewGuid().ToString("N") + ".json");
        File.WriteAllText(path, "{\n  \"productName\": \"One \\ud800 Party\"\n}");
        try
        {
            var log = GameLog.Quiet();

            Assert.Same(GameConfig.Defaults, GameConfig.Load(log, path));
            Assert.Equal($"Game config {path} is broken at line 2; using the built-in values", Assert.Single(log.Recent));
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// The counterpart to the refused values above, so that the checks do not grow too strict. An
    /// application id may hold underscores and digits that do not start a part, and moreUrl may
    /// carry a port, a query and a fragment, although a port in storeHost is refused.
    /// </summary>
    [Theory]
    [InlineData("{ \"storeHost\": \"store.example\", \"applicationId\": \"org.party_games.one2\" }")]
    [InlineData("{ \"moreUrl\": \"https://more.onebuttonparty.example:8443/more?from=menu#top\" }")]
    public void Plain_hosts_ids_and_links_are_taken(string content)
    {
        var path = Path.Combine(Path.GetTempPath(), "obp-config-" + Guid.NewGuid().ToString("N") + ".json");
        File.WriteAllText(path, content);
        try
        {
            var log = GameLog.Quiet();

            // A different instance shows that the file was accepted and not replaced by the
            // built-in values.
            Assert.NotSame(GameConfig.Defaults, GameConfig.Load(log, path));
            Assert.Equal(0, log.LinesWritten);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void Keys_the_file_leaves_out_keep_their_built_in_values()
    {
        var path = Path.Combine(Path.GetTempPath(), "obp-config-" + Guid.NewGuid().ToString("N") + ".json");
        // The file also holds a comment and a trailing comma, and both must be tolerated. The \n
        // is needed: it ends the comment, which would otherwise swallow the adMode entry and the
        // closing brace.
        File.WriteAllText(path, "{ // ads off on this machine\n \"adMode\": \"off\", }");
        try
        {
            var log = GameLog.Quiet();
            var config = GameConfig.Load(log, path);

            Assert.Equal(0, log.LinesWritten);
            Assert.Equal(DemoAdMode.Off, config.AdMode);
            Assert.Equal(GameConfig.Defaults.SdkKey, config.SdkKey);
            Assert.Equal(GameConfig.Defaults.CrossPromotion, config.CrossPromotion);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void Keys_match_in_any_case_and_the_last_of_a_repeated_key_counts()
    {
        var path = Path.Combine(Path.GetTempPath(), "obp-config-" + Guid.NewGuid().ToString("N") + ".json");
        // productname and ProductName differ only in case, so they count as one repeated key and
        // the later value, "Party", wins over "First". The enum values "Fail" and "PRODUCTION" are
        // matched without regard to case as well.
        File.WriteAllText(path, "{ \"ADMODE\": \"Fail\", \"productname\": \"First\", \"ProductName\": \"Party\", \"AttributionEnvironment\": \"PRODUCTION\" }");
        try
        {
            var log = GameLog.Quiet();
            var config = GameConfig.Load(log, path);

            Assert.Equal(0, log.LinesWritten);
            Assert.Equal(DemoAdMode.Fail, config.AdMode);
            Assert.Equal("Party", config.ProductName);
            Assert.Equal(AttributionEnvironment.Production, config.AttributionEnvironment);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void The_summary_leaves_the_secrets_out()
    {
        // ToString is what ends up in logs and messages when a config is printed, so it may name
        // the product but neither the SDK key nor the attribution token.
        var text = GameConfig.Defaults.ToString();

        Assert.Contains("One Button Party", text);
        Assert.DoesNotContain(GameConfig.Defaults.SdkKey, text);
        Assert.DoesNotContain(GameConfig.Defaults.AttributionAppToken, text);
    }
}
