/*
 * Checks recovery from settings files that exist but cannot be used. Damage prepares the bad file,
 * Open moves it aside under a name taken from the fixed clock and starts an empty store, and the
 * tests then inspect the folder and the log. An empty file is the counterexample that must not
 * trigger any of this.
 */
using Microsoft.Data.Sqlite;
using SkyLance.Engine.Storage;

namespace SkyLance.Engine.Tests.Storage;

/// <summary>A settings file that cannot be used is kept aside, reported once, and the game starts fresh.</summary>
public sealed class SettingsRecoveryTests : IDisposable
{
    static readonly DateTimeOffset Moment = new(2026, 12, 23, 8, 30, 15, TimeSpan.Zero);
    const string AsideName = SqliteSettingsStore.FileName + ".corrupt-20261223-083015";

    readonly StoreFolder _folder = new();

    /// <summary>
    /// Each name needs a matching case in Damage, which does nothing for a name it does not know.
    /// </summary>
    public static TheoryData<string> Damages => ["garbage", "other-schema", "torn-page"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void An_unusable_file_is_moved_aside_and_a_fresh_store_starts(string damage)
    {
        Damage(damage);
        // Read before Open, which moves the file; the copy kept aside must match it byte for byte.
        var original = File.ReadAllBytes(_folder.File);

        using (var store = _folder.Open(new FixedClock(Moment)))
        {
            Assert.Empty(store.Entries());
            store.WriteInt("TotalScore", 9);
        }

        var aside = Path.Combine(_folder.Path, AsideName);
        Assert.Equal(original, File.ReadAllBytes(aside));
        var line = Assert.Single(_folder.Log.Lines);
        Assert.DoesNotContain('\n', line);
        Assert.Contains("unusable", line);
        Assert.Contains(AsideName, line);
        using var reopened = _folder.Open();
        Assert.Equal(9, reopened.ReadInt("TotalScore", 0));
        Assert.Single(_folder.Log.Lines);
    }

    [Fact]
    public void A_second_damaged_file_in_the_same_second_does_not_overwrite_the_first()
    {
        Damage("garbage");
        _folder.Open(new FixedClock(Moment)).Dispose();
        // The first Open left a healthy store at the path, so it has to be damaged again. With the
        // clock unmoved both files want the same name, and the second gets the suffix -2.
        Damage("garbage");
        _folder.Open(new FixedClock(Moment)).Dispose();

        Assert.True(File.Exists(Path.Combine(_folder.Path, AsideName)));
        Assert.True(File.Exists(Path.Combine(_folder.Path, AsideName + "-2")));
    }

    [Fact]
    public void An_empty_file_is_a_fresh_store_not_a_damaged_one()
    {
        File.WriteAllBytes(_folder.File, []);

        using var store = _folder.Open();

        Assert.Empty(_folder.Log.Lines);
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.corrupt-*"));
    }

    void Damage(string how)
    {
        switch (how)
        {
            case "garbage":
                File.WriteAllText(_folder.File, "this is not a database, just a text file that happens to sit here\n");
                break;
            case "other-schema":
                // A valid database with a foreign table, so it opens without error and must be
                // rejected for its schema. Pooling is off so that disposing the connection really
                // closes the file.
                using (var connection = new SqliteConnection($"Data Source={_folder.File};Pooling=False"))
                {
                    connection.Open();
                    using var command = connection.CreateCommand();
                    command.CommandText = "CREATE TABLE scores (name TEXT, points INTEGER)";
                    command.ExecuteNonQuery();
                }
                break;
            case "torn-page":
                using (var store = _folder.Open())
                {
                    // 500 values of 200 characters make about 100,000 bytes, far past the first
                    // 4096 that stay intact. Leaving the block disposes the store, which commits
                    // the rows before the bytes are read.
                    for (var i = 0; i < 500; i++) store.WriteString($"key{i}", new string('x', 200));
                }
                var bytes = File.ReadAllBytes(_folder.File);
                // Keep the header so SQLite opens it, and scribble over the pages that hold the rows.
                for (var i = 4096; i < bytes.Length; i += 7) bytes[i] = 0xA5;
                File.WriteAllBytes(_folder.File, bytes);
                // Drops anything logged while preparing the file, since the test expects exactly
                // one line from the recovery.
                _folder.Log.Lines.Clear();
                break;
        }
    }

    public void Dispose() => _folder.Dispose();
}
