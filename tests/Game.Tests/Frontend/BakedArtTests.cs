/*
 * Compares each painting's stored picture with a fresh run of its painter, pixel by pixel, and
 * checks which pictures the splash and menu use.
 */
using SkyLance.Game.Frontend;

namespace SkyLance.Game.Tests.Frontend;

/// <summary>The pictures the game loads at start-up are the ones its painters paint, so the two never drift apart.</summary>
public class BakedArtTests
{
    public static TheoryData<string> Paintings => new(FrontendPaintings.All.Select(p => p.Name));

    [Theory]
    [MemberData(nameof(Paintings))]
    public void The_baked_copy_is_what_the_painter_paints(string name)
    {
        var painting = FrontendPaintings.All.Single(p => p.Name == name);

        var baked = painting.LoadBaked();
        var painted = painting.Paint();

        // Sizes are compared before pixels, so the index loop below can rely on both pictures
        // having the same width and height.
        Assert.Equal((painted.Name, painted.Width, painted.Height, painted.Border), (baked.Name, baked.Width, baked.Height, baked.Border));
        // Pixels are indexed row by row, so the remainder by the width is x and the quotient is y:
        // index 9 in a picture 4 wide is (1, 2). The message is built even when nothing differs,
        // which is why it uses FirstOrDefault; First would throw on the empty list.
        var differing = Enumerable.Range(0, painted.Width * painted.Height).Where(i => baked.Pixels[i] != painted.Pixels[i]).ToList();
        Assert.True(differing.Count == 0,
            $"{differing.Count} pixels of {painting.FileName} differ from the painter's, the first at ({differing.FirstOrDefault() % painted.Width}, " +
            $"{differing.FirstOrDefault() / painted.Width}); bake again with `dotnet run --project tools/ArtBaker` from the repository's root");
    }

    [Fact]
    public void The_splash_and_menu_show_the_baked_pictures()
    {
        Assert.Equal(["splash dusk", "splash day", "menu backdrop"], new[] { FrontendArt.SplashDusk, FrontendArt.SplashDay, FrontendArt.MenuBackdrop }.Select(p => p.Name));
    }
}
