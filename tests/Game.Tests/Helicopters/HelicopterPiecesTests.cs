/*
 * Checks the set of objects that HelicopterPrefab builds for one helicopter, and which of them are
 * awake at each stage. Build leaves the pieces asleep, StartPlay hands over to one helicopter, and
 * Fly gives a test a helicopter that is already in play. The hand-over also decides which objects
 * the static Instance properties of the flight model, controls and fuel tank refer to. The
 * remaining tests cover the camera switch, the water bucket, the rotors and the choice of the
 * vehicle layer.
 */
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Physics;
using SkyLance.Engine.Rendering;
using SkyLance.FlightKit;
using SkyLance.Game.Scenes.Prefabs;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Helicopters;

/// <summary>What a mission scene gets per helicopter: the pieces, their names, and who is awake before and after the hand-over.</summary>
public class HelicopterPiecesTests
{
    [Theory]
    [MemberData(nameof(HangarFixture.Indexes), MemberType = typeof(HangarFixture))]
    public void Every_piece_is_built_inactive_under_its_scene_name(int index)
    {
        var scene = new HangarFixture();

        var pieces = scene.Build(index, new Vector3(0f, 1.1f, 0f));
        // Two frames run before the checks, so a piece that woke itself on an early update would
        // be caught as well.
        scene.Frames(2);

        var helicopter = pieces.Helicopter;
        Assert.Equal("player" + index, helicopter.Name);
        Assert.Equal("Player", helicopter.Tag);
        Assert.Equal("MainCamera", pieces.PlayCamera.Tag);
        Assert.Equal("MainCamera", pieces.CockpitCamera.Tag);
        Assert.Equal(scene.Host.Layers.NameToLayer("Vehicle"), helicopter.Layer);
        Assert.Equal("camerap" + index, pieces.PlayCamera.Name);
        Assert.Equal("cameraFPS" + index, pieces.CockpitCamera.Name);
        Assert.Equal("canverp" + index, pieces.Controls.Owner.Name);
        Assert.Equal("mainhelion" + index, pieces.Companion.Name);
        Assert.Equal("water" + index, pieces.Water.Name);
        Assert.Same(helicopter.Transform, pieces.CockpitCamera.Transform.Parent);
        Assert.Same(helicopter.Transform, pieces.Companion.Transform.Parent);
        Assert.Same(helicopter.Transform, pieces.Water.Transform.Parent);
        Assert.Same(helicopter.Transform, pieces.PlayCamera.GetComponent<FollowCamera>()!.Target);
        Assert.NotNull(pieces.PlayCamera.GetComponent<Camera>());
        Assert.NotNull(pieces.CockpitCamera.GetComponent<Camera>());
        // ActiveSelf is read because a child of a sleeping helicopter is inactive in the hierarchy
        // whatever its own flag says; this proves that each piece is switched off in its own
        // right.
        foreach (var piece in new[] { helicopter, pieces.PlayCamera, pieces.CockpitCamera, pieces.Controls.Owner, pieces.Companion, pieces.Water })
            Assert.False(piece.ActiveSelf, $"{piece.Name} is active at build time");
        // The root is tagged "Player" but the objects carrying its colliders are tagged
        // "Helicopter", so code that compares tags must know which of the two it has been given.
        foreach (var collider in Colliders(helicopter))
        {
            Assert.Equal(helicopter.Layer, collider.Owner.Layer);
            Assert.Equal("Helicopter", collider.Owner.Tag);
        }
    }

    [Theory]
    [MemberData(nameof(HangarFixture.Indexes), MemberType = typeof(HangarFixture))]
    public void The_hand_over_wakes_only_the_selected_helicopter_and_leaves_the_bucket_and_cockpit_off(int selected)
    {
        var scene = new HangarFixture();
        var all = new HelicopterPieces[HelicopterCatalog.Count];
        // All the helicopters are built and placed inside one Build scope, which closes before the
        // first frame runs. The 30 m spacing keeps them apart.
        using (scene.Host.Build())
        {
            for (var i = 0; i < all.Length; i++)
            {
                all[i] = HelicopterPrefab.Build(scene.Host, i, "player" + i);
                all[i].Helicopter.Transform.Position = new Vector3(i * 30f, 1.1f, 0f);
            }
        }
        scene.Frames(2);

        all[selected].StartPlay();
        scene.Frames(2);

        // Every helicopter brings its own flight model, controls and fuel tank, yet each Instance
        // must be the selected one's: those left asleep must not claim it.
        Assert.Same(all[selected].Flight, FlightModel.Instance);
        Assert.Same(all[selected].Controls, ControlsCanvas.Instance);
        Assert.Same(all[selected].Helicopter.GetComponent<FuelTank>(), FuelTank.Instance);
        for (var i = 0; i < all.Length; i++)
        {
            var mine = i == selected;
            Assert.Equal(mine, all[i].Helicopter.ActiveInHierarchy);
            Assert.Equal(mine, all[i].PlayCamera.ActiveInHierarchy);
            Assert.Equal(mine, all[i].Controls.Owner.ActiveInHierarchy);
            // The companion is a child that starts with its own flag off, so it shows up here only
            // if the hand-over wakes both it and the helicopter.
            Assert.Equal(mine, all[i].Companion.ActiveInHierarchy);
            // The bucket and the cockpit camera are checked by their own flags; under an
            // unselected helicopter, ActiveInHierarchy would be false in any case and prove
            // nothing.
            Assert.False(all[i].Water.ActiveSelf);
            Assert.False(all[i].CockpitCamera.ActiveSelf);
        }
    }

