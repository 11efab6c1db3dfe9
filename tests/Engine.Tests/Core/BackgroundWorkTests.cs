/*
 * Checks that BackgroundWork stays busy until each Begin has its End, and that WaitUntilIdle tells
 * by its result whether the work ended or the time limit came first.
 */
using SkyLance.Engine.Core;

namespace SkyLance.Engine.Tests.Core;

public class BackgroundWorkTests
{
    [Fact]
    public void Waiting_returns_once_the_last_piece_of_work_ends()
    {
        var work = new BackgroundWork();
        work.Begin();
        work.Begin();
        var finished = new Thread(() =>
        {
            // The pauses spread the two End calls out, so a wait that returned after the first
            // would find the work still busy.
            Thread.Sleep(20);
            work.End();
            Thread.Sleep(20);
            work.End();
        });
        finished.Start();

        Assert.True(work.WaitUntilIdle(TimeSpan.FromSeconds(30)));
        Assert.False(work.IsBusy);
        finished.Join();
    }

    [Fact]
    public void Waiting_gives_up_at_its_limit_while_work_is_still_running()
    {
        var work = new BackgroundWork();
        work.Begin();

        Assert.False(work.WaitUntilIdle(TimeSpan.FromMilliseconds(30)));
        Assert.True(work.IsBusy);
    }
}
