using Raylib_cs;
using SkyLance.Engine.Audio;

namespace SkyLance.Desktop.Audio;

public sealed unsafe partial class RaylibAudioBackend
{
    /// <summary>One stream and where its clip has been read up to.</summary>
    private struct StreamVoice
    {
        public AudioStream Stream;
        public AudioClip? Clip;
        public int Cursor;
        public bool Loop;
        public bool Active;
        public bool Paused;
        public float Pitch;

        /// <summary>Half-buffers of silence queued after a clip's last samples: once the stream wants more after one, the clip has all played.</summary>
        public int SilentChunks;
    }

    /// <summary>Fills each half-buffer the stream has finished with (both, right after a start).</summary>
    private void Feed(ref StreamVoice voice)
    {
        for (var half = 0; half < 2 && voice.Active && Raylib.IsAudioStreamProcessed(voice.Stream); half++)
        {
            if (voice.SilentChunks > 0)
            {
                Raylib.StopAudioStream(voice.Stream);
                voice.Active = false;
                voice.Clip = null;
                return;
            }
            FillChunk(ref voice);
            fixed (float* samples = _chunk) Raylib.UpdateAudioStream(voice.Stream, samples, ChunkFrames);
        }
    }

    private void FillChunk(ref StreamVoice voice)
    {
        var source = voice.Clip!.Samples;
        var written = 0;
        while (written < ChunkFrames)
        {
            if (voice.Cursor >= source.Length)
            {
                if (!voice.Loop) break;
                voice.Cursor = 0;
            }
            var count = Math.Min(ChunkFrames - written, source.Length - voice.Cursor);
            source.Slice(voice.Cursor, count).CopyTo(_chunk.AsSpan(written));
            voice.Cursor += count;
            written += count;
        }
        if (written == 0) voice.SilentChunks++;
        _chunk.AsSpan(written).Clear();
    }
}
