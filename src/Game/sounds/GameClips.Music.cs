using SkyLance.Engine.Audio;
using SkyLance.Engine.Audio.Synthesis;

namespace SkyLance.Game.Sounds;

public static partial class GameClips
{
    /// <summary>A looping song: one chord per bar, an arpeggio pattern over it, a pad and a bass note.</summary>
    private sealed record Song(double BeatsPerMinute, int[][] Chords, int[] Arpeggio, int StepsPerBeat, float PadLevel);

    // Chords as MIDI notes, root first; arpeggio entries index the chord, 3 and up climb an octave.
    private static readonly Song MenuSong = new(100, [[60, 64, 67], [55, 59, 62], [57, 60, 64], [53, 57, 60]], [0, 1, 2, 3, 2, 1, 0, 2], 2, 0.18f);
    private static readonly Song FlightSong = new(120, [[57, 60, 64], [53, 57, 60], [60, 64, 67], [55, 59, 62]], [0, 1, 2, 3, 4, 3, 2, 1, 0, 2, 3, 5, 3, 2, 1, 2], 4, 0.12f);
    private static readonly Song CalmSong = new(80, [[62, 66, 69], [59, 62, 66], [55, 59, 62], [57, 61, 64]], [0, 2, 1, 3], 1, 0.22f);

    /// <summary>Gentle arpeggios over C - G - Am - F; loop.</summary>
    public static readonly ClipRecipe MusicMenu = new("music-menu", () => Music(MenuSong));

    /// <summary>Driving sixteenth arpeggios over Am - F - C - G; loop.</summary>
    public static readonly ClipRecipe MusicFlight = new("music-flight", () => Music(FlightSong));

    /// <summary>Slow arpeggios and pads over D - Bm - G - A; loop.</summary>
    public static readonly ClipRecipe MusicCalm = new("music-calm", () => Music(CalmSong));

    private static SampleBuffer Music(Song song)
    {
        var beat = 60.0 / song.BeatsPerMinute;
        var bar = 4 * beat;
        var buffer = new SampleBuffer(bar * song.Chords.Length, circular: true);
        var step = beat / song.StepsPerBeat;
        for (var c = 0; c < song.Chords.Length; c++)
        {
            var chord = song.Chords[c];
            var barStart = c * bar;
            foreach (var note in chord) Tones.Note(buffer, barStart, bar - 0.2, Tones.MidiToHertz(note - 12), song.PadLevel, Timbre.Pad);
            Tones.Note(buffer, barStart, 2 * beat, Tones.MidiToHertz(chord[0] - 24), 0.35f, Timbre.Bass);
            Tones.Note(buffer, barStart + 2 * beat, 2 * beat, Tones.MidiToHertz(chord[0] - 24), 0.25f, Timbre.Bass);
            var steps = 4 * song.StepsPerBeat;
            for (var s = 0; s < steps; s++)
            {
                var degree = song.Arpeggio[s % song.Arpeggio.Length];
                var note = chord[degree % chord.Length] + 12 * (degree / chord.Length) + 12;
                Tones.Note(buffer, barStart + s * step, step * 0.9, Tones.MidiToHertz(note), 0.22f, Timbre.Pluck);
            }
        }
        return buffer.Finish(peak: 0.7f, drive: 0);
    }
}
