/*
 * Compares the boolean statics of CallAds, found by reflection, with the names and values that its
 * table gives for each index below SwitchCount. The rows are tried by raising one static at a
 * time, the reset by creating a new host, and the copy by running a file with a single key through
 * the whole chain. The tests write to shared statics, so they depend on starting with them off.
 */
using System.Reflection;
using SkyLance.Game.Ads;
using SkyLance.Game.Platform;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Ads;

/// <summary>
/// The one table of CallAds' boolean statics, which the dump, the copy of the remote values and the reset walk,
/// against the statics themselves: a row that names one switch and reaches another is caught here.
/// </summary>
public sealed class SwitchTableTests : GameStaticsTest
{
    /// <summary>
    /// The type filter leaves out CallAds.instance, which is static but not a boolean.
    /// </summary>
    private static readonly PropertyInfo[] Statics =
        typeof(CallAds).GetProperties(BindingFlags.Public | BindingFlags.Static).Where(p => p.PropertyType == typeof(bool)).ToArray();

    public static TheoryData<string> RemoteKeys => new(AdsFixture.RemoteSwitches);

    private static List<string> TableNames() => Enumerable.Range(0, CallAds.SwitchCount).Select(CallAds.SwitchName).ToList();

    [Fact]
    public void The_table_names_every_boolean_static_once_in_declaration_order()
    {
        Assert.Equal(Statics.Select(f => f.Name), TableNames());
    }

    [Fact]
    public void Each_row_reads_the_static_of_its_own_name()
    {
        var names = TableNames();
        foreach (var property in Statics)
        {
            // With one static on, exactly one row may read true. A row wired to another switch
            // would give the wrong name, or two names.
            property.SetValue(null, true);
            var reading = Enumerable.Range(0, CallAds.SwitchCount).Where(CallAds.SwitchValue).Select(i => names[i]);
            Assert.Equal([property.Name], reading);
            property.SetValue(null, false);
        }
    }

    [Fact]
    public void A_new_host_starts_with_every_static_off_and_no_instance_whatever_the_last_one_set()
    {
        // The fixture sets CallAds.instance, so the null check at the end proves a reset.
        _ = new AdsFixture();
        foreach (var property in Statics) property.SetValue(null, true);

        _ = GameTestHost.Create();

        Assert.Empty(Statics.Where(p => (bool)p.GetValue(null)!).Select(p => p.Name));
        Assert.Null(CallAds.instance);
    }

    [Theory]
    [MemberData(nameof(RemoteKeys))]
    public void A_remote_key_fills_the_switch_of_its_name_and_no_other(string key)
    {
        using var file = new TemporaryFile($$"""{"{{key}}": true}""");
        using var chain = new ChainFixture(RemoteConfigSources.FromOption(file.Path));

        chain.RunChain();

        // The list follows declaration order, so the chain's own two flags come before the key.
        Assert.Equal(["isRemoteConfig", "dataFetched", key], Statics.Where(f => (bool)f.GetValue(null)!).Select(f => f.Name));
    }
}
