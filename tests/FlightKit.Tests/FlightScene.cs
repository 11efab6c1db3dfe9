using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Device;
using SkyLance.Engine.Input;
using SkyLance.Engine.Physics;
using SkyLance.Engine.Rendering;
using SkyLance.Engine.Storage;
using SkyLance.Engine.UI;

namespace SkyLance.FlightKit.Tests;

/// <summary>
/// A headless host with physics, scripted input over a fake gamepad, the UI on a 1920 × 1080 null screen and a null
/// renderer; flat ground on layer "Ground"; one rigged helicopter on layer "Vehicle" and the controls canvas.
/// </summary>
internal sealed class FlightScene
{
    public const double Frame = 1.0 / 60.0;

    public FlightScene(Vector3? start = null, FlightSettings? setup = null, bool canvas = true, TestDevice? device = null, ISettingsStore? store = null)
    {
        Host = new GameHost(new HostOptions { Store = store ?? new MemorySettingsStore(), Device = device ?? new TestDevice(), Seed = 1 });
        Pad = new FakePad();
        Script = new ScriptedInput(Pad);
        Input = new InputSystem(Script);
        Host.AddModule(Input);
        Host.AddModule(new PhysicsWorld());
        Host.AddModule(new RenderSystem(new NullRenderBackend()));
        Ui = new UiSystem(new InputPointerSource(Input), new NullUiPainter());
        Host.AddModule(Ui);
        Setup = setup ?? new FlightSettings();
        FlightSetup.Register(Host, Setup);
        Host.Layers.Define("Vehicle", 8);
        Host.Layers.Define("Ground", 9);
        using (Host.Build())
        {
            var ground = Host.CreateObject("Ground");
            ground.Layer = 9;
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent<BoxCollider>().Size = new Vector3(4000f, 1f, 4000f);
            Helicopter = Host.CreateObject("Helicopter");
            Helicopter.Layer = 8;
            Helicopter.Transform.Position = start ?? new Vector3(0f, 1.1f, 0f);
            Flight = HelicopterRig.Attach(Helicopter);
            if (canvas) Controls = ControlsCanvasBuilder.Create(Host);
        }
    }

    public GameHost Host { get; }
    public FakePad Pad { get; }
    public ScriptedInput Script { get; }
    public InputSystem Input { get; }
    public UiSystem Ui { get; }
    public FlightSettings Setup { get; }
    public SceneObject Helicopter { get; }
    public FlightModel Flight { get; }
    public FuelTank Tank => Helicopter.GetComponent<FuelTank>()!;
    public HullIntegrity Hull => Helicopter.GetComponent<HullIntegrity>()!;
    public Rigidbody Body => Flight.Body;
    public ControlsCanvas? Controls { get; }
    public Vector3 Position => Helicopter.Transform.Position;

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Host.RunFrame(Frame);
    }

    public void Seconds(double seconds) => Frames((int)Math.Round(seconds / Frame));

    /// <summary>Runs frames until <paramref name="seconds"/> pass, recording the lowest and highest altitude seen.</summary>
    public (float Low, float High) AltitudeRange(double seconds)
    {
        var low = float.MaxValue;
        var high = float.MinValue;
        for (var i = 0; i < (int)Math.Round(seconds / Frame); i++)
        {
            Host.RunFrame(Frame);
            low = MathF.Min(low, Position.Y);
            high = MathF.Max(high, Position.Y);
        }
        return (low, high);
    }

    /// <summary>Holds the left mouse button on the centre of a UI object from the next frame until released.</summary>
    public void PressOn(SceneObject item)
    {
        var rect = item.GetComponent<RectTransform>()!;
        Script.MoveMouse(rect.Frame.ScreenCenter);
        Script.Hold(Key.MouseLeft, 1000f);
    }

    public void ReleaseMouse() => Script.Release(Key.MouseLeft);
}

/// <summary>A gamepad whose sticks, triggers and buttons the test sets; connected.</summary>
internal sealed class FakePad : IInputBackend
{
    public HashSet<GamepadButton> Buttons { get; } = new();

    public Vector2 LeftStick { get; set; }
    public Vector2 RightStick { get; set; }
    public float LeftTrigger { get; set; }
    public float RightTrigger { get; set; }

    public void Poll(InputFrame frame, GameHost host)
    {
        frame.GamepadConnected = true;
        frame.LeftStick = LeftStick;
        frame.RightStick = RightStick;
        frame.LeftTrigger = LeftTrigger;
        frame.RightTrigger = RightTrigger;
        foreach (var button in Buttons) frame.Hold(button);
    }
}
