using SkyLance.Engine.Core;

namespace SkyLance.Engine.Tests.Core;

public class BackgroundWorkTests
{
    [Fact]
    public void WaitingReturnsOnceTheLastPieceOfWorkEnds()
    {
        var work = new BackgroundWork();
        work.Begin();
        work.Begin();
        var finished = new Thread(() =>
        {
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
    public void WaitingGivesUpAtItsLimitWhileWorkIsStillRunning()
    {
        var work = new BackgroundWork();
        work.Begin();

        Assert.False(work.WaitUntilIdle(TimeSpan.FromMilliseconds(30)));
        Assert.True(work.IsBusy);
    }
}
