/*
 * Checks the path of a setting from write to file. A write changes the value in memory and marks
 * it pending, CommitFrame puts the pending values into the database in one transaction, and Save
 * also folds the write-ahead log into the main file. Tests look at the result through rows read
 * straight from the file, through a SqlWatch that counts commits and statements, or by opening a
 * store again.
 */
using System.Globalization;
using SkyLance.Engine.Storage;

namespace SkyLance.Engine.Tests.Storage;

/// <summary>When writes reach the file, and that unchanged frames cost nothing.</summary>
public sealed class SettingsCommitTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case has its own
    /// folder, removed from use by Dispose.
    /// </summary>
    readonly StoreFolder _folder = new();

    [Fact]
    public void A_write_is_read_at_once_and_reaches_the_file_at_the_end_of_the_frame()
    {
        using var store = _folder.Open();
        store.WriteInt("coins", 200);

        Assert.Equal(200, store.ReadInt("coins", 0));
        Assert.Equal(1, store.PendingCount);
        Assert.DoesNotContain("coins", StoreFolder.ReadRows(_folder.File).Keys);

        store.CommitFrame();

        Assert.Equal(0, store.PendingCount);
        Assert.Equal("int:200", StoreFolder.ReadRows(_folder.File)["coins"]);
    }

    [Fact]
    public void A_frames_writes_reach_the_file_in_one_transaction()
    {
        using var store = _folder.Open();
        // Four writes to three keys follow; level1 is written twice and only its last value, 2,
        // may end up in the file.
        var watch = new SqlWatch(store);
        store.WriteInt("level1", 1);
        store.WriteFloat("Sound", 0.75f);
        store.WriteString("Playername", "Ace");
        store.WriteInt("level1", 2);

        store.CommitFrame();

        Assert.Equal(1, watch.Commits);
        var rows = StoreFolder.ReadRows(_folder.File);
        Assert.Equal("int:2", rows["level1"]);
        // Floats are stored as the decimal form of their bit pattern: 0.75 has the bits 3F400000
        // and is stored as float:1061158912.
        Assert.Equal("float:" + BitConverter.SingleToInt32Bits(0.75f).ToString(CultureInfo.InvariantCulture), rows["Sound"]);
        Assert.Equal("string:Ace", rows["Playername"]);
    }

    // Each value is "int:N", "bits:HEX" for a float given by its bit pattern, or "string:TEXT".
    [Theory]
    [InlineData("int:5", "int:5", false)]
    [InlineData("int:5", "int:6", true)]
    [InlineData("bits:3F800000", "bits:3F800000", false)]
    [InlineData("bits:00000000", "bits:80000000", true)]
    [InlineData("bits:7FC00001", "bits:7FC00001", false)]
    [InlineData("bits:7FC00001", "bits:7FC00002", true)]
    [InlineData("string:Ace", "string:Ace", false)]
    [InlineData("string:Ace", "string:ace", true)]
    [InlineData("int:1065353216", "bits:3F800000", true)]
    [InlineData("int:0", "string:", true)]
    public void Only_a_changed_value_is_pending(string first, string second, bool changed)
    {
        // Floats are compared by bits, not with ==: 0 and -0 are equal numbers but count as a
        // change, while a NaN rewritten with the same bits does not. The type counts too, so the
        // int 1065353216 differs from the float 1 although both have the bits 3F800000.
        using var store = _folder.Open();
        Write(store, first);
        store.CommitFrame();
        // Attached after the first commit, so it counts the second write alone.
        var watch = new SqlWatch(store);

        Write(store, second);
        Assert.Equal(changed ? 1 : 0, store.PendingCount);
        store.CommitFrame();

        Assert.Equal(changed ? 1 : 0, watch.Commits);
        if (!changed)
            Assert.Equal(0, watch.Statements);
    }

    [Fact]
    public void A_frame_that_changes_nothing_allocates_nothing()
    {
        using var store = _folder.Open();
        store.WriteInt("TotalScore", 400);
        store.WriteFloat("Music", 0.5f);
        store.WriteString("Playername", "Ace");
        store.CommitFrame();
        // A separate instance with the same text, so the store must find it unchanged by content
        // and not by reference.
        var name = new string("Ace".AsSpan());
        // One frame before measuring keeps one-time costs, such as JIT compilation, out of the
        // count.
        RunUnchangedFrame(store, name);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 100; frame++)
            RunUnchangedFrame(store, name);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void Dispose_commits_pending_writes()
    {
        var store = _folder.Open();
        store.WriteInt("CurrentDay", 3);
        store.Dispose();

        using var reopened = _folder.Open();
        Assert.Equal(3, reopened.ReadInt("CurrentDay", 0));
    }

    // After Save the main file alone must hold the data, proving the WAL was synced and folded in
    // rather than left in the OS cache, also for writes an earlier frame already committed.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Save_leaves_every_written_value_in_the_main_file(bool pendingAtSave)
    {
        using var store = _folder.Open();
        store.WriteInt("CitymodeUnlocked", 2);
        store.CommitFrame();
        if (pendingAtSave)
            store.WriteInt("CitymodeAdShown", 2);

        store.Save();

        // Copies the main file while the first store is still open, so neither closing that store
        // nor its log file can supply missing values.
        using var copy = new StoreFolder();
        File.Copy(_folder.File, copy.File);
        using var copied = copy.Open();
        Assert.Equal(2, copied.ReadInt("CitymodeUnlocked", 0));
        Assert.Equal(pendingAtSave ? 2 : 0, copied.ReadInt("CitymodeAdShown", 0));
        Assert.Empty(copy.Log.Lines);
    }

    /// <summary>
    /// Writes back what the store already holds. The name must match the stored Playername, or the
    /// frame would have something to commit.
    /// </summary>
    static void RunUnchangedFrame(SqliteSettingsStore store, string name)
    {
        store.WriteInt("TotalScore", store.ReadInt("TotalScore", 0));
        store.WriteFloat("Music", store.ReadFloat("Music", 0f));
        store.WriteString("Playername", name);
        store.CommitFrame();
    }

    /// <summary>
    /// Splits at the first colon and writes to one fixed key, so a second call replaces the first
    /// value even when the type differs.
    /// </summary>
    static void Write(SqliteSettingsStore store, string value)
    {
        var (type, text) = (value[..value.IndexOf(':')], value[(value.IndexOf(':') + 1)..]);
        switch (type)
        {
            case "int": store.WriteInt("key", int.Parse(text, CultureInfo.InvariantCulture)); break;
            case "bits": store.WriteFloat("key", BitConverter.Int32BitsToSingle(int.Parse(text, NumberStyles.HexNumber, CultureInfo.InvariantCulture))); break;
            default: store.WriteString("key", text); break;
        }
    }

    public void Dispose() => _folder.Dispose();
}
