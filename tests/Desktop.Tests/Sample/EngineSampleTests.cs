/*
 * Runs the game as a child process with a written script, then judges the run by its exit code and
 * the files it left behind. The headless test reads object state from a JSON dump, while the
 * window test compares two screenshots taken before and after the corner camera is hidden.
 * PixelArea measures how much of a square differs between those two pictures. Scripts, dumps and
 * pictures go through one RunFolder, which is new for each test because xUnit creates the class
 * afresh.
 */
using System.Text.Json;
using Raylib_cs;
using SkyLance.Desktop.Sample;
using SkyLance.Desktop.Tests.Running;
using SkyLance.Desktop.Tests.Support;

namespace SkyLance.Desktop.Tests.Sample;

/// <summary>The engine sample, run as a player would start it, headless and in a window.</summary>
public class EngineSampleTests : IDisposable
{
    private const int Width = 1280;
    private const int Height = 720;
    private readonly RunFolder _folder = new();

    [Fact]
    public void Headless_the_button_throws_the_ball_and_the_text_input_greets_the_pilot()
    {
        var dump = _folder.PathOf("state.json");
        // Order matters: the click on pilotname comes before the typing so that the text has a
        // field to land in, and the 30 frames give the ball time to fly before the dump is
        // written.
        var script = $"frames 5\nclick throw\nclick pilotname\ntype Ace\nframes 30\ndump {dump}\n";

        var (code, _, error) = GameProcess.Run("--headless", "--scene", "EngineSample", "--data-dir", _folder.DataDir, "--script", _folder.Script(script));

        Assert.True(code == 0, error);
        using var state = JsonDocument.Parse(File.ReadAllText(dump));
        // ToDictionary throws on a repeated key, so objects that share a path are grouped first
        // and the first of them is kept.
        var objects = state.RootElement.GetProperty("objects").EnumerateArray().GroupBy(o => o.GetProperty("path").GetString()!).ToDictionary(g => g.Key, g => g.First());
        var ball = objects["ball"].GetProperty("position").EnumerateArray().Select(v => v.GetSingle()).ToArray();
        Assert.True(ball[2] > BallThrower.StartPosition.Z + 2, $"the ball should have flown towards the crates, it is at z = {ball[2]}");
        Assert.Equal("Cleared for take-off, Ace", objects["Canvas/panel/greeting"].GetProperty("text").GetString());
    }

    [WindowFact]
    public void In_a_window_the_sample_shows_sky_and_scene_with_the_corner_camera_in_its_corner()
    {
        var withCorner = _folder.PathOf("with-corner.png");
        var withoutCorner = _folder.PathOf("without-corner.png");
        // Both pictures come from one run with only the Hide call between them, so a large change
        // inside the corner square can be put down to that camera.
        var script = $"wait 0.5\nclick throw\nwait 1\nscreenshot {withCorner}\ncall CornerViewport Hide\nscreenshot {withoutCorner}\nquit\n";

        var (code, _, error) = GameProcess.RunInWindow("--scene", "EngineSample", "--window", $"{Width}x{Height}", "--data-dir", _folder.DataDir, "--script", _folder.Script(script));

        Assert.True(code == 0, error);
        var picture = Raylib.LoadImage(withCorner);
        var plain = Raylib.LoadImage(withoutCorner);
        try
        {
            Assert.Equal(Width, picture.Width);
            Assert.True(PixelChecks.DistinctColours(picture) > 40, "the picture should show a scene, not a flat colour");
            // Rows count from the bottom here: 716 becomes image row 720 - 1 - 716 = 3, just below
            // the top edge.
            var sky = PixelChecks.At(picture, Width * 0.7f, Height - 4);
            Assert.True(sky.B > sky.R + 20 && sky.B > 150, $"the top of the picture should be sky blue, got {PixelChecks.Describe(sky)}");

            var corner = new PixelArea((int)(Width - CornerViewport.Margin - CornerViewport.Side), (int)CornerViewport.Margin, (int)CornerViewport.Side);
            var elsewhere = new PixelArea(Width / 2 - 100, Height - 210, 200);
            Assert.True(corner.ChangedShare(picture, plain) > 0.5, "the corner camera should draw its own view in the lower-right corner");
            Assert.True(elsewhere.ChangedShare(picture, plain) < 0.2, "switching the corner camera off should leave the rest of the picture alone");
        }
        finally
        {
            Raylib.UnloadImage(picture);
            Raylib.UnloadImage(plain);
        }
    }

    /// <summary>A square of pixels, its lower-left corner given from the bottom of the picture.</summary>
    private readonly record struct PixelArea(int X, int Y, int Side)
    {
        /// <summary>
        /// Samples every fourth pixel, starting two in from the edge: a side of 200 gives 49 x 49 =
        /// 2401 samples. A pixel counts as changed when its channel differences add up to more than
        /// 30, so 10 + 10 + 10 does not. A side of 4 or less takes no samples and yields NaN, which
        /// fails either comparison in the test.
        /// </summary>
        public double ChangedShare(Image a, Image b)
        {
            var changed = 0;
            var total = 0;
            for (var dy = 2; dy < Side - 2; dy += 4)
                for (var dx = 2; dx < Side - 2; dx += 4)
                {
                    var p = PixelChecks.At(a, X + dx, Y + dy);
                    var q = PixelChecks.At(b, X + dx, Y + dy);
                    total++;
                    if (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 30) changed++;
                }
            return (double)changed / total;
        }
    }

    public void Dispose() => _folder.Dispose();
}
