using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;
using SkyLance.Engine.UI;
using SkyLance.Game.State;

namespace SkyLance;

/// <summary>
/// The radar in the lower-left corner: this object's camera looks straight down on the helicopter, nose up, into a
/// 200 × 200 pixel corner of the screen, and a blip over it marks each registered object within range. The range is
/// set by <see cref="RadarDistance"/>: the camera stands that high above each object's own level, and an object shows
/// while it is nearer than 1.05 times that, so within about 0.32 × <see cref="RadarDistance"/> horizontally.
/// </summary>
public sealed partial class RadarSystem : Behaviour
{
    /// <summary>The radar's size on screen, in pixels, at every screen size.</summary>
    public const float ViewportPixels = 200f;

    public static RadarSystem? Instance
    {
        get => GameStatics.Current.Radar;
        set => GameStatics.Current.Radar = value;
    }

    public SceneObject? PlayerTarget;
    public SceneObject? PlayerCamera;
    public float RadarDistance = 500f;
    public Image Background = null!;
    public RectTransform PlayerView = null!;
    public Template RadarPoint = null!;
    public RectTransform Root = null!;
    public List<RadarTypeInfo> RadarTypeInfo = new();
    public Dictionary<SceneObject, TargetMap> TargetList = new(ReferenceEqualityComparer.Instance);

    private Camera? _camera;
    private RectTransform? _background;

    protected override void Awake()
    {
        Instance = this;
        TargetList = new Dictionary<SceneObject, TargetMap>(ReferenceEqualityComparer.Instance);
        _camera = Owner.GetComponent<Camera>();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        if (PlayerCamera == null) PlayerCamera = HelicopterSystemManager.Instance?.GetCamera();
    }

    protected override void FixedUpdate()
    {
        if (PlayerTarget == null) return;
        Transform.EulerAngles = new Vector3(90f, PlayerTarget.Transform.EulerAngles.Y, 0f);
        Draw();
    }

    private void Draw()
    {
        var player = PlayerTarget!.Transform;
        var cameraYaw = PlayerCamera?.Transform.EulerAngles.Y ?? player.EulerAngles.Y;
        PlayerView.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(-Vector3.UnitZ, (cameraYaw - player.EulerAngles.Y) * (MathF.PI / 180f));
        if (_camera == null) return;
        var screen = RenderSystem.Find(Host)?.Screen;
        float width = screen?.Width ?? Screen.DefaultWidth, height = screen?.Height ?? Screen.DefaultHeight;
        var lift = DisplayLift(height);
        _camera.Rect = new ViewportRect(0f, lift / height, ViewportPixels / width, ViewportPixels / height);
        var reach = RadarDistance + RadarDistance * 0.05f;
        var size = BackgroundWidth();
        foreach (var (item, map) in TargetList)
        {
            if (!item.IsAlive) continue;
            var blip = map.TargetPoint.Owner;
            // A target that has left play (taken, or removed by a missile) would otherwise stay on the radar as last drawn.
            if (!item.ActiveInHierarchy)
            {
                if (blip.ActiveSelf) blip.SetActive(false);
                continue;
            }
            var spot = item.Transform.Position;
            Transform.Position = new Vector3(player.Position.X, spot.Y + RadarDistance, player.Position.Z);
            var shown = Vector3.Distance(Transform.Position, spot) < reach;
            if (shown)
            {
                var pixel = _camera.WorldToScreenPoint(spot);
                map.TargetPoint.AnchoredPosition = new Vector2((pixel.X - size) * 0.5f, (pixel.Y - lift - size) * 0.5f);
            }
            if (blip.ActiveSelf != shown) blip.SetActive(shown);
        }
    }

    /// <summary>
    /// How far above the screen's bottom edge the display's frame was laid out (it rises over a bottom banner), so the
    /// camera draws under the frame wherever it sits; 0 before the first layout.
    /// </summary>
    private float DisplayLift(float screenHeight)
    {
        var frame = (_background ??= Background.Owner.GetComponent<RectTransform>()!).Frame;
        return frame.Size.X > 0f ? MathF.Max(screenHeight - frame.ScreenPoint(Vector2.Zero).Y, 0f) : 0f;
    }

    private float BackgroundWidth()
    {
        var rect = _background ??= Background.Owner.GetComponent<RectTransform>()!;
        return rect.Size.X > 0f ? rect.Size.X : rect.SizeDelta.X;
    }
}
