/*
 * Runs a counter through its life: it starts on the first frame, takes an automatic step one
 * second later, and then counts its text towards a target over countDuration. Counter builds the
 * text and the component in one scope, and the tests advance game time frame by frame and read the
 * text back. A total-score counter also pays into the stored TotalScore, so those tests read the
 * store as well. Tests that call SetTarget or AddValue for a timed count first wait until the
 * automatic step is over.
 */
using SkyLance.Engine.Core;
using SkyLance.Engine.UI;
using SkyLance.Game.Hud;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Hud;

/// <summary>The score counter: its automatic step one second after it starts, its counts, and the text it shows.</summary>
public sealed class ScoreCounterTests : GameStaticsTest
{
    private readonly GameHost _host = GameTestHost.Create();

    /// <summary>
    /// The fields are set inside the build scope, before any frame has run, so the counter starts
    /// with its final type, amount and duration.
    /// </summary>
    private NumberCountingAnimation Counter(string text, ScoreType type, float valueNumber = 0, float countDuration = 1)
    {
        using (_host.Build())
        {
            var holder = _host.CreateObject("score");
            holder.AddComponent<Text>().Content = text;
            var counter = holder.AddComponent<NumberCountingAnimation>();
            counter.scoreType = type;
            counter.valueNumber = valueNumber;
            counter.countDuration = countDuration;
            return counter;
        }
    }

    private string Shown(NumberCountingAnimation counter) => counter.numberText.Content;

    private void Advance(double seconds)
    {
        // The small allowance keeps rounding in the summed frame times from costing an extra
        // frame. Tests that hold time use a count of frames instead.
        var until = _host.Time.Now + seconds - 1e-6;
        while (_host.Time.Now < until) _host.Frames(1);
    }

    // The automatic step of a plain counter adds its amount, 0 here, and so restarts any count: tests of counts come after it.
    private void PastTheAutomaticStep()
    {
        // The first frame starts the counter, and 1.1 seconds then carry it beyond the step due at
        // one second.
        _host.Frames(1);
        Advance(1.1);
    }

    /// <summary>
    /// A level reward ends at 200 whatever the amount. A followRule counter adds it: 10 + 50 gives
    /// 60, and -20 + 5.5 gives -14.5, shown as -14.
    /// </summary>
    [Theory]
    [InlineData("0", ScoreType.levelReward, 0, "200")]
    [InlineData("0", ScoreType.levelReward, 75, "200")]
    [InlineData("10", ScoreType.followRule, 50, "60")]
    [InlineData("-20", ScoreType.followRule, 5.5f, "-14")]
    public void One_second_after_the_start_the_counter_counts_to_its_target_in_one_second(string text, ScoreType type, float amount, string end)
    {
        var counter = Counter(text, type, amount);
        _host.Frames(1);

        // The three looks fall at 0.95, 1.5 and 2.05 seconds: before the step, halfway through the
        // count, and just after its end.
        Advance(0.95);
        Assert.Equal(text, Shown(counter));
        Advance(0.55);
        Assert.NotEqual(text, Shown(counter));
        Assert.NotEqual(end, Shown(counter));
        Advance(0.55);
        Assert.Equal(end, Shown(counter));
    }

    [Fact]
    public void A_total_score_counter_pays_300_one_second_after_it_starts_and_counts_to_the_new_wallet()
    {
        _host.Store.WriteInt("TotalScore", 1000);
        var counter = Counter("1000", ScoreType.totalScore);
        _host.Frames(1);

        Advance(0.95);
        Assert.Equal(1000, _host.Store.ReadInt("TotalScore", 0));
        // The wallet receives the whole 300 at the one-second step, while the text needs another
        // second to count up to it.
        Advance(0.1);
        Assert.Equal(1300, _host.Store.ReadInt("TotalScore", 0));
        Advance(1);
        Assert.Equal("1300", Shown(counter));
        Assert.Equal(1300f, counter.currentValue);
    }

