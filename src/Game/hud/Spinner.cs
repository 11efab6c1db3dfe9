using System.Numerics;
using SkyLance.Engine.Core;

namespace SkyLance.Game.Hud;

/// <summary>Turns a model slowly about its upright axis and bobs it up and down, so a pickup or a marker catches the eye.</summary>
public sealed class Spinner : Behaviour
{
    /// <summary>The model that turns; its object's own pose stays where the builder put it.</summary>
    public Transform? Model { get; set; }

    public float DegreesPerSecond { get; set; } = 60f;

    /// <summary>Half the height of the bob, in metres.</summary>
    public float Bob { get; set; } = 0.25f;

    protected override void Update()
    {
        if (Model == null) return;
        var time = Time.Time;
        Model.LocalEulerAngles = new Vector3(0f, time * DegreesPerSecond % 360f, 0f);
        Model.LocalPosition = new Vector3(0f, Bob * MathF.Sin(time * 2f), 0f);
    }
}
