/*
 * Checks how long ScriptedInput.Hold keeps a key down, measured in game time, so Time.TimeScale
 * stretches or shortens it. A key is held in every frame that starts before the hold has run out,
 * and its release edge falls in the next frame. The tests step the host frame by frame and count
 * held frames or add up their lengths.
 */
using SkyLance.Engine.Input;
using SkyLance.Engine.Tests.Core;

namespace SkyLance.Engine.Tests.Input;

public class HoldTimingTests
{
    /// <summary>
    /// Held frames are seconds / (frame * timeScale), rounded up: 0.25 s at 0.1 s gives 2.5, so 3
    /// frames, and 1 s at 1/60 s with scale 2 gives 30. A hold of zero seconds still lasts one
    /// frame.
    /// </summary>
    [Theory]
    [InlineData(0.5, 1 / 60.0, 1f, 30)]
    [InlineData(1.0, 0.02, 1f, 50)]
    [InlineData(0.25, 0.1, 1f, 3)]
    [InlineData(1.0, 1 / 60.0, 2f, 30)]
    [InlineData(1.0, 1 / 30.0, 0.5f, 60)]
    [InlineData(0.0, 1 / 60.0, 1f, 1)]
    public void A_hold_lasts_its_game_seconds_and_is_released_in_the_right_frame(double seconds, double frame, float timeScale, int heldFrames)
    {
        var input = new InputFixture();
        input.Host.Time.TimeScale = timeScale;
        input.Host.RunFrame(frame);

        input.Script.Hold(Key.W, (float)seconds);

        Assert.Equal((true, true, false), input.Frame(Key.W, frame));
        for (var i = 1; i < heldFrames; i++) Assert.Equal((true, false, false), input.Frame(Key.W, frame));
        Assert.Equal((false, false, true), input.Frame(Key.W, frame));
        Assert.True(input.Script.IsIdle);
    }

    [Theory]
    [InlineData(0.5, new[] { 0.01, 0.033, 0.05, 0.007 })]
    [InlineData(1.0, new[] { 0.1, 0.0166, 0.0166, 0.25 })]
    [InlineData(0.3, new[] { 0.07 })]
    public void With_uneven_frames_the_held_frames_cover_the_hold_and_no_more_than_one_frame_past_it(double seconds, double[] pattern)
    {
        var input = new InputFixture();
        input.Host.RunFrame(0.02);
        input.Script.Hold(Key.Space, (float)seconds);

        var heldTime = 0.0;
        var lastHeldFrame = 0.0;
        for (var i = 0; ; i++)
        {
            var frame = pattern[i % pattern.Length];
            if (!input.Frame(Key.Space, frame).Held) break;
            heldTime += frame;
            lastHeldFrame = frame;
            Assert.True(i < 1000, "the key was never released");
        }

        // With 0.3 s and frames of 0.07 s, five frames are held, 0.35 s in all. The fifth began at
        // 0.28 s, before the end, and a sixth would begin after it.
        Assert.InRange(heldTime, seconds - 1e-6, seconds + lastHeldFrame);
        Assert.True(heldTime - lastHeldFrame < seconds, "a frame that started after the hold ended still read the key as held");
        Assert.True(input.Input.GetKeyUp(Key.Space));
    }

    [Fact]
    public void While_game_time_stands_still_a_hold_stays_down()
    {
        var input = new InputFixture();
        input.Host.Time.TimeScale = 0;
        input.Script.Hold(Key.A, 0.1f);

        for (var i = 0; i < 100; i++) Assert.True(input.Frame(Key.A).Held);

        input.Host.Time.TimeScale = 1;
        // The hundred frozen frames used up none of the hold, so the full 0.1 s remains: six
        // frames at 1/60 s, with the release in the seventh.
        input.Host.Frames(6);
        Assert.True(input.Input.GetKey(Key.A));
        input.Host.Frames(1);
        Assert.True(input.Input.GetKeyUp(Key.A));
    }

    [Fact]
    public void Release_ends_a_hold_early_and_overlapping_holds_keep_the_key_down_until_the_last_ends()
    {
        var input = new InputFixture();
        input.Script.Hold(Key.D, 10);
        input.Script.Hold(Key.S, 0.1f);
        input.Script.Hold(Key.S, 0.5f);
        // Ten frames outlast the 0.1 s hold on S, which covers six, but not the 0.5 s hold, which
        // covers thirty.
        input.Host.Frames(10);

        input.Script.Release(Key.D);

        Assert.Equal((false, false, true), input.Frame(Key.D));
        Assert.True(input.Input.GetKey(Key.S));
        // Ten frames, one in Frame and these twenty make 31, the first frame after the longer
        // hold.
        input.Host.Frames(20);
        Assert.True(input.Input.GetKeyUp(Key.S));
    }
}
