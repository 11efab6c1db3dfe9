/*
 * Writes integers, floats and texts to a settings store and checks what comes back, first from the
 * open store and then from one reopened on the same folder. Each test opens its store in a
 * temporary folder, writes, and hands the store and a check to CheckNowAndAfterReopen, which runs
 * the check, disposes the store and runs the check again on a new one. The tests therefore leave
 * disposal to that helper, and a check must use the store it is given, not the captured one.
 */
using SkyLance.Engine.Storage;

namespace SkyLance.Engine.Tests.Storage;

/// <summary>What each type reads back, now and after the file is reopened.</summary>
public sealed class SettingsValueTests : IDisposable
{
    readonly StoreFolder _folder = new();

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void Integers_round_trip(int value)
    {
        var store = _folder.Open();
        store.WriteInt("TotalScore", value);
        // The fallback 12345 is none of the written values, so a lost write cannot pass by
        // returning the default.
        _folder.CheckNowAndAfterReopen(store, s => Assert.Equal(value, s.ReadInt("TotalScore", 12345)));
    }

    [Theory]
    [InlineData(0x3F8CCCCD)] // 1.1
    [InlineData(unchecked((int)0x80000000))] // negative zero, which a REAL column folds into 0
    [InlineData(0x7FC00001)] // NaN with a payload, which a REAL column turns into NULL
    [InlineData(unchecked((int)0xFFC00000))] // negative NaN
    [InlineData(0x7F800000)] // infinity
    [InlineData(0x00000001)] // smallest subnormal
    [InlineData(0x7F7FFFFF)] // largest finite
    public void Floats_round_trip_bit_for_bit(int bits)
    {
        var store = _folder.Open();
        store.WriteFloat("Music", BitConverter.Int32BitsToSingle(bits));
        // Compares bit patterns because float equality treats negative zero and zero as the same
        // and cannot tell one NaN from another.
        _folder.CheckNowAndAfterReopen(store, s => Assert.Equal(bits, BitConverter.SingleToInt32Bits(s.ReadFloat("Music", 9.5f))));
    }

    [Theory]
    [InlineData("")]
    [InlineData("Pilot")]
    [InlineData("ünïcødé ✈ 漢字 🚁")]
    [InlineData("line\nbreak\ttab")]
    [InlineData("nul\0inside")]
    [InlineData("'); DROP TABLE settings; --")]
    public void Texts_round_trip(string value)
    {
        var store = _folder.Open();
        store.WriteString("Playername", value);
        _folder.CheckNowAndAfterReopen(store, s => Assert.Equal(value, s.ReadString("Playername", "fallback")));
    }

    [Theory]
    [InlineData(null, "int")]
    [InlineData(null, "float")]
    [InlineData(null, "string")]
    [InlineData("int", "float")]
    [InlineData("int", "string")]
    [InlineData("float", "int")]
    [InlineData("float", "string")]
    [InlineData("string", "int")]
    [InlineData("string", "float")]
    public void An_absent_key_or_another_type_reads_as_the_default(string? written, string read)
    {
        // With null nothing is written, so the key is absent. Otherwise the defaults differ from
        // what a conversion would give: an int 5 read as a float must return -3.25, not 5.
        var store = _folder.Open();
        switch (written)
        {
            case "int": store.WriteInt("key", 5); break;
            case "float": store.WriteFloat("key", 2.5f); break;
            case "string": store.WriteString("key", "five"); break;
        }
        _folder.CheckNowAndAfterReopen(store, s =>
        {
            switch (read)
            {
                case "int": Assert.Equal(42, s.ReadInt("key", 42)); break;
                case "float": Assert.Equal(-3.25f, s.ReadFloat("key", -3.25f)); break;
                default: Assert.Equal("default", s.ReadString("key", "default")); break;
            }
        });
    }

    [Fact]
    public void Keys_are_case_sensitive_and_a_write_of_another_type_replaces_the_value()
    {
        var store = _folder.Open();
        store.WriteFloat("Music", 0.4f);
        store.WriteInt("music", 1);
        // Commits the frame between the two writes to "Music", so the text has to replace a float
        // that has already been through a commit.
        store.CommitFrame();
        store.WriteString("Music", "loud");

        _folder.CheckNowAndAfterReopen(store, s =>
        {
            Assert.Equal(-1f, s.ReadFloat("Music", -1f));
            Assert.Equal("loud", s.ReadString("Music", ""));
            Assert.Equal(1, s.ReadInt("music", 0));
            Assert.Equal(0, s.ReadInt("MUSIC", 0));
        });
    }

    [Fact]
    public void Entries_list_every_key_with_its_type_sorted_by_ordinal()
    {
        var store = _folder.Open();
        store.WriteString("ä", "umlaut");
        store.WriteInt("b", 2);
        store.WriteFloat("B", 0.5f);
        store.WriteString("a", "");
        // Ordinal order compares character codes: B (66), a (97), b (98), ä (228). A cultural sort
        // would put ä beside a, and the writes above come in yet another order.
        StoredValue[] expected =
        [
            new("B", "float", 0.5f),
            new("a", "string", ""),
            new("b", "int", 2),
            new("ä", "string", "umlaut"),
        ];

        _folder.CheckNowAndAfterReopen(store, s => Assert.Equal(expected, s.Entries()));
    }

    public void Dispose() => _folder.Dispose();
}
