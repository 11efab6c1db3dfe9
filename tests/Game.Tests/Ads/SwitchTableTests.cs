/*
 * Compares the switch table of CallAds, read through SwitchCount, SwitchName and SwitchValue, with
 * the boolean static fields found by reflection. Tests set the fields directly, or fill them
 * through a ChainFixture over a file with one key, then look for any other field that changed.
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
    /// The type filter leaves out instance, and a new public boolean static joins these tests
    /// without an edit here.
    /// </summary>
    private static readonly FieldInfo[] Statics =
        typeof(CallAds).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.FieldType == typeof(bool)).ToArray();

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
        foreach (var field in Statics)
        {
            field.SetValue(null, true);
            // This query is lazy and runs inside the assertion below, so the field must stay true
            // until then; clearing it earlier would give an empty reading.
            var reading = Enumerable.Range(0, CallAds.SwitchCount).Where(CallAds.SwitchValue).Select(i => names[i]);
            Assert.Equal([field.Name], reading);
            field.SetValue(null, false);
        }
    }

    [Fact]
    public void The_reset_clears_every_static_and_the_instance()
    {
        foreach (var field in Statics) field.SetValue(null, true);
        CallAds.instance = new AdsFixture().Gates;

        CallAds.ResetForTests();

        Assert.Empty(Statics.Where(f => (bool)f.GetValue(null)!).Select(f => f.Name));
        Assert.Null(CallAds.instance);
    }

    [Theory]
    [MemberData(nameof(RemoteKeys))]
    public void A_remote_key_fills_the_switch_of_its_name_and_no_other(string key)
    {
        using var file = new TemporaryFile($$"""{"{{key}}": true}""");
        using var chain = new ChainFixture(RemoteConfigSources.FromOption(file.Path));

        chain.RunChain();

        // The names come in the order of Statics, not of assignment. The first two are set by the
        // chain itself, the third by the file.
        Assert.Equal(["isRemoteConfig", "dataFetched", key], Statics.Where(f => (bool)f.GetValue(null)!).Select(f => f.Name));
    }
}
