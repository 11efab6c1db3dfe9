/*
 * Checks the menu's music and sound sliders against three things at once: the value shown, the
 * float saved under a key with its marker, and the volume of the audio source. The steps come from
 * AudioSteps, where OpenSettings enters the menu scene afresh; calling it twice on one fixture
 * therefore stands for a second start over the same store. AudioSystem.S holds which slider is
 * selected, 0 for none, and a slider's value is saved and heard on a frame run while it is
 * selected.
 */
using SkyLance.Game.Frontend;
using SkyLance.Game.Scenes;
using SkyLance.Game.State;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Frontend;

/// <summary>The music and sound sliders of the menu's settings: what they show, what they save and what the menu music does.</summary>
public sealed class AudioSettingsTests : GameStaticsTest
{
    [Fact]
    public void A_fresh_store_keeps_the_sliders_at_full_saves_nothing_and_plays_the_menu_music_at_full_volume()
    {
        using var game = FrontendFixture.Recording();
        game.OpenSettings();
        game.Frames(30);

        Assert.Equal(1f, game.Slider("Music").Value);
        Assert.Equal(1f, game.Slider("Sound").Value);
        Assert.Equal(1f, game.Volume("MusicClip"));
        Assert.True(game.Source("MusicClip").IsPlaying);
        Assert.Equal(0, game.Audio().S);
        // Stored gives null only for a key that is absent, so this tells "never written" from a
        // saved 1.
        Assert.All(new[] { SavedKeys.Music, SavedKeys.Music00, SavedKeys.Sound, SavedKeys.Sound00 }, key => Assert.Null(game.Stored(key)));
        Assert.Same(game.Audio(), AudioSystem.intcee);
    }

    [Theory]
    [InlineData("Music", 1, SavedKeys.Music, SavedKeys.Music00, "MusicClip")]
    [InlineData("Sound", 2, SavedKeys.Sound, SavedKeys.Sound00, "SoundClip")]
    public void Touching_a_slider_selects_it_and_from_the_next_frame_its_value_is_saved_and_heard(string slider, int selected, string key, string marker, string clip)
    {
        using var game = FrontendFixture.Recording();
        game.OpenSettings();

        game.Click(slider);
        // Set after the click, because the click selects the slider and also moves it; the frame
        // that follows picks up the final value.
        game.Slider(slider).Value = 0.25f;
        game.Frames(1);

        Assert.Equal(selected, game.Audio().S);
        Assert.Equal(0.25f, game.Stored(key));
        Assert.Equal(1f, game.Stored(marker));
        Assert.Equal(0.25f, game.Volume(clip));
        Assert.Equal(0.25f, game.Audio().volumessss);
    }

    [Fact]
    public void Only_the_selected_slider_is_saved_and_selecting_the_other_stops_the_first()
    {
        using var game = FrontendFixture.Recording();
        game.OpenSettings();

        game.Click("Music");
        // This frame saves the 0.5 that the click gave Music, before the selection moves on to
        // Sound.
        game.Frames(1);
        game.Click("Sound");
        game.Slider("Music").Value = 0.1f;
        game.Slider("Sound").Value = 0.7f;
        game.Frames(1);

        // Music was set to 0.1 while Sound was selected, so both its saved value and its source
        // stay at 0.5.
        Assert.Equal(0.5f, game.Stored(SavedKeys.Music));
        Assert.Equal(0.5f, game.Volume("MusicClip"));
        Assert.Equal(0.7f, game.Stored(SavedKeys.Sound));
        Assert.Equal(0.7f, game.Volume("SoundClip"));
    }

    [Fact]
    public void A_volume_saved_at_0_25_is_on_the_slider_at_the_next_start_while_the_menu_music_plays_at_full_volume()
    {
        using var game = FrontendFixture.Recording();
        game.OpenSettings();
        game.Click("Music");
        game.Slider("Music").Value = 0.25f;
        game.Frames(1);

        game.OpenSettings();

        Assert.Equal(0.25f, game.Slider("Music").Value);
        // The saved 0.25 returns to the slider but not to the music source, and with S at 0 no
        // slider is selected to apply it.
        Assert.Equal(1f, game.Volume("MusicClip"));
        Assert.Equal(0, game.Audio().S);
        Assert.Equal("0.25", game.Find("Music").GetComponentInChildren<Slid>()!.val.Content);
    }

    [Fact]
    public void A_music_volume_saved_at_0_silences_the_menu_music_at_the_next_start()
    {
        using var game = FrontendFixture.Recording();
        // Zero is the case that does reach the source at the start, unlike the 0.25 of the test
        // above. SaveVolume also writes the marker of 1, without which the value would not count.
        game.SaveVolume(SavedKeys.Music, 0);

        game.OpenSettings();

        Assert.Equal(0f, game.Slider("Music").Value);
        Assert.Equal(0f, game.Volume("MusicClip"));
    }

    /// <summary>
    /// 0.99999994 is the closest float below 1, so a comparison with a tolerance would fail here; 2
    /// rules out "at least 1".
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.99999994f)]
    [InlineData(2f)]
    public void A_saved_volume_counts_only_under_a_marker_of_exactly_1_in_the_menu_and_in_a_level(float marker)
    {
        using var game = FrontendFixture.Recording();
        // Written key by key, because SaveVolume would set the marker to 1.
        game.Host.Store.WriteFloat(SavedKeys.Music, 0.25f);
        game.Host.Store.WriteFloat(SavedKeys.Music00, marker);
        game.Host.Store.WriteFloat(SavedKeys.Sound, 0f);
        game.Host.Store.WriteFloat(SavedKeys.Sound00, marker);

        game.OpenSettings();
        Assert.Equal(1f, game.Slider("Music").Value);
        Assert.Equal(1f, game.Slider("Sound").Value);
        Assert.Equal(1f, game.Volume("MusicClip"));

        game.Enter(SceneNames.Gameplay);
        // The level keeps 0.6 and 0.35 for these sources although 0.25 and 0 are stored, so it
        // ignores values with such a marker just as the menu does.
        Assert.Equal(0.6f, game.Volume("cutscenesound"));
        Assert.Equal(0.35f, game.Volume("gamesound"));
        Assert.True(game.ActiveSelf("musiconbtn"));
    }
}