    [Fact]
    public void Every_start_of_a_total_score_counter_pays_again()
    {
        // Loading the registered scene twice creates a new counter each time. With nothing stored
        // at first, two payments of 300 make 600. Stopping at 1.5 seconds is enough, because the
        // payment comes before the count.
        _host.Scenes.Register("Complete", host =>
        {
            var holder = host.CreateObject("score");
            holder.AddComponent<Text>().Content = "0";
            holder.AddComponent<NumberCountingAnimation>().scoreType = ScoreType.totalScore;
        });
        _host.LoadSceneNow("Complete");
        Advance(1.5);
        _host.LoadSceneNow("Complete");
        Advance(1.5);

        Assert.Equal(600, _host.Store.ReadInt("TotalScore", 0));
    }

    /// <summary>
    /// Rounding down would turn -3.5 into -4 and -0.9 into -1. Truncation gives -3 and 0, without a
    /// minus sign on the zero.
    /// </summary>
    [Theory]
    [InlineData(199.7f, "199")]
    [InlineData(-3.5f, "-3")]
    [InlineData(-0.9f, "0")]
    public void The_text_shows_the_value_truncated_towards_zero(float value, string shown)
    {
        var counter = Counter("0", ScoreType.followRule, countDuration: 0);
        _host.Frames(1);

        counter.SetTarget(value);

        Assert.Equal(shown, Shown(counter));
    }

    [Fact]
    public void A_lower_target_counts_down_over_the_whole_duration()
    {
        var counter = Counter("100", ScoreType.followRule, countDuration: 2);
        PastTheAutomaticStep();
        counter.SetTarget(40);

        Advance(1);
        // Halfway from 100 to 40 is 70, and the range leaves one either way for the frame on which
        // it is read.
        Assert.InRange(int.Parse(Shown(counter)), 69, 71);
        Advance(1.05);
        Assert.Equal("40", Shown(counter));
    }

    [Fact]
    public void A_second_add_replaces_the_running_count_and_takes_the_full_duration_from_its_own_start()
    {
        var counter = Counter("0", ScoreType.followRule);
        PastTheAutomaticStep();
        counter.AddValue(10);
        Advance(0.5);
        // The second add builds on the target of 10, not on the roughly 5 shown by then, so the
        // end is 20. It finishes one second after this call, hence no 20 after 0.9 seconds but 20
        // after 1.05.
        counter.AddValue(10);

        Advance(0.9);
        Assert.NotEqual("20", Shown(counter));
        Advance(0.15);
        Assert.Equal("20", Shown(counter));
        Assert.Equal(20f, counter.targetValue);
    }

    [Fact]
    public void A_zero_duration_reaches_the_target_on_the_first_step_even_while_time_is_held()
    {
        var counter = Counter("5", ScoreType.followRule, countDuration: 0);
        _host.Frames(1);
        _host.Time.TimeScale = 0;

        counter.SetTarget(80);

        // No frame runs between SetTarget and this check, so the value must be reached within the
        // call itself.
        Assert.Equal("80", Shown(counter));
        Assert.Equal(80f, counter.currentValue);
    }

    [Fact]
    public void Held_time_holds_both_the_automatic_step_and_a_running_count()
    {
        _host.Store.WriteInt("TotalScore", 10);
        var counter = Counter("10", ScoreType.totalScore);
        _host.Frames(1);
        _host.Time.TimeScale = 0;
        _host.Frames(200);
        Assert.Equal(10, _host.Store.ReadInt("TotalScore", 0));

        _host.Time.TimeScale = 1;
        // After 1.5 seconds the payment is made and the count is about half done, so holding time
        // now freezes a running count.
        Advance(1.5);
        _host.Time.TimeScale = 0;
        var shown = Shown(counter);
        _host.Frames(100);
        Assert.Equal(shown, Shown(counter));
        Assert.Equal(310, _host.Store.ReadInt("TotalScore", 0));
    }

    [Theory]
    [InlineData("abc")]
    [InlineData("")]
    public void A_text_that_is_no_number_stops_the_start_and_no_step_is_taken(string text)
    {
        _host.Store.WriteInt("TotalScore", 10);
        var counter = Counter(text, ScoreType.totalScore);

        // Three seconds would cover both the automatic step and a full count, so the unchanged
        // text and wallet show that neither took place.
        Advance(3);

        Assert.Equal(text, Shown(counter));
        Assert.Equal(0f, counter.currentValue);
        Assert.Equal(10, _host.Store.ReadInt("TotalScore", 0));
    }
}
