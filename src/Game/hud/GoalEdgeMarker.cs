using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;
using SkyLance.Engine.UI;
using SkyLance.Game.Frontend;
using SkyLance.Game.Level;

namespace SkyLance.Game.Hud;

/// <summary>
/// The guide's edge marker: when the goal is behind the camera or off the side of the picture, a pointer at the
/// left or right edge of the screen shows which way to turn, since an arrow seen end-on from behind reads as a
/// blob. It follows whichever of the flown helicopter's two cameras is on, and shows only while the guide arrow does.
/// Allocates nothing per frame.
/// </summary>
public sealed class GoalEdgeMarker : Behaviour
{
    /// <summary>How far in from the screen's side the pointer's centre sits, in canvas units.</summary>
    public const float EdgeInset = 90f;

    public Arrow Guide { get; set; } = null!;

    public LevelController Level { get; set; } = null!;

    /// <summary>The cameras the marker may have to follow: every helicopter's chase and cockpit views.</summary>
    public List<Camera> Cameras { get; set; } = new();

    /// <summary>The pointer, a child of this object; its picture points right when unturned.</summary>
    public RectTransform Pointer { get; set; } = null!;

    /// <summary>-1 with the pointer at the left edge, 1 at the right, 0 while the goal is in the picture.</summary>
    public int Side { get; private set; }

    protected override void LateUpdate()
    {
        Side = Guide.Owner.ActiveSelf && Level.Controls.ActiveInHierarchy && ActiveCamera() is { } camera ? SideOf(camera) : 0;
        var pointer = Pointer.Owner;
        if (pointer.ActiveSelf != (Side != 0)) pointer.SetActive(Side != 0);
        if (Side == 0) return;
        Pointer.AnchorMin = Pointer.AnchorMax = new Vector2(Side < 0 ? 0f : 1f, 0.5f);
        Pointer.AnchoredPosition = new Vector2(-Side * EdgeInset, 0f);
        Pointer.ZRotation = Side < 0 ? 180f : 0f;
    }

    private int SideOf(Camera camera)
    {
        var view = camera.WorldToViewportPoint(Guide.target[Mainmenu.levelNo].Transform.Position);
        // Behind the camera the projection comes out mirrored, so the side to turn to is the other one.
        if (view.Z <= 0f) return view.X < 0.5f ? 1 : -1;
        if (view.X < 0f) return -1;
        return view.X > 1f ? 1 : 0;
    }

    private Camera? ActiveCamera()
    {
        for (var i = 0; i < Cameras.Count; i++)
            if (Cameras[i].Owner.ActiveInHierarchy) return Cameras[i];
        return null;
    }
}
