/*
 * Checks DemoStore directly over a memory store, without a game: reads and writes go through the
 * wrapper, and the inner store is inspected separately to see what got past it.
 */
using SkyLance.Engine.Storage;
using SkyLance.Game.Demo;

namespace SkyLance.Game.Tests.Demo;

/// <summary>The demo's shield over the store: what the demo writes it reads back, the real store never sees, and dropping forgets.</summary>
public sealed class DemoStoreTests
{
    [Fact]
    public void Writes_while_shielded_are_read_back_never_reach_the_real_store_and_are_gone_once_dropped()
    {
        var inner = new MemorySettingsStore();
        inner.WriteInt("TotalScore", 100);
        inner.WriteString("PlayerName", "Ada");
        var store = new DemoStore(inner);
        var before = inner.Entries();

        store.Shield();
        store.WriteInt("TotalScore", 300);
        store.WriteInt("level1", 1);
        // Writes a float over a key the inner store holds as a string. The shielded entry must
        // hide the old one completely, so a string read then gives the default "none" and not
        // "Ada".
        store.WriteFloat("PlayerName", 2f);
        // Committing and saving are the calls that could flush held writes, so both are made
        // before the inner store is compared with its snapshot.
        store.CommitFrame();
        store.Save();

        Assert.Equal(300, store.ReadInt("TotalScore", 0));
        Assert.Equal(1, store.ReadInt("level1", 0));
        Assert.Equal(2f, store.ReadFloat("PlayerName", 0f));
        Assert.Equal("none", store.ReadString("PlayerName", "none"));
        Assert.Contains(store.Entries(), entry => entry is { Key: "level1", Type: "int" });
        Assert.Equal(before, inner.Entries());

        store.Drop();

        Assert.Equal(100, store.ReadInt("TotalScore", 0));
        Assert.Equal(0, store.ReadInt("level1", 0));
        Assert.Equal("Ada", store.ReadString("PlayerName", "none"));
        Assert.Equal(before, store.Entries());
    }

    /// <summary>
    /// Reads from the inner store rather than the wrapper, since the wrapper would also return
    /// values it had merely kept to itself.
    /// </summary>
    [Fact]
    public void Unshielded_it_writes_through()
    {
        var inner = new MemorySettingsStore();
        var store = new DemoStore(inner);

        store.WriteInt("a", 1);
        store.WriteFloat("b", 2f);
        store.WriteString("c", "3");

        Assert.Equal(1, inner.ReadInt("a", 0));
        Assert.Equal(2f, inner.ReadFloat("b", 0f));
        Assert.Equal("3", inner.ReadString("c", ""));
    }
}
