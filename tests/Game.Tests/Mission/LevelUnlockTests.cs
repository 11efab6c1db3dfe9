/*
 * Activates the levelunlock component on a bare host, without a mission, and reads the stored
 * keys. The level number must be set first, because the component writes as soon as it becomes
 * active.
 */
using SkyLance.Game.Frontend;
using SkyLance.Game.Mission;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Mission;

/// <summary>The key that a complete panel stores for the menu, by the level just played.</summary>
public sealed class LevelUnlockTests : GameStaticsTest
{
    [Theory]
    [InlineData(0, "level1")]
    [InlineData(4, "level5")]
    [InlineData(8, "level9")]
    [InlineData(9, "level10")]
    public void Each_activation_stores_1_under_the_key_of_the_level_just_played(int level, string key)
    {
        var host = GameTestHost.Create();
        Mainmenu.levelNo = level;
        // A value other than 1 is planted, so the assertion proves a write.
        host.Store.WriteInt(key, 2);
        var panel = host.AddRoot<levelunlock>("completepnl").Owner;
        Assert.Equal(1, host.Store.ReadInt(key, 0));

        host.Store.WriteInt(key, 5);
        panel.SetActive(false);
        panel.SetActive(true);

        Assert.Equal(1, host.Store.ReadInt(key, 0));
        Assert.Single(host.Store.Entries());
    }

    /// <summary>
    /// The values just outside the valid range of 0 to 9.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(10)]
    public void A_level_number_outside_the_ten_levels_stores_nothing(int level)
    {
        var host = GameTestHost.Create();
        Mainmenu.levelNo = level;

        host.AddRoot<levelunlock>("completepnl");

        Assert.Empty(host.Store.Entries());
    }
}
