/*
 * Checks that a folder or a pipe in the place of the settings file is renamed, logged once and
 * replaced by a working store. Place creates the obstacle, and the first Open does the recovery
 * under a fixed clock.
 */
using System.Diagnostics;
using SkyLance.Engine.Storage;

namespace SkyLance.Engine.Tests.Storage;

/// <summary>Something other than a file at the settings file's path is moved aside like a damaged file, and the game starts fresh.</summary>
public sealed class SettingsNotAFileTests : IDisposable
{
    static readonly DateTimeOffset Moment = new(2026, 12, 23, 8, 30, 15, TimeSpan.Zero);
    /// <summary>
    /// The suffix is Moment written out to the second, so the two must be changed together.
    /// </summary>
    const string AsideName = SqliteSettingsStore.FileName + ".corrupt-20261223-083015";

    readonly StoreFolder _folder = new();

    [Theory]
    [InlineData("folder", "it is a folder")]
    [InlineData("pipe", "it is a pipe")]
    public void An_entry_that_is_not_a_file_is_moved_aside_and_a_fresh_store_starts(string entry, string reason)
    {
        Place(entry);

        using (var store = _folder.Open(new FixedClock(Moment)))
        {
            Assert.False(store.CannotSave);
            Assert.Empty(store.Entries());
            store.WriteInt("TotalScore", 9);
        }

        var aside = Path.Combine(_folder.Path, AsideName);
        if (entry == "folder")
            Assert.Equal("kept", File.ReadAllText(Path.Combine(aside, "inside.txt")));
        else
            Assert.True(File.Exists(aside));
        var line = Assert.Single(_folder.Log.Lines);
        Assert.Contains(reason, line);
        Assert.Contains(AsideName, line);
        // Finds the fresh store's file in place, so nothing more is moved or logged.
        using var reopened = _folder.Open();
        Assert.Equal(9, reopened.ReadInt("TotalScore", 0));
        Assert.Single(_folder.Log.Lines);
    }

    void Place(string entry)
    {
        if (entry == "folder")
        {
            Directory.CreateDirectory(_folder.File);
            File.WriteAllText(Path.Combine(_folder.File, "inside.txt"), "kept");
            return;
        }
        using var mkfifo = Process.Start("mkfifo", [_folder.File]);
        mkfifo.WaitForExit();
        // Stops here if no pipe was made; otherwise the store would start fresh for the wrong
        // reason.
        Assert.Equal(0, mkfifo.ExitCode);
    }

    public void Dispose() => _folder.Dispose();
}
