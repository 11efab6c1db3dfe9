/*
 * Drives the main menu headless through its idle wait, into a demo level and back. AtTheMenu seeds
 * a DemoStore with a wallet and unlock keys, opens the menu over it and returns both game and
 * store. The tests then advance game time around AttractMode.IdleSeconds and watch the scene name,
 * the static DemoDirector.Running and the store. Two views of the store matter: reads through the
 * DemoStore see what a running demo writes, while its Inner store must hold the same entries
 * before and after.
 */
using System.Numerics;
using SkyLance.Engine.Automation;
using SkyLance.Engine.Input;
using SkyLance.Engine.Storage;
using SkyLance.Game.Demo;
using SkyLance.Game.Frontend;
using SkyLance.Game.Level;
using SkyLance.Game.Mission;
using SkyLance.Game.Scenes;
using SkyLance.Game.State;
using SkyLance.Game.Tests.CityMode;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Demo;

/// <summary>
/// The main menu's attract mode headless: 45 s without input starts a demo of an unlocked mission level flown by the
/// autopilot under its banner; any key goes home; and whatever the demo's level does, the store is as it was.
/// </summary>
public sealed class AttractModeTests : GameStaticsTest
{
    [Fact]
    public void Forty_five_idle_seconds_start_a_demo_of_an_unlocked_level_flown_under_the_banner_and_a_key_goes_home_to_the_same_menu()
    {
        var (game, store) = AtTheMenu(unlockedLevels: 3);
        // A level picked before the demo, so the end of the test can tell a restored choice from
        // one the demo left behind.
        Mainmenu.levelNo = 1;
        // Read once the menu has opened, so anything the opening itself writes is already part of
        // the baseline.
        var before = store.Inner.Entries();

        // With a wait of 45 s this stops at 44 s, still in the menu; the next step allows 2 s for
        // the scene change, which bounds the start from both sides.
        game.Advance(AttractMode.IdleSeconds - 1);
        Assert.Equal(SceneNames.Mainmenu, game.Host.SceneName);
        game.AdvanceUntil(() => game.Host.SceneName == SceneNames.Gameplay, seconds: 2);
        Assert.True(game.ActiveInHierarchy("demobanner"));
        Assert.Equal(DemoDirector.BannerText, game.Find("demobanner").GetComponent<Engine.UI.Text>()!.Content);
        // Three unlocked levels are numbers 0 to 2, so a demo of a locked level would fall outside
        // this range.
        Assert.InRange(Mainmenu.levelNo, 0, 2);
        game.Frames(1);
        // The helicopter becomes active only at the hand-over; the start position is read after
        // that so the distance measures flight alone.
        game.AdvanceUntil(() => game.Helicopter.ActiveSelf, seconds: 40);
        var start = game.Helicopter.Transform.Position;
        game.Advance(8);
        Assert.True(Vector3.Distance(start, game.Helicopter.Transform.Position) > 20f, "the autopilot does not fly");
        Assert.True(store.Shielded);

        game.Keys.PressKey(Key.Space);
        game.AdvanceUntil(() => game.Host.SceneName == SceneNames.Mainmenu, seconds: 1);
        game.Frames(2);

        Assert.False(DemoDirector.Running);
        Assert.False(store.Shielded);
        Assert.Empty(game.FindAll("demobanner"));
        Assert.Equal(1, Mainmenu.levelNo);
        Assert.True(game.ActiveInHierarchy("mainmenup"), "the menu opens where the player left it");
        Assert.Equal(before, store.Inner.Entries());
    }

    [Fact]
    public void A_demo_starts_its_level_at_the_hand_over_with_its_banner_clear_of_the_level_banner()
    {
        var (game, _) = AtTheMenu(unlockedLevels: 0);
        // Stops half a second short and then steps to the scene change itself, so the three frames
        // that follow are counted from the level's start and leave no time for a cutscene to play
        // out.
        game.Advance(AttractMode.IdleSeconds - 0.5);
        game.AdvanceUntil(() => game.Host.SceneName == SceneNames.Gameplay, seconds: 2);
        game.Frames(3);

        Assert.True(game.Helicopter.ActiveSelf, "the demo waits out the cutscene");
        Assert.True(game.Manager.Controls.ActiveSelf);
        var demo = game.Find("demobannercard").GetComponent<Engine.UI.RectTransform>()!.Frame.ScreenBounds();
        var level = game.Find("image1").GetComponent<Engine.UI.RectTransform>()!.Frame.ScreenBounds();
        // Compares vertical extents only: for a level banner at Y 100 with height 50, the demo
        // card must start at 150 or lower on the screen, or end at 100 or higher.
        Assert.True(demo.Y >= level.Y + level.Height || demo.Y + demo.Height <= level.Y, $"the demo banner {demo} covers the level's {level}");
    }

