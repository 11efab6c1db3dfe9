using SkyLance.Game.Ads;

namespace SkyLance.Game.Mission;

/// <summary>The advertising gates as a mission level reaches them: a level that runs before the boot made them is a wiring fault.</summary>
internal static class MissionAds
{
    public static CallAds Gates =>
        CallAds.instance ?? throw new InvalidOperationException("a mission level asked for an advertisement before the CallAds object started");
}
