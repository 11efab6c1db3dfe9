/*
 * Fills the store with a result for level 1 of one mode, opens the level panels and reads the
 * tiles back by object name. Names are built from the mode, the level number and a suffix, as in
 * missionlevel1best or citylevel1star0, which the Text and Lit helpers look up.
 */
using SkyLance.Engine.UI;
using SkyLance.Game.Frontend;
using SkyLance.Game.Scenes;
using SkyLance.Game.State;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Frontend;

/// <summary>The level select tiles: each level's name, its stars and best time from the store, and a lock that hides them.</summary>
public sealed class LevelTileTests : GameStaticsTest
{
    [Theory]
    [InlineData("missionlevel", "citylevel")]
    [InlineData("citylevel", "missionlevel")]
    public void A_tile_shows_its_level_name_stars_and_best_time_and_only_its_own_mode(string mode, string other)
    {
        using var game = FrontendFixture.Recording();
        var mission = mode == "missionlevel";
        // 83.4 seconds is one minute and 23.4 seconds, which the tile shows as 1:23 with the
        // fraction dropped.
        game.Host.Store.WriteFloat(mission ? SavedKeys.BestMission(1) : SavedKeys.BestCity(1), 83.4f);
        game.Host.Store.WriteInt(mission ? SavedKeys.StarsMission(1) : SavedKeys.StarsCity(1), 2);
        game.Enter("Mainmenu");
        var navigator = game.Host.FindByPathOrName("Mainmenu")!.GetComponent<MenuNavigator>()!;
        // Both level panels are opened so that the other mode's tile has been through the same
        // steps when it is checked for being empty.
        navigator.OpenMissionLevels();
        navigator.OpenCityLevels();
        game.Host.Frames(1);

        Assert.Equal(mission ? "TOWER CLIMBER" : "RIVER RUN", Text(game, mode + "1caption"));
        Assert.Equal("BEST 1:23", Text(game, mode + "1best"));
        Assert.Equal([true, true, false], Lit(game, mode + "1"));
        Assert.Equal("", Text(game, other + "1best"));
        Assert.Equal([false, false, false], Lit(game, other + "1"));
    }

    [Fact]
    public void A_locked_tile_shows_its_padlock_only()
    {
        using var game = FrontendFixture.Recording();
        game.Enter("Mainmenu");
        var cover = game.Host.FindByPathOrName("locklevels0")!;
        // Full alpha makes the cover opaque, so nothing of the tile beneath shows through.
        Assert.Equal(255, cover.GetComponent<Image>()!.Color.A);
    }

    private static string Text(FrontendFixture game, string name) => game.Host.FindByPathOrName(name)!.GetComponent<Text>()!.Content;

    /// <summary>
    /// Tells whether each of the three stars is gold, from left index 0 up; two saved stars give
    /// true, true, false.
    /// </summary>
    private static bool[] Lit(FrontendFixture game, string tile) =>
        [.. Enumerable.Range(0, 3).Select(i => game.Host.FindByPathOrName(tile + "star" + i)!.GetComponent<Image>()!.Color.Equals(MenuStyle.Gold))];
}