    [Theory]
    [MemberData(nameof(HangarFixture.Indexes), MemberType = typeof(HangarFixture))]
    public void The_camera_switch_goes_to_the_cockpit_and_back(int index)
    {
        var scene = new HangarFixture();
        var pieces = scene.Fly(index, new Vector3(0f, 1.1f, 0f));
        // The camera settings come from the built pieces, so they can only be registered after
        // Fly, and must be there before the first SwitchCamera.
        FlightSetup.Register(scene.Host, pieces.CameraSettings());

        pieces.Controls.SwitchCamera();
        scene.Frames(1);
        Assert.True(pieces.CockpitCamera.ActiveInHierarchy);
        Assert.False(pieces.PlayCamera.ActiveSelf);

        pieces.Controls.SwitchCamera();
        scene.Frames(1);
        Assert.False(pieces.CockpitCamera.ActiveSelf);
        Assert.True(pieces.PlayCamera.ActiveInHierarchy);
    }

    [Theory]
    [MemberData(nameof(HangarFixture.Indexes), MemberType = typeof(HangarFixture))]
    public void The_bucket_hangs_well_below_the_gear_and_carries_no_collider(int index)
    {
        var scene = new HangarFixture();
        var pieces = scene.Fly(index, new Vector3(0f, 40f, 0f));

        // The hand-over leaves the bucket off, and the searches below skip inactive objects, so
        // without this line they would find no renderer.
        pieces.Water.SetActive(true);
        scene.Frames(1);

        var lowest = float.MaxValue;
        var renderers = new List<MeshRenderer>();
        pieces.Water.GetComponentsInChildren(renderers);
        foreach (var renderer in renderers) lowest = MathF.Min(lowest, renderer.Transform.Position.Y);
        Assert.NotEmpty(renderers);
        // The helicopter is at 40 m and GearBottom is negative, so the limit lies 5 m under the
        // gear: a gear bottom of -1 would give 34 m. The check on renderers above keeps the
        // float.MaxValue start from being compared.
        Assert.True(lowest < 40f + AirframeKit.GearBottom - 5f, $"the bucket hangs only down to {lowest}");
        var colliders = new List<Collider>();
        pieces.Water.GetComponentsInChildren(colliders);
        Assert.Empty(colliders);
    }

    [Theory]
    [MemberData(nameof(HangarFixture.Indexes), MemberType = typeof(HangarFixture))]
    public void Rotors_blur_in_flight_and_stand_still_on_a_display_stand(int index)
    {
        var scene = new HangarFixture();
        // The display model is built from the catalogue entry alone and gets no hand-over; the
        // flown one stands 50 m aside.
        var display = HelicopterCatalog.Get(index).BuildModel(scene.Host, "display" + index);
        var flown = scene.Fly(index, new Vector3(50f, 20f, 0f));
        scene.Advance(1);

        var displayRotors = new List<RotorAnimator>();
        display.Root.GetComponents(displayRotors);
        var flownRotors = new List<RotorAnimator>();
        flown.Helicopter.GetComponents(flownRotors);

        // Helicopter 3 carries two rotor animators and, as the last assertion shows, no tail rotor
        // on the first; the others have one animator with a tail rotor.
        Assert.Equal(index == 3 ? 2 : 1, flownRotors.Count);
        Assert.Equal(flownRotors.Count, displayRotors.Count);
        foreach (var rotor in displayRotors)
        {
            Assert.Equal(0f, rotor.Blur);
            Assert.False(rotor.MainBlur!.Enabled);
            // A rotor at rest shows fully opaque blades and no blur disc; in flight the disc is
            // switched on.
            Assert.All(rotor.Blades, blade => Assert.Equal(1f, blade.Color.A));
        }
        foreach (var rotor in flownRotors)
        {
            Assert.True(rotor.Blur > 0.9f);
            Assert.True(rotor.MainBlur!.Enabled);
        }
        Assert.Equal(index != 3, flownRotors[0].TailRotor != null);
    }

    [Fact]
    public void The_vehicle_layer_is_defined_only_when_the_scene_has_none()
    {
        var fresh = new HangarFixture();
        // The second call must return the same layer, so asking again does not use up another one.
        Assert.Equal(8, HelicopterPrefab.VehicleLayer(fresh.Host));
        Assert.Equal(8, HelicopterPrefab.VehicleLayer(fresh.Host));

        var named = new HangarFixture();
        // A "Vehicle" layer that the scene has already defined wins over the default of 8, and the
        // built helicopter is put on it.
        named.Host.Layers.Define("Vehicle", 12);
        Assert.Equal(12, named.Build(0, Vector3.Zero).Helicopter.Layer);

        var crowded = new HangarFixture();
        // With 8 taken under another name, the vehicle layer goes to 10 and leaves the existing
        // definition alone.
        crowded.Host.Layers.Define("CheckP", 8);
        Assert.Equal(10, HelicopterPrefab.VehicleLayer(crowded.Host));
    }

    /// <summary>
    /// Inactive objects are included because a freshly built helicopter is asleep. The check for an
    /// empty list keeps a caller's loop from passing without testing anything.
    /// </summary>
    private static List<Collider> Colliders(SceneObject root)
    {
        var colliders = new List<Collider>();
        root.GetComponentsInChildren(colliders, includeInactive: true);
        Assert.NotEmpty(colliders);
        return colliders;
    }
}
