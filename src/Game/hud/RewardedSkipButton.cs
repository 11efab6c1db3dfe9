using SkyLance.Engine.Core;
using SkyLance.Engine.Input;
using SkyLance.Engine.UI;
using SkyLance.Game.Ads;
using SkyLance.Game.Mission;

namespace SkyLance.Game.Hud;

/// <summary>
/// Shows the skip button for what the skip does: bright and interactable while it can act (the cutscene was once
/// watched to its end, or <see cref="CallAds.PartTwoRewarded"/> is on), dimmed and not interactable while it cannot.
/// The flag can change between frames when the remote configuration arrives, so the button reads it every frame it
/// is up; only a change touches the button. Enter presses it, for a player on the keyboard.
/// </summary>
public sealed class RewardedSkipButton : Behaviour
{
    /// <summary>How much of their own opacity the label and icon keep while the skip cannot act.</summary>
    public const float DimmedOpacity = 0.4f;

    private readonly List<UiElement> _parts = new();
    private UiColor[] _colors = [];
    private Button _button = null!;
    private bool? _allowed;

    public Gamemanager Manager { get; set; } = null!;

    protected override void Awake()
    {
        _button = Owner.GetComponent<Button>() ?? throw new InvalidOperationException($"skip button '{Owner.Name}' has no button on its object");
        Owner.GetComponentsInChildren(_parts, includeInactive: true);
        _parts.Remove(_button.TargetGraphic!);
        _colors = new UiColor[_parts.Count];
        for (var i = 0; i < _parts.Count; i++) _colors[i] = _parts[i].Color;
    }

    // Also on enable: the cutscene shows the button after this frame's updates, and its first frame must already be right.
    protected override void OnEnable() => Follow();

    protected override void Update()
    {
        Follow();
        if (_allowed == true && Host.GetModule<InputSystem>() is { } input && input.GetKeyDown(Key.Enter)) Manager.skipcutscenes();
    }

    private void Follow()
    {
        var allowed = Manager.SkipAllowed;
        if (allowed == _allowed) return;
        _allowed = allowed;
        _button.Interactable = allowed;
        for (var i = 0; i < _parts.Count; i++)
        {
            var color = _colors[i];
            _parts[i].Color = allowed ? color : color.WithAlpha((byte)(color.A * DimmedOpacity));
        }
    }
}
