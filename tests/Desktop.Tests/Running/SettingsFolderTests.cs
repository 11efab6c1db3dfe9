/*
 * Starts the headless menu on data folders that hinder saving, and compares the state dump, the
 * console lines and the folder's contents. Each test runs the menu more than once on the same
 * folder, because only a later run shows whether a value was really kept.
 */
using System.Text.Json;
using SkyLance.Engine.Device;
using SkyLance.Engine.Storage;
using SkyLance.TestSupport;

namespace SkyLance.Desktop.Tests.Running;

/// <summary>The real game starts whatever state its settings store is in, and the menu says when nothing will be saved.</summary>
public sealed class SettingsFolderTests : IDisposable
{
    private readonly RunFolder _folder = new();
    private bool _protected;

    [Fact]
    public void A_folder_in_place_of_the_settings_file_is_moved_aside_and_the_game_saves_as_usual()
    {
        // Creates the data folder on the way, so the game finds a directory where its settings
        // file belongs.
        Directory.CreateDirectory(Path.Combine(_folder.DataDir, SqliteSettingsStore.FileName));

        var (state, output) = RunMenu("store int TotalScore 5\n");

        var aside = Assert.Single(Directory.GetDirectories(_folder.DataDir, SqliteSettingsStore.FileName + ".corrupt-*"));
        Assert.Contains(Path.GetFileName(aside), Assert.Single(SettingsLines(output)));
        Assert.False(NoticeShown(state));
        // A second run finds the value and prints no settings line, so the first run left a
        // working store behind.
        var (next, nextOutput) = RunMenu("");
        Assert.Empty(SettingsLines(nextOutput));
        Assert.Contains(("TotalScore", 5), StoredInts(next));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_read_only_data_folder_starts_the_menu_with_what_it_holds_and_a_notice(bool holdsStore)
    {
        Directory.CreateDirectory(_folder.DataDir);
        // This run must come before the folder is protected, as it is what puts a store with
        // TotalScore 5 there. Without it the folder stays empty.
        if (holdsStore) RunMenu("store int TotalScore 5\n");
        var before = Contents();
        WriteProtection.Set(_folder.DataDir, on: true);
        _protected = true;

        var (state, output) = RunMenu("store int Music 3\n");

        Assert.Contains("settings will not be kept", Assert.Single(SettingsLines(output)));
        Assert.True(NoticeShown(state));
        // The new value lives for this run only: its own dump shows it, while the next run's must
        // not.
        Assert.Contains(("Music", 3), StoredInts(state));
        Assert.Equal(holdsStore, StoredInts(state).Contains(("TotalScore", 5)));
        Assert.DoesNotContain(("Music", 3), StoredInts(RunMenu("").State));
        Assert.Equal(before, Contents());
    }

    // Runs the menu for a few frames after the script's first lines and returns the dump and the console output.
    private (JsonElement State, string Output) RunMenu(string firstLines)
    {
        // A fresh name for each run keeps a dump from being mistaken for that of an earlier run in
        // the same test.
        var dump = _folder.PathOf($"state-{Guid.NewGuid():N}.json");
        var script = _folder.Script($"{firstLines}frames 3\ndump {dump}\n", $"script-{Guid.NewGuid():N}.txt");
        var (code, output, error) = GameProcess.Run("--headless", "--scene", "Mainmenu", "--remote-config", "none", "--data-dir", _folder.DataDir, "--script", script);
        Assert.True(code == 0, error);
        using var state = JsonDocument.Parse(File.ReadAllText(dump));
        // The clone outlives the document, which is disposed on return.
        return (state.RootElement.Clone(), output);
    }

    // The data folder's entries, with the settings file's bytes: the log, which still appends, aside.
    private Dictionary<string, string> Contents() =>
        Directory.GetFileSystemEntries(_folder.DataDir).ToDictionary(p => Path.GetFileName(p),
            p => Path.GetFileName(p) == FileLog.FileName ? "" : Convert.ToBase64String(File.ReadAllBytes(p)));

    private static string[] SettingsLines(string output) =>
        output.Split('\n').Where(l => l.StartsWith("settings store:", StringComparison.Ordinal)).ToArray();

    /// <summary>
    /// Single throws when the object is missing or doubled, so a menu without the notice fails the
    /// test instead of passing as hidden.
    /// </summary>
    private static bool NoticeShown(JsonElement state) =>
        state.GetProperty("objects").EnumerateArray().Single(o => o.GetProperty("name").GetString() == "settingsnotice").GetProperty("active").GetBoolean();

    private static IEnumerable<(string, int)> StoredInts(JsonElement state) =>
        state.GetProperty("store").EnumerateArray().Where(e => e.GetProperty("type").GetString() == "int")
            .Select(e => (e.GetProperty("key").GetString()!, e.GetProperty("value").GetInt32()));

    public void Dispose()
    {
        // Has to come before the folder is disposed, since that deletes the data folder with all
        // it holds.
        if (_protected) WriteProtection.Set(_folder.DataDir, on: false);
        _folder.Dispose();
    }
}
