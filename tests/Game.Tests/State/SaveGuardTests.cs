/*
 * Plays a game on a FaultyDiskStore, whose writes fail while Full is set, and checks what the save
 * guard shows and whether a quit goes through. Each test installs the overlay on the host before
 * it makes a change with Wallet.Add. That change sits in the store's memory until a frame's commit
 * succeeds, so frames must run between flipping Full and looking at the result. Quits are raised
 * on the test device, whose QuitRequested tells a held quit from one let through.
 */
using SkyLance.Game.Scenes;
using SkyLance.Game.State;
using SkyLance.Game.Tests.CityMode;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.State;

/// <summary>
/// A disk that fills during play: the notice shows in whatever scene is up while writes fail and goes once one
/// succeeds, the change is retried until it lands, and a quit with unsaved progress asks the player once.
/// </summary>
public sealed class SaveGuardTests : GameStaticsTest
{
    [Theory]
    [InlineData(SceneNames.Mainmenu)]
    [InlineData(SceneNames.Gameplay)]
    [InlineData(SceneNames.GameplayMode2)]
    public void The_notice_shows_within_a_second_of_a_failed_write_in_every_scene_and_goes_when_a_write_lands(string scene)
    {
        var store = new FaultyDiskStore();
        var game = CityModeFixture.AtTheMenu(store);
        var guard = SaveGuardOverlay.Install(game.Host);
        // The fixture already stands at the menu, so only the other scenes are entered. The
        // overlay was installed before that, so it has to outlast the scene change.
        if (scene != SceneNames.Mainmenu) game.Enter(scene);
        game.Frames(5);
        Assert.False(guard.Notice.ActiveInHierarchy);

        store.Full = true;
        Wallet.Add(game.Host.Store, 600);
        // Sixty frames are the one second the notice is allowed.
        game.Frames(60);
        Assert.True(guard.Notice.ActiveInHierarchy);
        Assert.False(store.OnDisk.ContainsKey(SavedKeys.TotalScore));
        game.Frames(120);
        Assert.True(guard.Notice.ActiveInHierarchy);

        store.Full = false;
        // Nothing is written again here: the failed commits kept the key pending, so the next
        // commit carries the 600 to disk by itself.
        game.Frames(2);
        Assert.False(guard.Notice.ActiveInHierarchy);
        Assert.Equal(600, store.OnDisk[SavedKeys.TotalScore]);
    }

    [Fact]
    public void A_quit_with_unsaved_progress_asks_once_and_each_answer_does_what_it_says()
    {
        var store = new FaultyDiskStore();
        var game = CityModeFixture.AtTheMenu(store);
        var guard = SaveGuardOverlay.Install(game.Host);
        var device = game.Host.TestDevice();
        game.Frames(2);
        store.Full = true;
        Wallet.Add(game.Host.Store, 600);
        game.Frames(2);

        device.Quit();
        Assert.False(device.QuitRequested);
        Assert.True(guard.QuitDialog.ActiveInHierarchy);
        game.Click("keepplaying");
        Assert.False(guard.QuitDialog.ActiveInHierarchy);
        Assert.False(device.QuitRequested);

        // The first dialog was closed by its button, so this quit is held and asks again, unlike a
        // quit made while the dialog is still up.
        device.Quit();
        Assert.True(guard.QuitDialog.ActiveInHierarchy);
        game.Click("quitanyway");
        Assert.True(device.QuitRequested);
        // One line for each of the two held quits; going through by the button must not log a
        // third.
        Assert.Equal(2, game.Host.LogLines().Count(l => l.StartsWith("settings store: a quit with unsaved progress", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_second_quit_while_the_dialog_shows_goes_through_and_a_quit_with_everything_saved_is_never_held()
    {
        var store = new FaultyDiskStore();
        var game = CityModeFixture.AtTheMenu(store);
        var guard = SaveGuardOverlay.Install(game.Host);
        var device = game.Host.TestDevice();
        game.Frames(2);
        Wallet.Add(game.Host.Store, 600);
        game.Frames(1);
        // The 600 has landed, so the 1 added below is the only unsaved change. It moves the total
        // to 601, and the store marks a key pending only when its value differs.
        Assert.False(store.HasUnsavedChanges);

        store.Full = true;
        Wallet.Add(game.Host.Store, 1);
        game.Frames(1);
        device.Quit();
        Assert.False(device.QuitRequested);
        device.Quit();
        Assert.True(device.QuitRequested);

        // A separate game on its own working disk, where two frames have committed whatever
        // starting up wrote, so the first quit passes.
        var saved = CityModeFixture.AtTheMenu(new FaultyDiskStore());
        SaveGuardOverlay.Install(saved.Host);
        saved.Frames(2);
        saved.Host.TestDevice().Quit();
        Assert.True(saved.Host.TestDevice().QuitRequested);
    }
}
