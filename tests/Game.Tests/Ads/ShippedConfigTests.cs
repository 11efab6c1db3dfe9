using SkyLance.Game.Platform;

namespace SkyLance.Game.Tests.Ads;

/// <summary>
/// What the configuration shipped beside the desktop game switches on: nothing that shows over a level in flight or
/// paused, one interstitial between levels, and the rewarded videos that a player asks for by pressing their button.
/// Every key is written out, so a key dropped by mistake does not pass for an intended false.
/// </summary>
public sealed class ShippedConfigTests
{
    public static TheoryData<string, bool> Expected => new()
    {
        { "AllAds", true },
        { "Topleft", false }, { "TopRight", false }, { "Rectangle", false }, { "Adaptive", false },
        { "splashinter", false }, { "ProfileoneInt", false }, { "ProfileTwoInt", false }, { "ModeBackInt", false },
        { "LevelBackInt", false }, { "LevelloadingInt", false }, { "PauseInt", false }, { "HomeInt", false },
        { "RestartInt", false }, { "CompleteInt", false },
        { "NextInt", true },
        { "PartTwoRewarded", true }, { "Partonerewarded", true },
    };

    private static readonly Lazy<FetchOutcome> Shipped = new(() => RemoteConfigDocument.Parse(File.ReadAllBytes(RemoteConfigSources.ShippedFilePath)));

    [Theory]
    [MemberData(nameof(Expected))]
    public void The_shipped_file_sets_each_switch_to_the_desktop_s_choice(string key, bool on)
    {
        Assert.Equal(FetchOutcomeKind.Values, Shipped.Value.Kind);
        Assert.True(Shipped.Value.Values.TryGetValue(key, out var value), $"{key} is missing from the shipped file");
        Assert.Equal(on, value);
    }

    [Fact]
    public void The_shipped_file_holds_the_eighteen_switches_and_nothing_else()
    {
        Assert.Equal(AdsFixture.RemoteSwitches.Order(StringComparer.Ordinal), Shipped.Value.Values.Keys.Order(StringComparer.Ordinal));
        Assert.Empty(Shipped.Value.NonBooleanKeys);
    }
}
