using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Input;
using SkyLance.Engine.Tests.Core;

namespace SkyLance.Engine.Tests.Input;

/// <summary>Devices whose state the test sets directly; each poll reports it as it stands.</summary>
internal sealed class FakeDevices : IInputBackend
{
    public HashSet<Key> Keys { get; } = new();
    public HashSet<GamepadButton> Buttons { get; } = new();
    public Vector2 Mouse { get; set; }
    public bool PadConnected { get; set; } = true;
    public Vector2 LeftStick { get; set; }
    public Vector2 RightStick { get; set; }
    public float LeftTrigger { get; set; }

    public void Poll(InputFrame frame, GameHost host)
    {
        foreach (var key in Keys) frame.Hold(key);
        frame.MousePosition = Mouse;
        if (!PadConnected) return;
        frame.GamepadConnected = true;
        foreach (var button in Buttons) frame.Hold(button);
        frame.LeftStick = LeftStick;
        frame.RightStick = RightStick;
        frame.LeftTrigger = LeftTrigger;
    }
}

/// <summary>A test host whose first module is an input system over scripted input, optionally over fake devices.</summary>
internal sealed class InputFixture
{
    public InputFixture(bool withDevices = false)
    {
        Host = TestHost.Create();
        Devices = withDevices ? new FakeDevices() : null;
        Script = new ScriptedInput(Devices);
        Input = new InputSystem(Script);
        Host.AddModule(Input);
    }

    public GameHost Host { get; }
    public FakeDevices? Devices { get; }
    public ScriptedInput Script { get; }
    public InputSystem Input { get; }

    /// <summary>Runs one frame and returns the key's (held, down, up) as the frame saw it.</summary>
    public (bool Held, bool Down, bool Up) Frame(Key key, double seconds = TestHost.Frame)
    {
        Host.RunFrame(seconds);
        return (Input.GetKey(key), Input.GetKeyDown(key), Input.GetKeyUp(key));
    }
}
