using SkyLance.Game.Ads;

namespace SkyLance.Game.Frontend;

/// <summary>The advertising gates as the front end reaches them: a screen that comes up before the boot made them is a wiring fault.</summary>
internal static class AdCalls
{
    public static CallAds Gates =>
        CallAds.instance ?? throw new InvalidOperationException("a front-end screen asked for an advertisement before the CallAds object started");
}
