using OneButtonParty.Platform;

namespace OneButtonParty;

/// <summary>
/// What the build carries as settings: product and store identity, ad keys and units, the attribution token,
/// outbound links and the cross-promotion entries. Shipped as config/game.json beside the game's binaries;
/// the built-in values here are the same, so a missing or broken file only costs one log line.
/// The SDK key and the attribution token are secrets: <see cref="ToString"/> and every log line leave them out.
/// </summary>
public sealed class GameConfig
{
    public const string FileName = "game.json";

    /// <summary>The built-in configuration, equal to the shipped file.</summary>
    public static GameConfig Defaults { get; } = new();

    /// <summary>Where the shipped file sits: config/game.json in the application's folder.</summary>
    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "config", FileName);

    public string ProductName { get; init; } = "One Button Party";
    /// <summary>The application's package identifier, also its id on the store.</summary>
    public string ApplicationId { get; init; } = "com.onebuttonparty.game";
    /// <summary>Host of the store's web pages, used where the store app is not available.</summary>
    public string StoreHost { get; init; } = "play.google.com";
    /// <summary>How the demo ad network behaves unless the command line says otherwise.</summary>
    public DemoAdMode AdMode { get; init; } = DemoAdMode.Demo;

    /// <summary>The ad mediation SDK key: 86 letters, digits and underscores. Never log it.</summary>
    public string SdkKey { get; init; } = "obp_demo_M0XvqZjxTW3xvboSRt5Mh3dAwVtRMflhbmuaptt0Azn0_DNRUQxA7_1p2Td8VKqxryo1nIj7BRd03";
    public string InterstitialAdUnitId { get; init; } = "c0acb3dea13519a6";
    public string BannerAdUnitId { get; init; } = "0a077bbd142880e8";
    public string RewardedAdUnitId { get; init; } = "YOUR_REWARDED_AD_UNIT_ID";
    public string RewardedInterstitialAdUnitId { get; init; } = "YOUR_REWARDED_INTERSTITIAL_AD_UNIT_ID";
    public string MRecAdUnitId { get; init; } = "YOUR_MREC_AD_UNIT_ID";

    /// <summary>Identifies the app to the attribution SDK. Never log it.</summary>
    public string AttributionAppToken { get; init; } = "YOUR_ATTRIBUTION_APP_TOKEN";
    public AttributionEnvironment AttributionEnvironment { get; init; } = AttributionEnvironment.Test;

    /// <summary>The partner games portal: https on the portal's host, the partner id under the query key "id".</summary>
    public string PartnerPortalUrl { get; init; } = "https://portal.onebuttonparty.example/play?id=obp2741";
    /// <summary>Where the "more" control leads.</summary>
    public string MoreUrl { get; init; } = "https://onebuttonparty.example/more";

    /// <summary>The games the cross-promotion panel and the demo ads advertise.</summary>
    public IReadOnlyList<PromoEntry> CrossPromotion { get; init; } = new PromoEntry[]
    {
        new("catfish", "Cat Catch Fish", "Swipe the good fish, dodge the bad ones!", "https://onebuttonparty.example/games/catfish"),
        new("sumo", "Sumo", "Charge and push them off the ring!", "https://onebuttonparty.example/games/sumo"),
        new("football", "Football", "Spin, hold, run and score!", "https://onebuttonparty.example/games/football"),
        new("cannonhit", "Cannon Hit", "Fire away and roll the big ball home!", "https://onebuttonparty.example/games/cannonhit"),
        new("pinball", "Pinball", "Flip fast: first side to three wins!", "https://onebuttonparty.example/games/pinball"),
        new("spaceball", "Space Ball", "Slide your paddle and guard your goal!", "https://onebuttonparty.example/games/spaceball"),
        new("tankfight", "Tank Fight", "Turn, fire, drive: last tank standing wins!", "https://onebuttonparty.example/games/tankfight"),
        new("gunfight", "Gun Fight", "Grab the mystery boxes and shoot first!", "https://onebuttonparty.example/games/gunfight"),
        new("stonefight", "Stone Fight", "Claim the stones and throw to win!", "https://onebuttonparty.example/games/stonefight"),
    };

    /// <summary>Reads the shipped file (<see cref="DefaultPath"/>).</summary>
    public static GameConfig Load(GameLog log) => Load(log, DefaultPath);

    /// <summary>Reads <paramref name="path"/>; when it is missing, unreadable or not a usable configuration,
    /// logs one line and returns <see cref="Defaults"/>. Keys the file leaves out keep their built-in values.</summary>
    public static GameConfig Load(GameLog log, string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            log.Write($"Game config {path} is missing; using the built-in values");
            return Defaults;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            log.Write($"Game config {path} cannot be read ({e.GetType().Name}); using the built-in values");
            return Defaults;
        }

        // Read with our own small reader: the framework's JSON library would cost the start-up tens of
        // milliseconds and megabytes of memory for one small file.
        GameConfig? config;
        try
        {
            config = FromJson(JsonParser.Parse(text));
        }
        catch (Exception e) when (e is JsonFormatException or InvalidDataException)
        {
            // A value of the wrong kind has no line to blame; neither names the value found there.
            var at = e is JsonFormatException bad ? $" at line {bad.Line}" : "";
            log.Write($"Game config {path} is broken{at}; using the built-in values");
            return Defaults;
        }

        var problem = config is null ? "it is empty" : config.Problem();
        if (problem is null) return config!;
        log.Write($"Game config {path} is not usable ({problem}); using the built-in values");
        return Defaults;
    }

    /// <summary>The configuration a parsed file describes, keys matched in any case; null for a file that
    /// holds only null. A value of the wrong kind throws an <see cref="InvalidDataException"/>: a broken file.</summary>
    private static GameConfig? FromJson(JsonValue root)
    {
        if (root.Kind == JsonKind.Null) return null;
        if (root.Kind != JsonKind.Object) throw new InvalidDataException("The configuration is not an object");
        var d = Defaults;
        var f = new Fields(root);
        return new GameConfig
        {
            ProductName = f.Text("productName", d.ProductName)!,
            ApplicationId = f.Text("applicationId", d.ApplicationId)!,
            StoreHost = f.Text("storeHost", d.StoreHost)!,
            AdMode = f.Choice<DemoAdMode>("adMode", d.AdMode, DemoAdModes.TryParse),
            SdkKey = f.Text("sdkKey", d.SdkKey)!,
            InterstitialAdUnitId = f.Text("interstitialAdUnitId", d.InterstitialAdUnitId)!,
            BannerAdUnitId = f.Text("bannerAdUnitId", d.BannerAdUnitId)!,
            RewardedAdUnitId = f.Text("rewardedAdUnitId", d.RewardedAdUnitId)!,
            RewardedInterstitialAdUnitId = f.Text("rewardedInterstitialAdUnitId", d.RewardedInterstitialAdUnitId)!,
            MRecAdUnitId = f.Text("mRecAdUnitId", d.MRecAdUnitId)!,
            AttributionAppToken = f.Text("attributionAppToken", d.AttributionAppToken)!,
            AttributionEnvironment = f.Choice<AttributionEnvironment>("attributionEnvironment", d.AttributionEnvironment, TryEnvironment),
            PartnerPortalUrl = f.Text("partnerPortalUrl", d.PartnerPortalUrl)!,
            MoreUrl = f.Text("moreUrl", d.MoreUrl)!,
            CrossPromotion = f.Promotions("crossPromotion", d.CrossPromotion)!,
        };
    }

    /// <summary>What is wrong with the values, or null when they are usable. Names fields, never secret values.</summary>
    public string? Problem()
    {
        if (string.IsNullOrWhiteSpace(ProductName)) return "productName is empty";
        if (!IsPackageName(ApplicationId)) return "applicationId is not a package name like com.example.game";
        // The rate and share links are built on it, so it must not be able to carry a path, port or user.
        if (!WebLink.IsPlainHostName(StoreHost)) return "storeHost is not a plain host name";
        if (!IsSdkKey(SdkKey)) return "sdkKey is not 86 letters, digits and underscores";
        if (!IsHexUnit(InterstitialAdUnitId)) return "interstitialAdUnitId is not 16 lower-case hex digits";
        if (!IsHexUnit(BannerAdUnitId)) return "bannerAdUnitId is not 16 lower-case hex digits";
        if (string.IsNullOrWhiteSpace(RewardedAdUnitId)) return "rewardedAdUnitId is empty";
        if (string.IsNullOrWhiteSpace(RewardedInterstitialAdUnitId)) return "rewardedInterstitialAdUnitId is empty";
        if (string.IsNullOrWhiteSpace(MRecAdUnitId)) return "mRecAdUnitId is empty";
        if (string.IsNullOrWhiteSpace(AttributionAppToken)) return "attributionAppToken is empty";
        if (!IsWebLink(PartnerPortalUrl)) return "partnerPortalUrl is not an https link on a plain host name";
        if (!IsWebLink(MoreUrl)) return "moreUrl is not an https link on a plain host name";
        if (CrossPromotion is null || CrossPromotion.Count == 0) return "crossPromotion has no entries";
        for (var i = 0; i < CrossPromotion.Count; i++)
        {
            var e = CrossPromotion[i];
            if (e is null || string.IsNullOrWhiteSpace(e.Icon) || string.IsNullOrWhiteSpace(e.Name) || e.Tagline is null || !IsWebLink(e.Url))
                return $"crossPromotion entry {i + 1} needs an icon, a name, a tagline and an https url on a plain host name";
        }
        return null;
    }

    /// <summary>A summary for the log, without the secrets.</summary>
    public override string ToString() =>
        $"{ProductName} ({ApplicationId}), store {StoreHost}, ads {DemoAdModes.Name(AdMode)}, sdk key {Masked(SdkKey)}, " +
        $"attribution {AttributionEnvironment.ToString().ToLowerInvariant()} with token {Masked(AttributionAppToken)}, " +
        $"{CrossPromotion.Count} promoted games";

    private static string Masked(string? secret) => string.IsNullOrEmpty(secret) ? "(none)" : "(set)";

    private static bool IsSdkKey(string? key)
    {
        if (key is null || key.Length != 86) return false;
        foreach (var c in key)
            if (!(char.IsAsciiLetterOrDigit(c) || c == '_')) return false;
        return true;
    }

    private static bool IsHexUnit(string? id)
    {
        if (id is null || id.Length != 16) return false;
        foreach (var c in id)
            if (!(char.IsAsciiDigit(c) || c is >= 'a' and <= 'f')) return false;
        return true;
    }

    private static bool IsWebLink(string? url) => WebLink.IsSecure(url);

    // Android's rule: two or more dot-separated parts, each a letter followed by letters, digits or
    // underscores. It ends the share link unescaped, so nothing else may get in.
    private static bool IsPackageName(string? id)
    {
        if (string.IsNullOrEmpty(id) || id.Length > 255) return false;
        var parts = id.Split('.');
        if (parts.Length < 2) return false;
        foreach (var part in parts)
        {
            if (part.Length == 0 || !char.IsAsciiLetter(part[0])) return false;
            foreach (var c in part)
                if (!(char.IsAsciiLetterOrDigit(c) || c == '_')) return false;
        }
        return true;
    }

    private static bool TryEnvironment(string text, out AttributionEnvironment environment)
    {
        switch (text.Trim().ToLowerInvariant())
        {
            case "test": environment = AttributionEnvironment.Test; return true;
            case "production": environment = AttributionEnvironment.Production; return true;
            default: environment = AttributionEnvironment.Test; return false;
        }
    }

    private delegate bool Parse<T>(string text, out T value);

    /// <summary>The keys of one JSON object, read the way the file means them: a key left out keeps its
    /// built-in value, null stands for nothing, and a value of another kind is a broken file.</summary>
    private readonly struct Fields(JsonValue obj)
    {
        public string? Text(string key, string? otherwise)
        {
            if (!Find(key, out var v)) return otherwise;
            return v.Kind switch
            {
                JsonKind.String => v.Text,
                JsonKind.Null => null,
                _ => throw new InvalidDataException($"{key} is not text"),
            };
        }

        public T Choice<T>(string key, T otherwise, Parse<T> parse)
        {
            if (!Find(key, out var v)) return otherwise;
            if (v.Kind == JsonKind.String && parse(v.Text!, out var value)) return value;
            throw new InvalidDataException($"{key} is not one of its names");
        }

        public IReadOnlyList<PromoEntry>? Promotions(string key, IReadOnlyList<PromoEntry> otherwise)
        {
            if (!Find(key, out var v)) return otherwise;
            if (v.Kind == JsonKind.Null) return null;
            if (v.Kind != JsonKind.Array) throw new InvalidDataException($"{key} is not a list");
            var entries = new List<PromoEntry>(v.Items.Count);
            foreach (var item in v.Items)
            {
                if (item.Kind == JsonKind.Null)
                {
                    entries.Add(null!);
                    continue;
                }
                if (item.Kind != JsonKind.Object) throw new InvalidDataException($"{key} holds something that is not an entry");
                var e = new Fields(item);
                entries.Add(new PromoEntry(e.Text("icon", null)!, e.Text("name", null)!, e.Text("tagline", null)!, e.Text("url", null)!));
            }
            return entries;
        }

        // Keys match in any case; of repeated keys the last one counts.
        private bool Find(string key, out JsonValue value)
        {
            var found = false;
            value = null!;
            foreach (var p in obj.Members)
            {
                if (!string.Equals(p.Key, key, StringComparison.OrdinalIgnoreCase)) continue;
                value = p.Value;
                found = true;
            }
            return found;
        }
    }
}
