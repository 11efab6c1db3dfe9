using System.Numerics;

namespace SkyLance.Game.Tests.Combat;

internal static class CombatAssert
{
    /// <summary>Vectors equal but for the rounding of the float maths that produced them.</summary>
    public static void Close(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
