using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace SkyLance.FlightKit.Tests;

public class FlightClipsTests
{
    /// <summary>Pinned bit for bit, with the checksum it had while its recipe lived in the engine.</summary>
    [Fact]
    public void The_rotor_loop_is_the_same_sample_for_sample()
    {
        var clip = FlightClips.Rotor.Generate();

        Assert.Equal(44100, clip.SampleCount);
        Assert.True(clip.IsLoop);
        Assert.Equal("E3FC3F21BEF6A018D7B3553B7A7CF703FCB0EE83F6B5D6F6361EE13889481F64", Convert.ToHexString(SHA256.HashData(MemoryMarshal.AsBytes(clip.Samples))));
    }
}
