/*
 * Runs the simulated advertisement network frame by frame and checks loading, full screen
 * advertisements and banners. The network is a module of the host, so loads and countdowns move on
 * only when frames run; 60 frames make one second. Callbacks are counted in two fields, the
 * presenter records what was to be drawn, and the host's time scale shows whether the game is
 * held.
 */
using SkyLance.Engine.Core;
using SkyLance.Game.Platform;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Platform;

public sealed class SimulatedAdNetworkTests
{
    private readonly GameHost _host = GameTestHost.Create();
    private readonly RecordingPresenter _presenter = new();
    private readonly SimulatedAdNetwork _network;
    private int _rewards;
    private int _failures;

    public SimulatedAdNetworkTests()
    {
        // One second of loading takes 60 frames, which is why the tests run 65 or 70 before they
        // expect something to be ready.
        _network = new SimulatedAdNetwork(_host, _presenter, new SimulatedAdTimings { LoadSeconds = 1, RewardedSeconds = 5, InterstitialSeconds = 3 });
        _host.AddModule(_network);
    }

    [Fact]
    public void Offline_nothing_loads_and_a_rewarded_video_fails_at_once()
    {
        _host.TestDevice().IsNetworkReachable = false;
        // Three seconds, three times the load time, so nothing being ready is due to the missing
        // network and not to a short wait.
        _host.Frames(180);

        _network.ShowRewarded(() => _rewards++, () => _failures++);
        _network.ShowInterstitial();

        Assert.Equal((0, 1), (_rewards, _failures));
        Assert.Null(_network.Showing);
        Assert.False(_network.IsRewardedReady || _network.IsInterstitialReady);
        Assert.Equal(1f, _host.Time.TimeScale);
    }

    [Fact]
    public void A_rewarded_video_holds_game_time_pays_once_after_its_countdown_and_restores_the_time_scale_of_the_call()
    {
        _host.Frames(70);
        Assert.True(_network.IsRewardedReady);
        _host.Time.TimeScale = 0.5f;

        _network.ShowRewarded(() => _rewards++, () => _failures++);
        var gameTimeAtCall = _host.Time.Now;
        Assert.Equal(0f, _host.Time.TimeScale);
        // 240 frames are 4 s of the 5 s countdown, so closing is refused. The next 70 bring it to
        // about 5.2 s.
        _host.Frames(240);
        Assert.False(_network.CloseFullScreen());
        _host.Frames(70);
        // Game time stood still during the whole countdown, so the countdown cannot depend on it.
        Assert.Equal(gameTimeAtCall, _host.Time.Now);
        Assert.True(_network.Showing!.CanClose);
        // The countdown being over does not pay yet; the reward comes with the close.
        Assert.Equal(0, _rewards);

        Assert.True(_network.CloseFullScreen());
        // A second close is refused, and the counts below show that it does not pay again.
        Assert.False(_network.CloseFullScreen());

        Assert.Equal((1, 0), (_rewards, _failures));
        Assert.Equal(0.5f, _host.Time.TimeScale);
        Assert.Equal(["Rewarded opened", "Rewarded closed"], _presenter.Events);
        _host.Frames(70);
        Assert.True(_network.IsRewardedReady);
    }

    [Fact]
    public void Game_time_stays_held_even_when_the_game_sets_the_scale_while_the_advertisement_shows()
    {
        _host.Frames(70);
        _network.ShowInterstitial();
        // Stands for game code that resumes time by itself; the network has to set the scale back
        // to 0 in a following frame.
        _host.Time.TimeScale = 1;
        _host.Frames(2);

        Assert.Equal(0f, _host.Time.TimeScale);
    }

    [Fact]
    public void An_interstitial_not_ready_shows_nothing_and_one_is_ready_after_the_load()
    {
        _host.TestDevice().IsNetworkReachable = false;
        _host.Frames(10);
        _host.TestDevice().IsNetworkReachable = true;

        _network.ShowInterstitial();
        Assert.Null(_network.Showing);
        Assert.Equal(1f, _host.Time.TimeScale);
        _host.Frames(65);
        Assert.True(_network.IsInterstitialReady);

        // The game is already stopped here, so the close must bring back 0. A network that simply
        // set 1 would fail.
        _host.Time.TimeScale = 0;
        _network.ShowInterstitial();
        _host.Frames(185);
        Assert.True(_network.CloseFullScreen());
        Assert.Equal(0f, _host.Time.TimeScale);
        Assert.Equal(["Interstitial opened", "Interstitial closed"], _presenter.Events);
    }

    [Fact]
    public void A_second_full_screen_request_while_one_shows_is_refused()
    {
        _host.Frames(70);
        _network.ShowInterstitial();
        _network.ShowRewarded(() => _rewards++, () => _failures++);

        Assert.Equal(FullScreenAdKind.Interstitial, _network.Showing!.Kind);
        // The refused request calls its failure callback at once, so the caller is not left
        // waiting, and the interstitial stays on screen.
        Assert.Equal(1, _failures);
    }

    [Fact]
    public void With_nothing_to_draw_it_a_full_screen_advertisement_closes_itself_when_its_countdown_ends()
    {
        var host = GameTestHost.Create();
        var network = new SimulatedAdNetwork(host, presenter: null, new SimulatedAdTimings { LoadSeconds = 1, RewardedSeconds = 5 });
        host.AddModule(network);
        host.Frames(70);

        network.ShowRewarded(() => _rewards++, () => _failures++);
        // 290 frames are about 4.8 s, just short of the countdown; 15 more make about 5.1 s.
        // Without a presenter nobody could press close, so the network closes and pays by itself.
        host.Frames(290);
        Assert.NotNull(network.Showing);
        host.Frames(15);

        Assert.Null(network.Showing);
        Assert.Equal((1, 0), (_rewards, _failures));
        Assert.Equal(1f, host.Time.TimeScale);
    }

    [Fact]
    public void A_banner_loads_on_demand_shows_and_hides_and_unknown_slots_are_ignored()
    {
        // The request is remembered while the banner loads, and the banner appears without a
        // second call.
        _network.ShowBanner(0);
        _network.ShowBanner(7);
        _network.HideBanner(-1);
        Assert.False(_network.IsBannerVisible(0));
        _host.Frames(65);
        Assert.True(_network.IsBannerVisible(0));

        _network.HideBanner(0);
        _network.HideBanner(2);
        // The banner is already loaded, so it shows again without a frame in between. Hiding slot
        // 2, which was not showing, leaves no event.
        _network.ShowBanner(0);

        Assert.Equal(["banner 0 shown", "banner 0 hidden", "banner 0 shown"], _presenter.Events);
    }

    [Fact]
    public void A_banner_hidden_before_it_has_loaded_never_shows()
    {
        _network.ShowBanner(3);
        _network.HideBanner(3);
        // Two seconds are enough for a load, so the hide must have withdrawn the waiting request.
        _host.Frames(120);

        Assert.False(_network.IsBannerVisible(3));
        Assert.Empty(_presenter.Events);
    }
}
