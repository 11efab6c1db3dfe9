/*
 * Checks how a running level reacts when the helicopter enters tagged trigger volumes: pickups,
 * fire zones, water units and the mid-level scene. A test starts a level through MissionFixture,
 * skips to play, places a volume and lets the helicopter reach it, then reads object states, the
 * store and the body. Timed sequences are checked just before and just after each expected moment.
 * The water tests enter a fire zone before releasing units when they need the bar on screen.
 */
using System.Numerics;
using SkyLance.Engine.Audio;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Mission;

/// <summary>Pickups, fire zones, water units and the mid-level scene, reached through real trigger entries.</summary>
public sealed class ObjectiveTests : GameStaticsTest
{
    private static readonly Vector3 Field = new(40, 10, 200);

    [Fact]
    public void Flying_through_a_pickup_takes_it_with_a_sound_and_shows_the_sparkle_for_two_and_a_half_seconds()
    {
        var game = MissionFixture.Start(level: 2, helicopter: 1);
        game.SkipToPlay();
        var pickup = game.Volume("pickup", "Player1", game.Helicopter.Transform.Position + new Vector3(0, 0, 12));
        game.Body.Velocity = new Vector3(0, 0, 20);

        var took = game.AdvanceUntil(() => !pickup.IsAlive, seconds: 2);

        // The pickup is 12 units ahead and the speed is 20 units a second, so centre to centre
        // takes 0.6 s. The range allows for the sizes of the colliders, which meet earlier.
        Assert.InRange(took, 0.3, 0.7);
        Assert.True(game.Find("Sounds").GetComponent<AudioSource>()!.IsPlaying);
        Assert.True(game.ActiveSelf("Particles"));
        // AdvanceUntil stopped when the pickup was taken, so these two advances look at 2.4 s and
        // 2.55 s, on either side of the 2.5 s for which the sparkle shows.
        game.Advance(2.4);
        Assert.True(game.ActiveSelf("Particles"));
        game.Advance(0.15);
        Assert.False(game.ActiveSelf("Particles"));
    }

    /// <summary>
    /// Both rows run on level 3, so it is the tag and not the level number that decides which
    /// marker goes: tagfire hides cubelvl4, tagfire1 hides cubelvl8, and the other one must stay.
    /// </summary>
    [Theory]
    [InlineData("tagfire", "cubelvl4", "cubelvl8")]
    [InlineData("tagfire1", "cubelvl8", "cubelvl4")]
    public void A_fire_zone_shows_the_water_bar_and_hides_the_arrow_and_its_own_marker(string tag, string hidden, string untouched)
    {
        var game = MissionFixture.Start(level: 3);
        game.SkipToPlay();

        game.FlyInto(game.Volume("fire", tag, Field));

        Assert.True(game.ActiveSelf("br") && game.ActiveSelf("btn"));
        Assert.False(game.ActiveSelf("arrow"));
        Assert.False(game.ActiveSelf(hidden));
        Assert.True(game.ActiveSelf(untouched));
    }

    [Fact]
    public void An_object_with_another_tag_or_none_changes_nothing()
    {
        var game = MissionFixture.Start(level: 3);
        game.SkipToPlay();
        var before = game.Snapshot();

        game.FlyInto(game.Volume("stranger", "Enemy", Field));
        // The 20 units along X keep this volume apart from the first, so each is entered on its
        // own.
        game.FlyInto(game.Volume("plain", "Untagged", Field + new Vector3(20, 0, 0)));

        // The two volumes add their own lines to the snapshot, so those are cut out before
        // comparing. Whatever still differs was changed by an entry.
        Assert.Equal(before, game.Snapshot().Replace("\nstranger True", "").Replace("\nplain True", ""));
        Assert.True(game.Find("stranger").IsAlive);
    }

    /// <summary>
    /// Columns are small units, big units, expected fill and whether the level completes. The rows
    /// fit a fill of the shared count times the rate of the unit taken last, 0.025 or 0.666, capped
    /// at 1. For 1 and 1 the count is 2, and 2 × 0.666 is shown as 1, yet the level goes on. With
    /// big units a count of 3 completes it, with small ones a count of 40, so a full bar alone does
    /// not mean completion.
    /// </summary>
    public static TheoryData<int, int, float, bool> WaterCounts => new()
    {
        { 39, 0, 39 * 0.025f, false },
        { 40, 0, 1f, true },
        { 0, 1, 0.666f, false },
        { 0, 2, 1f, false },
        { 0, 3, 1f, true },
        { 20, 1, 1f, true },
        { 1, 1, 1f, false },
    };

    [Theory]
    [MemberData(nameof(WaterCounts))]
    public void Both_kinds_of_water_unit_fill_one_shared_count(int small, int big, float fill, bool completes)
    {
        var game = MissionFixture.Start(level: 7, helicopter: 4);
        game.SkipToPlay();
        game.FlyInto(game.Volume("fire", "tagfire", Field));

        // Small units go first, so in the mixed rows a big unit is the last one taken and its rate
        // sets the fill.
        game.Release("water", small);
        game.Release("water1", big);

        Assert.Equal(small + big, game.Play.materialcount1);
        Assert.Equal(fill, game.Find("progressBarfill1").GetComponent<SkyLance.Engine.UI.Image>()!.FillAmount, 1e-4f);
        Assert.DoesNotContain(game.Host.Objects, o => o.Name.EndsWith("unit"));
        Assert.Equal(completes, game.ActiveSelf("effects"));
        // 13 s is longer than the 12 s ending, so a panel still closed here means that the level
        // did not complete.
        game.Advance(13);
        Assert.Equal(completes, game.ActiveSelf("completepnl"));
    }

