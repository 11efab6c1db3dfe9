/*
 * Takes a store through a good commit, failing commits on a full disk and a commit once room
 * returns, then reopens it. WriteFailing and HasUnsavedChanges rise and fall together here, while
 * CannotSave is false even during the failure. The first store closes before the second opens, so
 * the last reads show what reached the disk.
 */
using SkyLance.Engine.Storage;

namespace SkyLance.Engine.Tests.Storage;

/// <summary>A disk that fills while the game runs: the store says so, keeps the change and retries it, and it lands once there is room.</summary>
public sealed class SettingsFullDiskTests
{
    [SmallDiskFact]
    public void Writes_on_a_full_disk_are_reported_kept_and_retried_until_they_land()
    {
        using var disk = SmallDisk.Mount();
        var log = new ListLog();
        var big = new string('x', SmallDisk.Bytes / 3);
        using (var store = SqliteSettingsStore.Open(disk.Path, log))
        {
            store.WriteInt("TotalScore", 5);
            store.CommitFrame();
            Assert.False(store.WriteFailing);
            Assert.False(store.HasUnsavedChanges);

            var filler = disk.Fill();
            store.WriteInt("TotalScore", 600);
            store.WriteString("PlayerName", big);
            // Five commits in a row fail, yet the log may gain only one line about it.
            for (var frame = 0; frame < 5; frame++) store.CommitFrame();
            Assert.True(store.WriteFailing);
            Assert.True(store.HasUnsavedChanges);
            Assert.False(store.CannotSave);
            Assert.Single(log.Lines, l => l.Contains("could not write the settings file", StringComparison.Ordinal));

            // No value is written again after this, so the next commit has to land both pending
            // ones.
            File.Delete(filler);
            store.CommitFrame();
            Assert.False(store.WriteFailing);
            Assert.False(store.HasUnsavedChanges);
        }
        using var reopened = SqliteSettingsStore.Open(disk.Path, log);
        Assert.Equal(600, reopened.ReadInt("TotalScore", 0));
        Assert.Equal(big, reopened.ReadString("PlayerName", ""));
    }
}
