/*
 * Examines the profile from three sides: how the scene fills its fields, whether its pictures
 * differ enough to tell apart, and whether its open panel runs without allocating. The field and
 * allocation tests start from ProfileMenu.Open, while the picture test reads the static picture
 * sets directly. The class belongs to the allocation collection because one test counts the bytes
 * allocated on its thread.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using SkyLance.Engine.Core;
using SkyLance.Engine.UI;
using SkyLance.Game.Frontend;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Frontend;

/// <summary>The profile as the menu scene builds it: its fields named after themselves, pictures a player can tell apart, a quiet frame.</summary>
[Collection(AllocationCollection.Name)]
public sealed class ProfileSceneTests : GameStaticsTest
{
    [Fact]
    public void Every_scene_configured_field_holds_a_live_object_named_after_the_field()
    {
        using var game = ProfileMenu.Open();
        var profile = game.Profile();
        // The expected length of each scene object list, by field name. A new public list of scene
        // objects needs an entry, or the lookup below throws.
        var counts = new Dictionary<string, int>
        {
            ["charselct"] = ProfilePictures.Count, ["charselcton"] = ProfilePictures.Count, ["PRE_FACE"] = ProfilePictures.Count,
            ["Flagselct"] = FlagPictures.Count, ["Flagselcton"] = FlagPictures.Count,
        };
        foreach (var field in typeof(Profile).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // Values of other types match no case and are passed over.
            switch (field.GetValue(profile))
            {
                case SceneObject item:
                    Assert.Same(item, game.Find(field.Name));
                    break;
                case Component component:
                    Assert.Same(component.Owner, game.Find(field.Name));
                    break;
                case List<SceneObject> list:
                    Assert.Equal(counts[field.Name], list.Count);
                    for (var i = 0; i < list.Count; i++) Assert.Same(list[i], game.Find(field.Name + i.ToString(CultureInfo.InvariantCulture)));
                    break;
                // A list of scene objects is an IList too, so this wider case has to stay below
                // the one for scene objects.
                case IList pictures:
                    Assert.Equal(field.Name == "Picture" ? ProfilePictures.Count : FlagPictures.Count, pictures.Count);
                    break;
            }
        }
    }

    public static TheoryData<string> PictureSets => new() { "profile", "flag" };

    [Theory]
    [MemberData(nameof(PictureSets))]
    public void No_two_pictures_of_a_set_look_alike(string set)
    {
        var pictures = set == "profile" ? ProfilePictures.All : FlagPictures.All;
        // Starting b at a + 1 compares each pair once and never a picture with itself.
        for (var a = 0; a < pictures.Count; a++)
            for (var b = a + 1; b < pictures.Count; b++)
                Assert.True(MeanDifference(pictures[a], pictures[b]) > 20, $"{set} {a} and {b} are too alike");
    }

    [Fact]
    public void A_frame_of_the_open_profile_panel_allocates_nothing()
    {
        using var game = ProfileMenu.Open((SkyLance.Game.State.SavedKeys.PlayerName, "Maverick"));
        game.Click("charselct2");
        game.Click("Flagselct6");
        // These frames let the two clicks take effect and one-time work finish, so that the
        // measured frames show the steady state.
        game.Frames(10);

        // The counter covers the current thread alone, and the 60 frames are run on it. Nothing
        // else may stand between the two readings, as it would be counted as well.
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Frames(60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    // Mean over the pixels of the largest channel difference, alpha included, 0 to 255.
    private static double MeanDifference(Picture a, Picture b)
    {
        double sum = 0;
        for (var i = 0; i < a.Pixels.Length; i++)
        {
            var p = a.Pixels[i];
            var q = b.Pixels[i];
            // Pixels that differ by 10 in red, 40 in green, 5 in blue and 0 in alpha add 40. Alpha
            // counts, so a change in transparency alone also sets two pictures apart.
            sum += Math.Max(Math.Max(Math.Abs(p.R - q.R), Math.Abs(p.G - q.G)), Math.Max(Math.Abs(p.B - q.B), Math.Abs(p.A - q.A)));
        }
        return sum / a.Pixels.Length;
    }
}
