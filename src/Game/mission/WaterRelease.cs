using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Physics;
using SkyLance.FlightKit;

namespace SkyLance.Game.Mission;

/// <summary>
/// A water source of a fire level (a stretch of lake or river): while the water button <see cref="Button"/> is shown
/// and held (or the water binding, B by default, is held) and the helicopter hovers low over the source, units of water tagged
/// <see cref="UnitTag"/> are drawn up into it, one every <see cref="SecondsPerUnit"/>. Each unit is a small trigger at
/// the helicopter, which its objectives take at the next physics step. Spawns only while filling; idle it allocates
/// nothing.
/// </summary>
public sealed class WaterRelease : Behaviour
{
    public Gamemanager Manager { get; set; } = null!;
    public HoldButton Button { get; set; } = null!;
    public string UnitTag { get; set; } = "water";
    public float SecondsPerUnit { get; set; } = 0.1f;

    /// <summary>Horizontal reach of the source around this object, metres.</summary>
    public float Radius { get; set; } = 60f;

    /// <summary>Highest the helicopter may be above this object (the water surface) and still fill.</summary>
    public float MaxHeight { get; set; } = 15f;

    /// <summary>Units drawn so far from this source.</summary>
    public int Released { get; set; }

    private float _due;

    /// <summary>Whether the helicopter is where it can fill: active, and low over the water inside the reach.</summary>
    public bool InReach
    {
        get
        {
            var helicopter = Manager.player[Gamemanager.Heli];
            if (!helicopter.IsAlive || !helicopter.ActiveInHierarchy) return false;
            var offset = helicopter.Transform.Position - Transform.Position;
            var height = offset.Y;
            offset.Y = 0;
            return height >= -2f && height <= MaxHeight && offset.Length() <= Radius;
        }
    }

    protected override void Update()
    {
        var pumping = Button.Owner.ActiveInHierarchy && (Button.IsHeld || BoundControls.For(Host).Held(Input, FlightAction.Water)) && InReach;
        if (!pumping)
        {
            _due = 0;
            return;
        }
        _due -= Time.DeltaTime;
        if (_due > 0) return;
        _due += SecondsPerUnit;
        DrawUnit(Manager.player[Gamemanager.Heli].Transform.Position);
    }

    private void DrawUnit(Vector3 at)
    {
        using (Host.Build())
        {
            var unit = Host.CreateObject(UnitTag + "unit");
            unit.Tag = UnitTag;
            unit.Transform.Position = at;
            var trigger = unit.AddComponent<SphereCollider>();
            trigger.Radius = 0.5f;
            trigger.IsTrigger = true;
        }
        Released++;
    }
}
