/*
 * Saves volumes, enters a level scene and reads the volume and playing state of its audio sources
 * and which of the two music buttons is shown. Most tests pass through the menu first with
 * EnterAfterMenu, because the level takes the volumes from the menu's sliders; one test skips the
 * menu to pin what happens without them. Volumes must be saved before the menu is entered. A saved
 * 0 is a case of its own: it reaches sources that other values leave alone.
 */
using SkyLance.Game.Frontend;
using SkyLance.Game.Scenes;
using SkyLance.Game.State;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Frontend;

/// <summary>The saved volumes in the level scenes, which read the menu's sliders after the menu has gone.</summary>
public sealed class LevelAudioTests : GameStaticsTest
{
    // The mission scene's music and sound objects with the volumes they are built with.
    private static readonly (string Name, float Built)[] MissionMusic = [("cutscenesound", 0.6f), ("cutscenesound7", 0.6f), ("musicc0", 1f)];
    private static readonly (string Name, float Built)[] MissionSound = [("gamesound", 0.35f), ("rainvoice", 0.5f)];

    /// <summary>
    /// Null leaves a key unwritten, and the source then keeps its built volume: 0.6 for the opening
    /// music, 0.35 for the hum. In the last row both are saved, so 0.25 and 0.75 replace them.
    /// </summary>
    [Theory]
    [InlineData(null, null, 0.6f, 0.35f)]
    [InlineData(0.25f, null, 0.25f, 0.35f)]
    [InlineData(null, 0.5f, 0.6f, 0.5f)]
    [InlineData(0.25f, 0.75f, 0.25f, 0.75f)]
    public void The_opening_music_and_the_engine_hum_follow_the_saved_volumes_and_nothing_else_moves(float? music, float? sound, float opening, float hum)
    {
        using var game = FrontendFixture.Recording();
        if (music is { } m) game.SaveVolume(SavedKeys.Music, m);
        if (sound is { } s) game.SaveVolume(SavedKeys.Sound, s);

        EnterAfterMenu(game, SceneNames.Gameplay);

        Assert.Equal(opening, game.Volume("cutscenesound"));
        Assert.Equal(hum, game.Volume("gamesound"));
        // These two sources stay at their built volumes even in the rows that save a music or
        // sound volume, since a saved value above 0 reaches just the opening music and the hum.
        Assert.Equal(0.6f, game.Volume("cutscenesound7"));
        Assert.Equal(0.5f, game.Volume("rainvoice"));
        Assert.True(game.ActiveSelf("musiconbtn"));
        Assert.False(game.ActiveSelf("musicoffbtn"));
    }

    [Fact]
    public void A_music_volume_saved_at_0_silences_every_music_source_and_shows_the_off_button()
    {
        using var game = FrontendFixture.Recording();
        game.SaveVolume(SavedKeys.Music, 0);

        EnterAfterMenu(game, SceneNames.Gameplay);

        // Unlike a saved 0.25, which moves the opening music alone, 0 reaches the three music
        // sources, while the sound sources keep the volumes they were built with.
        Assert.All(MissionMusic, source => Assert.Equal(0f, game.Volume(source.Name)));
        Assert.All(MissionSound, source => Assert.Equal(source.Built, game.Volume(source.Name)));
        Assert.True(game.ActiveSelf("musicoffbtn"));
        Assert.False(game.ActiveSelf("musiconbtn"));
        Assert.True(game.Find<AudioSystemSet>("AudioSystemSet").All_Misics);
    }

    [Fact]
    public void A_sound_volume_saved_at_0_silences_the_loops_and_the_pickup_chime_and_leaves_the_music()
    {
        using var game = FrontendFixture.Recording();
        game.SaveVolume(SavedKeys.Sound, 0);

        EnterAfterMenu(game, SceneNames.Gameplay);

        Assert.All(MissionSound, source => Assert.Equal(0f, game.Volume(source.Name)));
        // The pickup chime's source is not in MissionSound, so it needs its own check.
        Assert.Equal(0f, game.Volume("Sounds"));
        Assert.All(MissionMusic, source => Assert.Equal(source.Built, game.Volume(source.Name)));
        Assert.True(game.ActiveSelf("musiconbtn"));
    }