    [Fact]
    public void A_unit_touched_by_two_colliders_of_the_helicopter_at_once_is_taken_once()
    {
        var game = MissionFixture.Start(level: 3);
        game.SkipToPlay();
        using (game.Host.Build())
        {
            // The child brings a second collider to the helicopter, so one unit can report two
            // entries before it is gone.
            var tail = game.Host.CreateObject("tail", game.Helicopter);
            tail.AddComponent<SkyLance.Engine.Physics.BoxCollider>().Size = new Vector3(1, 1, 1);
        }
        game.Host.Frames(2);

        game.Release("water1", 1);

        Assert.Equal(1, game.Play.materialcount1);
        // A unit counted twice would give 2 × 0.666 and a full bar, so 0.666 confirms the single
        // count.
        Assert.Equal(0.666f, game.Find("progressBarfill1").GetComponent<SkyLance.Engine.UI.Image>()!.FillAmount, 1e-4f);
    }

    [Fact]
    public void A_full_bar_ends_the_level_12_seconds_later_with_200_coins_and_the_next_level_unlocked()
    {
        var game = MissionFixture.Start(level: 3, helicopter: 2);
        // Starting from 50 coins shows that the reward is added to the stored total: 50 + 200
        // gives 250 below.
        game.Host.Store.WriteInt("TotalScore", 50);
        game.SkipToPlay();
        game.FlyInto(game.Volume("fire", "tagfire", Field));
        // 39 units leave the bar one short. The fortieth is placed by hand, so that the test knows
        // when the ending begins.
        game.Release("water", 39);
        var filled = game.Volume("last", "water", game.Helicopter.Transform.Position, size: 0.5f);

        var taken = game.AdvanceUntil(() => !filled.IsAlive, seconds: 1);
        Assert.True(game.Body.IsKinematic);
        Assert.False(game.ActiveSelf("water2") || game.ActiveSelf("canverp2") || game.ActiveSelf("br") || game.ActiveSelf("btn"));
        Assert.True(game.ActiveSelf("effects"));

        // Counted from the placing of the last unit, the checks fall at 8.95 s, 9.05 s, 11.95 s
        // and 12.05 s, on either side of the two steps at 9 s and 12 s.
        game.Advance(9 - taken - 0.05);
        Assert.True(game.ActiveSelf("effects"));
        Assert.False(game.ActiveSelf("adloading"));
        game.Advance(0.1);
        Assert.False(game.ActiveSelf("effects"));
        Assert.True(game.ActiveSelf("adloading"));
        game.Advance(2.9);
        Assert.False(game.ActiveSelf("completepnl"));
        // The coins are still unpaid while adloading shows; they arrive together with the complete
        // panel.
        Assert.Equal(50, game.Host.Store.ReadInt("TotalScore", 0));
        game.Advance(0.1);
        Assert.True(game.ActiveSelf("completepnl"));
        Assert.False(game.ActiveSelf("adloading"));
        Assert.Equal(250, game.Host.Store.ReadInt("TotalScore", 0));
        Assert.Equal(0f, game.Host.MasterVolume);
        Assert.False(game.Helicopter.ActiveSelf);
        Assert.Equal(1, game.Host.Store.ReadInt("level4", 0));
    }

    [Fact]
    public void The_mid_level_scene_freezes_the_helicopter_at_the_start_then_moves_it_under_a_black_screen_for_8_seconds()
    {
        var game = MissionFixture.Start(level: 1, helicopter: 1);
        game.SkipToPlay();
        Assert.True(game.ActiveSelf("charcton"));
        var images = Enumerable.Range(1, 5).Select(i => game.Find("image" + i).GetComponent<SkyLance.Engine.UI.Image>()!).ToArray();
        var start = game.Now;

        game.FlyInto(game.Volume("interlude", "scene", Field));
        // Takes times counted from just before the entry and advances by what is left, so the
        // calls must come in rising order.
        void At(double seconds) => game.Advance(start + seconds - game.Now);

        // The Image components are disabled while their objects stay active, so a check of
        // ActiveSelf alone would miss the change.
        Assert.All(images, image => Assert.False(image.Enabled));
        Assert.True(images.All(image => image.Owner.ActiveSelf));
        Assert.Equal(MissionScene.StartPosition(1), game.Helicopter.Transform.Position);
        Assert.True(game.Body.IsKinematic);
        Assert.True(game.ActiveSelf("scenemiddd1"));
        Assert.False(game.ActiveSelf("blackpnl"));
        At(3.9);
        Assert.Equal(MissionScene.StartPosition(1), game.Helicopter.Transform.Position);
        // The step at 4 s swaps the scene for the black panel and moves the helicopter, so the
        // jump happens behind the panel.
        At(4.1);
        Assert.False(game.ActiveSelf("scenemiddd1"));
        Assert.True(game.ActiveSelf("blackpnl"));
        Assert.Equal(MissionScene.MidPosition, game.Helicopter.Transform.Position);
        Assert.False(game.ActiveSelf("cubelvl2"));
        Assert.True(game.ActiveSelf("charcton"));
        At(6.1);
        Assert.False(game.ActiveSelf("charcton"));
        At(7.9);
        Assert.True(game.ActiveSelf("blackpnl"));
        Assert.All(images, image => Assert.False(image.Enabled));
        At(8.1);
        Assert.False(game.ActiveSelf("blackpnl"));
        Assert.False(game.Body.IsKinematic);
        Assert.True(game.ActiveSelf("chkpointon"));
        Assert.All(images, image => Assert.True(image.Enabled));
    }
}
