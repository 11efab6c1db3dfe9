/*
 * Runs short automation scripts against a test host and checks what they did. ScriptFixture parses
 * the text, lets the runner advance before every frame and returns the number of frames run, so
 * timing is asserted as a frame count. Other effects are read from the host's store, from the
 * calls a Panel recorded, or from the hooks in Services, which must be set before Run. Failing
 * lines surface as a ScriptException through Fails.
 */
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Tests.Core;

namespace SkyLance.Engine.Tests.Automation;

public class ScriptRunnerTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so host, store and hooks start
    /// fresh.
    /// </summary>
    private readonly ScriptFixture _fixture = new();

    /// <summary>
    /// A second is 60 frames and a wait ends on the first frame that reaches its time: 0.51 s is
    /// 30.6 frames, so 31. A wait of 0 finishes within the first Advance, before any frame. Lines
    /// follow each other without an extra frame: 2 + 6 + 1 = 9.
    /// </summary>
    [Theory]
    [InlineData("wait 0.5", 30)]
    [InlineData("wait 0.51", 31)]
    [InlineData("wait 0", 0)]
    [InlineData("frames 7", 7)]
    [InlineData("frames 2\nwait 0.1\nframes 1", 9)]
    public void Waits_and_frames_run_the_frames_they_promise(string script, int frames)
    {
        Assert.Equal(frames, _fixture.Run(script));
    }

    [Fact]
    public void A_wait_while_time_is_held_keeps_running_real_frames_and_ends_once_time_runs_again()
    {
        _fixture.Host.Time.TimeScale = 0;
        // The result equals the frame limit, so the wait was still unfinished; one measured in
        // real frames would have ended at 60. The second Run builds a new runner and counts a
        // whole wait afresh.
        Assert.Equal(100, _fixture.Run("wait 1", frameLimit: 100));

        _fixture.Host.Time.TimeScale = 1;
        Assert.Equal(60, _fixture.Run("wait 1"));
    }

    [Fact]
    public void Quit_ends_the_script_before_the_lines_after_it()
    {
        _fixture.Run("store int A 1\nquit\nstore int B 2");

        Assert.Equal(1, _fixture.Host.Store.ReadInt("A", 0));
        // The 0 is the default passed in, which shows that B was not written.
        Assert.Equal(0, _fixture.Host.Store.ReadInt("B", 0));
    }

    [Fact]
    public void Store_writes_each_type()
    {
        _fixture.Run("store int TotalScore 5\nstore float Music 0.25\nstore string PlayerName Ace Pilot");

        var store = _fixture.Host.Store;
        Assert.Equal(5, store.ReadInt("TotalScore", 0));
        Assert.Equal(0.25f, store.ReadFloat("Music", 0));
        Assert.Equal("Ace Pilot", store.ReadString("PlayerName", ""));
    }

    /// <summary>
    /// Arguments are converted to the handler's parameter type, and a string parameter takes the
    /// rest of the line, spaces included.
    /// </summary>
    [Theory]
    [InlineData("call Menu/Panel Close", "Close")]
    [InlineData("call Panel Select 3", "Select(3)")]
    [InlineData("call Panel Volume 0.5", "Volume(0.5)")]
    [InlineData("call Panel Rename Red Baron", "Rename(Red Baron)")]
    public void Call_reaches_a_public_handler_by_path_or_unique_name(string line, string call)
    {
        var panel = SpawnPanel("Panel", parentName: "Menu");

        _fixture.Run(line);

        Assert.Equal([call], panel.Calls);
    }

    /// <summary>
    /// No object here is named Panel, so the class name decides. The inactive first one is passed
    /// over, and the third shows that several matches are no error, unlike two objects sharing a
    /// name.
    /// </summary>
    [Fact]
    public void Call_by_class_name_takes_the_first_active_behaviour_of_that_class()
    {
        var hidden = SpawnPanel("first", active: false);
        var shown = SpawnPanel("second");
        SpawnPanel("third");

        _fixture.Run("call Panel Close");

        Assert.Empty(hidden.Calls);
        Assert.Equal(["Close"], shown.Calls);
    }

    [Theory]
    [InlineData("call Nobody Close", "no object has the path or name 'Nobody'")]
    [InlineData("call Twin Close", "2 objects are named 'Twin'; give its path")]
    [InlineData("call Single Open", "'Single' has no public method Open taking 0 arguments")]
    [InlineData("call Single Close now", "has no public method Close taking 1 argument")]
    [InlineData("call Single Select three", "'three' is not a valid Int32")]
    [InlineData("call Single Explode", "Panel.Explode failed: InvalidOperationException: boom")]
    [InlineData("click Single", "clicking is not available yet")]
    [InlineData("moveto Single Nowhere", "no object has the path or name 'Nowhere'")]
    public void A_line_that_cannot_act_is_a_script_error_naming_the_problem(string line, string reason)
    {
        SpawnPanel("Twin");
        SpawnPanel("Twin");
        SpawnPanel("Single");

        // The leading line puts the failing one second, so the error must carry the real line
        // number, counted from 1.
        var error = _fixture.Fails("frames 1\n" + line);

        Assert.Equal(2, error.Line);
        Assert.Contains(reason, error.Reason);
    }

    [Fact]
    public void Hold_hands_the_keys_to_input_and_waits_their_time()
    {
        var held = new List<string>();
        // The hook returns null to accept the keys or a text that becomes the script error's
        // reason. It is called once for the whole hold, not once a frame.
        _fixture.Services.Hold = (keys, seconds) =>
        {
            held.Add($"{string.Join("+", keys)} {seconds}");
            return null;
        };

        Assert.Equal(60, _fixture.Run("hold W+SPACE 1"));
        Assert.Equal(["W+SPACE 1"], held);
    }

    [Fact]
    public void A_hook_that_refuses_makes_a_script_error()
    {
        _fixture.Services.Hold = (_, _) => "unknown key 'WINGS'";

        Assert.Equal("unknown key 'WINGS'", _fixture.Fails("hold WINGS 1").Reason);
    }

    [Fact]
    public void Moveto_places_the_object_at_the_targets_pose()
    {
        var pilot = SpawnPanel("pilot").Owner;
        var pad = _fixture.Host.CreateObject("pad");
        pad.Transform.Position = new Vector3(10, 2, -4);
        pad.Transform.Rotation = Euler.ToQuaternion(new Vector3(0, 90, 0));
        SceneObject? moved = null;
        _fixture.Services.Moved = item => moved = item;

        _fixture.Run("moveto pilot pad");

        Assert.Equal(pad.Transform.Position, pilot.Transform.Position);
        // The angle has been through a quaternion and back, so it is compared to three decimals.
        Assert.Equal(90, pilot.Transform.EulerAngles.Y, 3);
        Assert.Same(pilot, moved);
    }

    [Fact]
    public void The_lines_that_act_on_the_game_directly_are_told_just_before_they_run_and_no_others()
    {
        var panel = SpawnPanel("Panel");
        _fixture.Host.CreateObject("pad");
        _fixture.Services.Hold = (_, _) => null;
        var told = new List<string>();
        _fixture.Services.Acting = line => told.Add($"{line.Number} {line.Text} (store A {_fixture.Host.Store.ReadInt("A", 0)}, calls {panel.Calls.Count})");

        _fixture.Run("wait 0.1\nstore int A 1\nhold W 0.1\ncall Panel Rename Red  Baron\nframes 2\nmoveto Panel pad\nfocus lost\nfocus back\nquit");

        Assert.Equal(
            [
                "2 store int A 1 (store A 0, calls 0)",
                "4 call Panel Rename Red  Baron (store A 1, calls 0)",
                "6 moveto Panel pad (store A 1, calls 1)",
                "7 focus lost (store A 1, calls 1)",
                "8 focus back (store A 1, calls 1)",
            ],
            told);
    }

    private Panel SpawnPanel(string name, bool active = true, string? parentName = null)
    {
        var host = _fixture.Host;
        using (host.Build())
        {
            var parent = parentName == null ? null : host.CreateObject(parentName);
            var item = host.CreateObject(name, parent);
            item.SetActive(active);
            return item.AddComponent<Panel>();
        }
    }
}