    [Fact]
    public void A_demo_flown_to_its_win_pays_nothing_and_unlocks_nothing_and_the_menu_comes_back_on_its_own()
    {
        var (game, store) = AtTheMenu(unlockedLevels: 0);
        var before = store.Inner.Entries();
        game.Advance(AttractMode.IdleSeconds + 0.1);
        game.Frames(2);
        // With no unlock keys stored, the first level is the one a demo can choose.
        Assert.Equal(0, Mainmenu.levelNo);

        game.AdvanceUntil(() => game.Host.SceneName == SceneNames.Gameplay && game.Play.completepnl.ActiveSelf, seconds: 200);
        // Read through the shielded store while the demo still runs: the win does pay here, which
        // proves the unchanged entries checked later come from the shield and not from a missing
        // reward.
        Assert.Equal(1234 + LevelPay.Reward, store.ReadInt("TotalScore", 0));
        // No key is pressed, so the return has to come from the demo's own ending.
        game.AdvanceUntil(() => game.Host.SceneName == SceneNames.Mainmenu && !DemoDirector.Running, seconds: DemoDirector.EndingSeconds + 2);
        game.Frames(2);

        Assert.Equal(before, store.Inner.Entries());
        Assert.Equal(1234, store.ReadInt("TotalScore", 0));
        Assert.Equal(0, store.ReadInt("level1", 0));
        Assert.Equal("1234", game.Find("TotalCoins").GetComponent<Engine.UI.Text>()!.Content);
    }

    public static TheoryData<string, Action<ScriptedInput>> Inputs => new()
    {
        { "a key", keys => keys.PressKey(Key.Enter) },
        { "a click", keys => keys.PressKey(Key.MouseLeft) },
        { "the pointer moving", keys => keys.MoveMouse(new Vector2(400, 300)) },
    };

    [Theory]
    [MemberData(nameof(Inputs))]
    public void Input_in_the_menu_starts_the_idle_wait_again(string name, Action<ScriptedInput> act)
    {
        var (game, _) = AtTheMenu(unlockedLevels: 0);
        game.Advance(30);
        act(game.Keys);
        game.Frames(2);

        // 30 s before the input plus 40 s after it make 70 s, well past the limit, so the menu is
        // still up only if the input restarted the wait. The 6 s that follow bring the time since
        // the input to 46 s, and the demo must then run.
        game.Advance(AttractMode.IdleSeconds - 5);
        Assert.True(game.Host.SceneName == SceneNames.Mainmenu, $"{name} did not hold the demo off");
        game.Advance(6);
        Assert.True(DemoDirector.Running, $"no demo 45 s after {name}");
    }

    [Fact]
    public void A_host_whose_store_has_no_demo_shield_never_starts_a_demo()
    {
        var game = CityModeFixture.AtTheMenu();
        game.Host.Store.WriteInt("once", 1);
        game.Enter(SceneNames.Mainmenu);

        // Twice the wait, so a demo that was merely late would show as well.
        game.Advance(AttractMode.IdleSeconds * 2);

        Assert.Equal(SceneNames.Mainmenu, game.Host.SceneName);
        Assert.False(DemoDirector.Running);
    }

    /// <summary>The menu over a shielded store holding a wallet and the first <paramref name="unlockedLevels"/> unlock keys.</summary>
    [Theory]
    [InlineData(10)]
    [InlineData(40)]
    public void A_script_that_keeps_acting_in_the_menu_is_never_taken_over_by_a_demo(int everySeconds)
    {
        var (game, _) = AtTheMenu(unlockedLevels: 1);
        // Eight store writes with a wait after each: 80 s or 320 s in total, beyond the idle
        // limit, while each single gap of 10 s or 40 s stays below it.
        var lines = Enumerable.Range(0, 8).SelectMany(i => new[] { $"store int Probe {i}", $"wait {everySeconds}" }).ToArray();
        var script = new ScriptRunner(game.Host, ScriptParser.Parse(lines), new ScriptServices());

        while (!script.IsFinished)
        {
            script.Advance();
            game.Frames(1);
            // Checked after each frame, since a demo that started and ended between two script
            // lines would be missed by a check at the end.
            Assert.Equal(SceneNames.Mainmenu, game.Host.SceneName);
        }
        Assert.False(DemoDirector.Running);
    }

    /// <summary>
    /// The stored values are written before the menu is entered, so it opens with them in place;
    /// the frames afterwards let it settle before a test takes its baseline.
    /// </summary>
    private static (CityModeFixture Game, DemoStore Store) AtTheMenu(int unlockedLevels)
    {
        var store = new DemoStore(new MemorySettingsStore());
        store.WriteInt("once", 1);
        store.WriteInt("TotalScore", 1234);
        // The first level needs no key, so 3 writes level1 and level2, while 0 and 1 both write
        // none.
        for (var n = 1; n <= unlockedLevels - 1; n++) store.WriteInt("level" + n, 1);
        var game = CityModeFixture.AtTheMenu(store);
        game.Enter(SceneNames.Mainmenu);
        game.Frames(2);
        return (game, store);
    }
}
