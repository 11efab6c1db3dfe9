/*
 * Pins the game's synthesised clips by sample count and by a SHA-256 hash of their raw sample
 * bytes. Each row names a recipe, which GameClipsTests.Named looks up, so a renamed recipe fails
 * in the lookup before any hash is compared.
 */
using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace SkyLance.Game.Tests.Sounds;

/// <summary>
/// The game's clips pinned bit for bit, with the checksums they had while their recipes lived in the engine, so
/// moving or tidying a recipe cannot change what is heard.
/// </summary>
public class GameClipChecksumTests
{
    /// <summary>
    /// Hashes must be in upper case, because Convert.ToHexString returns upper case and the
    /// comparison is case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("engine-hum", 44100, "1AE80A5132115F43B9EB43D0724134697C694B0DC10ED806BD36AC18B1C6CC2C")]
    [InlineData("machine-gun", 4410, "EEC3D318565060F97BDC0E3F12664B73A3F7D196F405417F579DADE77F2323F6")]
    [InlineData("missile-launch", 33075, "BF80BFAFFFA113FA1D557C96C511B1B893A13A77A48B68D3828EEA397508B28E")]
    [InlineData("explosion", 52920, "B952A104C54DC661C766C9E7DAF48589EE9ED8195CA20E9DCD82357B252894A6")]
    [InlineData("pickup", 15435, "44E78A5E58692710EB5B02E981D1F5F7185D8F0E8EB608132B2CAD9D775420F9")]
    [InlineData("water-splash", 19845, "E616600D6C32F1D6407FDEF518E440B6992F0114B77CA671F7DB3A6D5493345A")]
    [InlineData("water-pour", 44100, "83569A2720A9B023000999DA06B45D144011E38D81A44FE3CEA1DD8789A0A262")]
    [InlineData("ui-click", 992, "55CE429C7E6DAFED3AD5E6748BFC9633DF7BC894B2CF046BA357ACA21D1CB1D0")]
    [InlineData("music-menu", 211680, "6C3AE8374E5F11E049DCA1EF4024FF95DA51B7AB2C19B27BC677AD632B51CCE0")]
    [InlineData("music-flight", 176400, "320E1C1EE149501D06A87CECEEB26A76BA09D16D9981E55F2B7690F73D7C95BA")]
    [InlineData("music-calm", 264600, "BCA039B20E8E6B84C40FE0F33BC73E8C4A95C275EEF9E200BFBA83A625099D78")]
    public void Every_game_clip_is_the_same_sample_for_sample(string name, int samples, string sha256)
    {
        // Generates afresh instead of reading the shared Clip, so the hash covers the recipe's own
        // run.
        var clip = GameClipsTests.Named(name).Generate();

        Assert.Equal(samples, clip.SampleCount);
        // The floats are viewed as bytes without rounding or conversion, so even a change in a
        // sample's last bit, far too small to hear, fails the test.
        Assert.Equal(sha256, Convert.ToHexString(SHA256.HashData(MemoryMarshal.AsBytes(clip.Samples))));
    }
}
