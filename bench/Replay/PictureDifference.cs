using Raylib_cs;

namespace SkyLance.Bench.Replay;

/// <summary>
/// How far a replay's picture is from the engine's: the share of pixels whose channels differ by more than a few
/// levels. Read before the frame is shown, so the interface is in it. The sky's stars twinkle with the clock,
/// so a night sky differs by a few pixels even between two engine frames.
/// </summary>
internal static unsafe class PictureDifference
{
    private const int Tolerance = 8;

    /// <summary>The pixels of what was drawn so far this frame, flushed first so the last batch is in them.</summary>
    public static Raylib_cs.Color[] Grab()
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var colors = Raylib.LoadImageColors(image);
            try
            {
                return new ReadOnlySpan<Raylib_cs.Color>(colors, image.Width * image.Height).ToArray();
            }
            finally
            {
                Raylib.UnloadImageColors(colors);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public static double Share(Raylib_cs.Color[] a, Raylib_cs.Color[] b)
    {
        var differ = 0;
        for (var i = 0; i < a.Length; i++)
            if (Math.Abs(a[i].R - b[i].R) > Tolerance || Math.Abs(a[i].G - b[i].G) > Tolerance || Math.Abs(a[i].B - b[i].B) > Tolerance) differ++;
        return differ / (double)a.Length;
    }
}
