/*
 * Checks that DrawEnabled holds back drawing and nothing else in a frame. A module counts its
 * EndFrame and Draw calls and a behaviour counts its updates, over five frames with drawing off
 * and one with it on.
 */
using SkyLance.Engine.Core;

namespace SkyLance.Engine.Tests.Core;

public class DrawSkipTests
{
    private sealed class CountingModule : IHostModule
    {
        public int Ends { get; private set; }
        public int Draws { get; private set; }

        public void EndFrame(GameHost host) => Ends++;

        public void Draw(GameHost host) => Draws++;
    }

    private sealed class Counter : Behaviour
    {
        public int Updates { get; private set; }

        protected internal override void Update() => Updates++;
    }

    [Fact]
    public void A_frame_without_its_draw_runs_everything_else_and_the_next_drawn_frame_draws_again()
    {
        var host = TestHost.Create();
        var module = new CountingModule();
        host.AddModule(module);
        var counter = host.Spawn<Counter>();

        host.DrawEnabled = false;
        host.Frames(5, 1.0 / 60.0);
        host.DrawEnabled = true;
        host.Frames(1, 1.0 / 60.0);

        Assert.Equal(6, counter.Updates);
        Assert.Equal(6, module.Ends);
        // Skipped draws are not made up for later: six frames ran, but one was drawn.
        Assert.Equal(1, module.Draws);
    }
}
