/*
 * Checks the buttons that change sky, weather and music in a running level. The sky tests call a
 * handler and compare the sky, the ambient colour and a snapshot of which objects are on; the
 * music test reads the audio source that MissionScene puts on musicc0. A switch may change one
 * object at most, so an unexpected side effect fails the test as well.
 */
using SkyLance.Engine.Audio;
using SkyLance.Game.Level;
using SkyLance.Game.Mission;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Mission;

/// <summary>The sky and weather buttons and the music button.</summary>
public sealed class SkyAndMusicTests : GameStaticsTest
{
    // Level 2 plays under the dim preset, so the light is already off when the dark switch turns it off.
    [Theory]
    [InlineData(nameof(Gamemanager.weatherchg), "DarkOvercast", false, null)]
    [InlineData(nameof(Gamemanager.weatherchg2), "Bright", true, "light True")]
    [InlineData(nameof(Gamemanager.snoww), "Night", false, "snowon True")]
    [InlineData(nameof(Gamemanager.rainnn), "Night", false, "rainon True")]
    [InlineData(nameof(Gamemanager.day), "Day", true, null)]
    [InlineData(nameof(Gamemanager.night), "Night", false, null)]
    public void Each_switch_sets_its_sky_its_ambient_light_and_at_most_one_object(string handler, string sky, bool white, string? change)
    {
        var game = MissionFixture.Start(level: 2);
        game.SkipToPlay();
        // The first two snapshot lines are sky and ambient, which are checked on their own; what
        // remains is one line per object.
        var before = game.Snapshot().Split('\n').Skip(2).ToArray();

        typeof(Gamemanager).GetMethod(handler)!.Invoke(game.Manager, null);

        Assert.Equal(sky, game.Settings.Skybox!.Name);
        Assert.Equal(white ? LevelAmbient.White : LevelAmbient.Grey, game.Settings.AmbientColor);
        var after = game.Snapshot().Split('\n').Skip(2).ToArray();
        // Lines are paired by position, which works because a switch only turns objects on or off
        // and the list keeps its order. The new line is kept, such as "snowon True".
        var changed = before.Zip(after).Where(pair => pair.First != pair.Second).Select(pair => pair.Second).ToArray();
        Assert.Equal(change == null ? [] : [change], changed);
    }

    [Fact]
    public void The_grey_ambient_is_100_of_255_on_each_colour_channel_and_opaque()
    {
        // 100 / 255 = 0.39215687.
        Assert.Equal(new SkyLance.Engine.Rendering.Color(0.39215687f, 0.39215687f, 0.39215687f, 1f), LevelAmbient.Grey);
    }

    [Fact]
    public void Snow_keeps_falling_under_the_day_sky()
    {
        var game = MissionFixture.Start();
        game.Manager.snoww();
        game.Manager.day();

        Assert.Equal("Day", game.Settings.Skybox!.Name);
        Assert.Equal(LevelAmbient.White, game.Settings.AmbientColor);
        // The day switch replaces the sky and the ambient colour but must not clear the weather
        // that was turned on before it.
        Assert.True(game.ActiveSelf("snowon"));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    [InlineData(9, false)]
    public void Music_plays_at_full_volume_only_on_the_first_five_levels(int level, bool plays)
    {
        var game = MissionFixture.Start(level);
        var music = game.Find("musicc0").GetComponent<AudioSource>()!;
        // Neither silent nor full, so both results can be told apart: 1 where the button plays the
        // music, and an untouched 0.3 from level 5 on.
        music.Volume = 0.3f;

        game.Manager.musicon();

        Assert.Equal(plays, music.IsPlaying);
        Assert.Equal(plays, game.ActiveSelf("musicc0"));
        Assert.Equal(plays ? 1f : 0.3f, music.Volume);
    }
}
