using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;
using SkyLance.FlightKit;

namespace SkyLance.Game.Scenes.Prefabs;

/// <summary>
/// The parts every airframe is made of, at the sizes and colours the five designs share: rotors with their blur
/// discs (each main rotor gets its own <see cref="RotorAnimator"/> on the root), skids, wheels, navigation lights
/// and crew figures. Used while a helicopter is being built.
/// </summary>
public sealed partial class AirframeKit
{
    public static readonly Color Glass = new(0.42f, 0.66f, 0.82f, 0.55f);
    public static readonly Color Blade = new(0.12f, 0.12f, 0.13f);
    public static readonly Color Hub = new(0.22f, 0.23f, 0.25f);
    public static readonly Color Metal = new(0.58f, 0.6f, 0.63f);
    public static readonly Color Tyre = new(0.08f, 0.08f, 0.09f);
    public static readonly Color Seat = new(0.2f, 0.2f, 0.22f);
    public static readonly Color NavRed = new(1f, 0.1f, 0.08f);
    public static readonly Color NavGreen = new(0.1f, 1f, 0.25f);
    public static readonly Color NavWhite = new(1f, 1f, 0.95f);

    /// <summary>Height of the bottom of the skids or tyres under the origin: the flight model's skid depth.</summary>
    public const float GearBottom = -1.1f;

    private RotorAnimator? _firstRotor;

    public AirframeKit(GameHost host, string name, SceneObject? parent)
    {
        Host = host;
        Model = new ModelBuilder(host, name, parent);
    }

    public GameHost Host { get; }
    public ModelBuilder Model { get; }
    public SceneObject Root => Model.Root;

    public SceneObject Part(string name, PrimitiveMesh mesh, Vector3 position, Vector3 scale, Color color, Vector3 euler = default, SceneObject? parent = null) =>
        Model.Part(name, mesh, position, scale, color, euler, parent);

    /// <summary>
    /// A main rotor: mast, hub and <paramref name="blades"/> blades of <paramref name="radius"/> metres, and its blur
    /// disc (hidden until the rotor turns). <paramref name="reverse"/> mounts the hub upside down so it turns the
    /// other way, as the rear rotor of a tandem pair does.
    /// </summary>
    public RotorAnimator MainRotor(string name, Vector3 hub, int blades, float radius, float chord, bool reverse = false)
    {
        var animator = Root.AddComponent<RotorAnimator>();
        _firstRotor ??= animator;
        Part(name + "Mast", PrimitiveMesh.Cylinder, hub - new Vector3(0f, 0.25f, 0f), new Vector3(0.2f, 0.5f, 0.2f), Metal);
        var mount = Host.CreateObject(name + "Mount", Root);
        mount.Transform.LocalPosition = hub;
        if (reverse) mount.Transform.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        var spinner = Host.CreateObject(name, mount);
        Part(name + "Hub", PrimitiveMesh.Cylinder, Vector3.Zero, new Vector3(0.5f, 0.2f, 0.5f), Hub, parent: spinner);
        var length = radius - 0.2f;
        for (var i = 0; i < blades; i++)
        {
            var angle = i * 360f / blades;
            var radians = angle * MathF.PI / 180f;
            var offset = new Vector3(MathF.Sin(radians), 0f, MathF.Cos(radians)) * (0.2f + length / 2f);
            var blade = Part(name + "Blade" + i, PrimitiveMesh.Box, offset, new Vector3(chord, 0.05f, length), Blade, new Vector3(0f, angle, 0f), spinner);
            animator.Blades.Add(blade.GetComponent<MeshRenderer>()!);
        }
        var disc = Part(name + "Blur", PrimitiveMesh.Cylinder, hub + new Vector3(0f, 0.03f, 0f), new Vector3(radius * 2f, 0.02f, radius * 2f), Blade);
        var discRenderer = disc.GetComponent<MeshRenderer>()!;
        discRenderer.Enabled = false;
        animator.MainRotor = spinner.Transform;
        animator.MainBlur = discRenderer;
        animator.MainBlurSize = radius * 2f;
        return animator;
    }

    /// <summary>A tail rotor turning about the left-right axis at <paramref name="hub"/>, with its blur disc; needs a main rotor first.</summary>
    public void TailRotor(Vector3 hub, float radius, int blades)
    {
        var animator = _firstRotor ?? throw new InvalidOperationException("build the main rotor before the tail rotor");
        var spinner = Host.CreateObject("TailRotor", Root);
        spinner.Transform.LocalPosition = hub;
        for (var i = 0; i < blades; i++)
        {
            var angle = i * 360f / blades;
            var radians = angle * MathF.PI / 180f;
            var offset = new Vector3(0f, MathF.Cos(radians), MathF.Sin(radians)) * (radius / 2f);
            var blade = Part("TailBlade" + i, PrimitiveMesh.Box, offset, new Vector3(0.05f, radius, 0.18f), Blade, new Vector3(angle, 0f, 0f), spinner);
            animator.TailBlades.Add(blade.GetComponent<MeshRenderer>()!);
        }
        Part("TailHub", PrimitiveMesh.Cylinder, Vector3.Zero, new Vector3(0.22f, 0.12f, 0.22f), Hub, new Vector3(0f, 0f, 90f), spinner);
        var disc = Part("TailRotorBlur", PrimitiveMesh.Cylinder, hub, new Vector3(radius * 2f, 0.02f, radius * 2f), Blade, new Vector3(0f, 0f, 90f));
        var discRenderer = disc.GetComponent<MeshRenderer>()!;
        discRenderer.Enabled = false;
        animator.TailRotor = spinner.Transform;
        animator.TailBlur = discRenderer;
        animator.TailBlurSize = radius * 2f;
    }
}
