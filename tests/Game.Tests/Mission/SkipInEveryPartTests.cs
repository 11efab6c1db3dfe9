using SkyLance.Game.Ads;
using SkyLance.Game.Mission;
using SkyLance.Game.Scenes.Levels;
using SkyLance.Game.State;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Mission;

/// <summary>
/// The skip is its own list of steps beside the cutscene's, so nothing but this keeps the two in step: whichever part
/// of the cutscene a skip comes in, it must leave the scene as the cutscene's end would, and switch on nothing that
/// the end leaves off, so a part still to come never shows.
/// </summary>
public sealed class SkipInEveryPartTests : GameStaticsTest
{
    private const int Heli = 1;

    /// <summary>Every level, skipped halfway through each wait of its cutscene.</summary>
    public static TheoryData<int, double> Moments
    {
        get
        {
            var moments = new TheoryData<int, double>();
            for (var level = 0; level < ModeLevels.Count; level++)
            {
                var partStart = 0.0;
                foreach (var step in MissionOpenings.All[level].Cutscene.TakeWhile(step => step != LevelStep.HandOver))
                {
                    if (step.Delay is not { } wait) continue;
                    moments.Add(level, partStart + wait.Seconds / 2);
                    partStart += wait.Seconds;
                }
            }
            return moments;
        }
    }

    [Theory]
    [MemberData(nameof(Moments))]
    public void A_skip_in_any_part_leaves_the_end_of_the_cutscene_and_shows_nothing_still_to_come(int level, double skipAt)
    {
        var played = MissionFixture.Start(level, Heli);
        played.Advance(Gamemanager.CutsceneSeconds(level) + 0.05);
        var ranOut = played.Snapshot();
        var onAtTheEnd = played.Host.Objects.Where(item => item.IsAlive && item.ActiveSelf).Select(item => item.Name).ToHashSet();

        var skipped = MissionFixture.Start(level, Heli);
        skipped.Advance(skipAt);
        var switchedOn = new List<string>();
        foreach (var item in skipped.Host.Objects.ToList()) item.AddComponent<ActivationProbe>().Activations = switchedOn;
        CallAds.PartTwoRewarded = true;
        skipped.Manager.skipcutscenes();
        skipped.Host.Frames(1);

        Assert.Equal(ranOut, skipped.Snapshot());
        Assert.NotEmpty(switchedOn);
        Assert.All(switchedOn, name => Assert.Contains(name, onAtTheEnd));
    }
}
