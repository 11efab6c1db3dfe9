using SkyLance.Engine.UI;
using SkyLance.Game.Ads;
using SkyLance.Game.Hud;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.GameplayScene;

/// <summary>The skip button in the real scene shows what the skip does: dimmed and refusing the click while the rewarded skip is off.</summary>
public sealed class SkipButtonTests : GameStaticsTest
{
    [Fact]
    public void The_skip_button_is_dimmed_while_the_rewarded_skip_is_off_and_follows_the_flag_from_frame_to_frame()
    {
        CallAds.PartTwoRewarded = false;
        var game = GameplayFixture.Start(level: 5, helicopter: 1);
        var skip = game.Manager.skipbtnnn;
        var label = skip.Transform.Find("Label")!.Owner.GetComponent<Text>()!;
        var icon = skip.Transform.Find("Icon")!.Owner.GetComponent<Image>()!;
        var button = skip.GetComponent<Button>()!;
        // Shown by the cutscene's first step, after the updates of the first frame: already dimmed when first drawn.
        Assert.True(skip.ActiveInHierarchy);
        Assert.False(button.Interactable);
        var dimmed = (label.Color, icon.Color);

        game.Advance(1);
        Assert.Contains("not interactable", game.ClickProblem("skipbtnnn"));
        Assert.False(game.Helicopter.ActiveSelf);

        CallAds.PartTwoRewarded = true;
        game.Frames(1);
        Assert.True(button.Interactable);
        var bright = (label.Color, icon.Color);
        Assert.Equal(bright.Item1.WithAlpha((byte)(bright.Item1.A * RewardedSkipButton.DimmedOpacity)), dimmed.Item1);
        Assert.Equal(bright.Item2.WithAlpha((byte)(bright.Item2.A * RewardedSkipButton.DimmedOpacity)), dimmed.Item2);

        CallAds.PartTwoRewarded = false;
        game.Frames(1);
        Assert.False(button.Interactable);
        Assert.Equal(dimmed, (label.Color, icon.Color));

        CallAds.PartTwoRewarded = true;
        game.Frames(1);
        game.Click("skipbtnnn");
        Assert.True(game.Helicopter.ActiveSelf);
        Assert.False(skip.ActiveSelf);
    }
}