    /// <summary>
    /// Level 0 has flight music, so the click starts it and swaps the buttons. Level 5 has none:
    /// musicc0 stays silent and the off button stays in place.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(5, false)]
    public void The_off_button_starts_the_flight_music_at_full_volume_and_gives_way_to_the_on_button_where_a_level_has_music(int level, bool plays)
    {
        using var game = FrontendFixture.Recording();
        game.SaveVolume(SavedKeys.Music, 0);
        // The level number is static and is set before the scene is entered, so the scene starts
        // with it.
        Mainmenu.levelNo = level;
        EnterAfterMenu(game, SceneNames.Gameplay);

        game.Find("playhud").SetActive(true);
        game.Click("musicoffbtn");
        game.Frames(1);

        Assert.Equal(plays, game.Source("musicc0").IsPlaying);
        // The click gives full volume although the saved music volume is still 0: the button does
        // not go back to the saved value.
        Assert.Equal(plays ? 1f : 0f, game.Volume("musicc0"));
        Assert.Equal(plays, game.ActiveSelf("musiconbtn"));
        Assert.Equal(!plays, game.ActiveSelf("musicoffbtn"));
    }

    [Fact]
    public void A_level_entered_without_the_menu_has_no_sliders_to_read_and_keeps_its_own_mix()
    {
        using var game = FrontendFixture.Recording();
        game.SaveVolume(SavedKeys.Music, 0);
        game.SaveVolume(SavedKeys.Sound, 0);

        // Entering the level directly means no menu has run, so AudioSystem.intcee is null and the
        // zeros in the store have no effect on the mix.
        game.Enter(SceneNames.Gameplay);

        Assert.Null(AudioSystem.intcee);
        Assert.All(MissionMusic.Concat(MissionSound), source => Assert.Equal(source.Built, game.Volume(source.Name)));
        Assert.True(game.ActiveSelf("musiconbtn"));
    }

    /// <summary>
    /// The second row shows that a saved 0 mutes the city music without stopping it: the source
    /// still plays, at volume 0, and the off button is shown.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0.4f, true)]
    [InlineData(0f, 0f, false)]
    public void The_city_scene_plays_its_music_at_the_saved_volume_with_the_matching_button(float saved, float volume, bool onShown)
    {
        using var game = FrontendFixture.Recording();
        game.SaveVolume(SavedKeys.Music, saved);

        EnterAfterMenu(game, SceneNames.GameplayMode2);

        Assert.Equal(volume, game.Volume("MusicClip"));
        Assert.True(game.Source("MusicClip").IsPlaying);
        Assert.Equal(onShown, game.ActiveSelf("musiconbtn"));
        Assert.Equal(!onShown, game.ActiveSelf("musicoffbtn"));
    }

    [Fact]
    public void The_city_music_buttons_pause_the_music_and_bring_it_back_at_full_volume()
    {
        using var game = FrontendFixture.Recording();
        game.SaveVolume(SavedKeys.Music, 0.4f);
        EnterAfterMenu(game, SceneNames.GameplayMode2);

        game.Click("musiconbtn");
        game.Frames(1);
        Assert.False(game.Source("MusicClip").IsPlaying);
        Assert.True(game.ActiveSelf("musicoffbtn"));

        game.Click("musicoffbtn");
        game.Frames(1);
        Assert.True(game.Source("MusicClip").IsPlaying);
        // The music was saved at 0.4 but comes back at 1, so the on and off buttons lose the saved
        // level for this scene.
        Assert.Equal(1f, game.Volume("MusicClip"));
        Assert.True(game.ActiveSelf("musiconbtn"));
    }

    /// <summary>
    /// Runs the menu before the level so that its sliders exist to be read. Marking the first run
    /// as done comes before the menu is entered, because the menu is started from what the store
    /// holds then.
    /// </summary>
    private static void EnterAfterMenu(FrontendFixture game, string scene)
    {
        game.Host.Store.WriteInt(SavedKeys.Once, 1);
        game.Enter(SceneNames.Mainmenu);
        game.Enter(scene);
    }
}
