/*
 * Generates each listed SynthClip anew, then compares its sample count and the SHA-256 of its raw
 * sample bytes with the values in the table. The hash covers the bits of the floats, so even a
 * change in the last bit of one sample fails the test.
 */
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using SkyLance.Engine.Audio;

namespace SkyLance.Engine.Tests.Audio;

/// <summary>Every clip's samples, pinned bit for bit, so moving or tidying a recipe cannot change what is heard.</summary>
public class ClipChecksumTests
{
    /// <summary>
    /// One row per clip: the clip, its number of samples and the hash. Convert.ToHexString gives
    /// upper-case digits and the comparison is exact, so a hash must be entered in upper case. A
    /// deliberate change to a sound needs a new hash here, and a new count if its length changes.
    /// </summary>
    [Theory]
    [InlineData(SynthClip.Rotor, 44100, "E3FC3F21BEF6A018D7B3553B7A7CF703FCB0EE83F6B5D6F6361EE13889481F64")]
    [InlineData(SynthClip.EngineHum, 44100, "1AE80A5132115F43B9EB43D0724134697C694B0DC10ED806BD36AC18B1C6CC2C")]
    [InlineData(SynthClip.MachineGunShot, 4410, "EEC3D318565060F97BDC0E3F12664B73A3F7D196F405417F579DADE77F2323F6")]
    [InlineData(SynthClip.MissileLaunch, 33075, "BF80BFAFFFA113FA1D557C96C511B1B893A13A77A48B68D3828EEA397508B28E")]
    [InlineData(SynthClip.Explosion, 52920, "B952A104C54DC661C766C9E7DAF48589EE9ED8195CA20E9DCD82357B252894A6")]
    [InlineData(SynthClip.PickupChime, 15435, "44E78A5E58692710EB5B02E981D1F5F7185D8F0E8EB608132B2CAD9D775420F9")]
    [InlineData(SynthClip.WaterSplash, 19845, "E616600D6C32F1D6407FDEF518E440B6992F0114B77CA671F7DB3A6D5493345A")]
    [InlineData(SynthClip.WaterPour, 44100, "83569A2720A9B023000999DA06B45D144011E38D81A44FE3CEA1DD8789A0A262")]
    [InlineData(SynthClip.UiClick, 992, "55CE429C7E6DAFED3AD5E6748BFC9633DF7BC894B2CF046BA357ACA21D1CB1D0")]
    [InlineData(SynthClip.MusicMenu, 211680, "6C3AE8374E5F11E049DCA1EF4024FF95DA51B7AB2C19B27BC677AD632B51CCE0")]
    [InlineData(SynthClip.MusicFlight, 176400, "320E1C1EE149501D06A87CECEEB26A76BA09D16D9981E55F2B7690F73D7C95BA")]
    [InlineData(SynthClip.MusicCalm, 264600, "BCA039B20E8E6B84C40FE0F33BC73E8C4A95C275EEF9E200BFBA83A625099D78")]
    public void Every_clip_is_the_same_sample_for_sample(SynthClip which, int samples, string sha256)
    {
        // Generate runs the recipe again instead of handing out the shared clip.
        var clip = ClipSynth.Generate(which);

        // Checked before the hash, so that a changed length is reported as two readable numbers
        // and not as two unlike hashes.
        Assert.Equal(samples, clip.SampleCount);
        // AsBytes views the floats as bytes without converting them. It is stricter than comparing
        // values: 0 and -0 are equal as floats but hash differently.
        Assert.Equal(sha256, Convert.ToHexString(SHA256.HashData(MemoryMarshal.AsBytes(clip.Samples))));
    }
}
