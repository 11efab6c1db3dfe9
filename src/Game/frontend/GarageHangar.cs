using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.UI;

namespace SkyLance.Game.Frontend;

/// <summary>
/// The garage's 3D view, on the garage panel: the hangar (its light, camera and turntable) is switched on only while
/// the panel is open, so a menu frame with the garage shut draws no 3D at all. The turntable turns the helicopter on
/// show, the camera stands back as far as that helicopter is big, and the name under the view follows the selection.
/// </summary>
public sealed class GarageHangar : Behaviour
{
    public SceneObject Hangar = null!;
    public Transform Turntable = null!;
    public Transform ViewCamera = null!;
    public Text Name = null!;

    /// <summary>Per helicopter: its name on the card, and where the camera stands relative to the turntable's centre.</summary>
    public List<string> Names = new();
    public List<Vector3> CameraPlaces = new();

    public float DegreesPerSecond = 24f;

    /// <summary>The point above the turntable the camera looks at.</summary>
    public Vector3 LookAt;

    private int _shown = -1;

    protected override void OnEnable() => Hangar.SetActive(true);

    protected override void OnDisable() => Hangar.SetActive(false);

    protected override void Update()
    {
        var angles = Turntable.LocalEulerAngles;
        Turntable.LocalEulerAngles = angles with { Y = (angles.Y + DegreesPerSecond * Time.DeltaTime) % 360f };
        var index = VehicleSelectionN._index;
        if (index == _shown || (uint)index >= (uint)Names.Count) return;
        _shown = index;
        Name.Content = Names[index];
        ViewCamera.Position = CameraPlaces[index];
        ViewCamera.LookAt(LookAt);
    }
}
