using OneButtonParty.Platform;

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
        File.Delete(path);

        store.SetInt("Sound", 1);

        Assert.False(File.Exists(path));
    }

    [Theory]
    [InlineData("{not json")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("42")]
    public void A_corrupt_file_is_moved_aside_and_the_store_starts_empty(string contents)
    {
        var path = _dir.File("settings.json");
        File.WriteAllText(path, contents);

        var store = SettingsStore.Open(path, _log);

        Assert.Empty(store.Snapshot());
        Assert.False(File.Exists(path));
        var aside = Assert.Single(Directory.GetFiles(_dir.Path, "settings.json.corrupt-*"));
        Assert.Equal(contents, File.ReadAllText(aside));
        var line = Assert.Single(_log.Recent);
        Assert.Contains("moved it to " + aside, line);

        store.SetInt("Sound", 1);
        Assert.Equal(1, SettingsStore.Open(path, _log).GetInt("Sound"));
    }

    [Fact]
    public void Entries_that_are_not_integers_are_dropped_one_log_line_each()
    {
        var path = _dir.File("settings.json");
        File.WriteAllText(path, """{"Sound": 1, "Name": "Ann", "Volume": 0.5, "On": true, "Huge": 99999999999, "List": [1]}""");

        var store = SettingsStore.Open(path, _log);

        Assert.Equal(new[] { KeyValuePair.Create("Sound", 1) }, store.Snapshot());
        Assert.Equal(5, _log.Recent.Count);
        Assert.Contains(_log.Recent, l => l.Contains("'Volume'") && l.Contains("not an integer"));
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
        var failure = Assert.Single(_log.Recent);
        Assert.StartsWith($"Settings could not be saved to {path}", failure);

        File.Delete(blocker);
        store.SetInt("Sound", 2);

        Assert.True(store.IsSaving);
        Assert.Equal($"Settings saved to {path} again", _log.Recent[^1]);
        Assert.Equal(2, _log.Recent.Count);
        var again = SettingsStore.Open(path, _log);
        Assert.Equal(2, again.GetInt("Sound"));
        Assert.Equal(7, again.GetInt("BestScore"));
    }
}
