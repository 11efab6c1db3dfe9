using SkyLance.Engine.Core;
using SkyLance.Engine.Input;
using SkyLance.Engine.UI;

namespace SkyLance.Game.Frontend;

/// <summary>
/// A desktop habit: a key presses an on-screen button. The press goes through the pointer's own path, so a button
/// that is hidden, covered (by an advertisement, say) or not interactable ignores the key as it would ignore a click.
/// </summary>
public sealed class KeyClicksButton : Behaviour
{
    public Key Key = Key.Enter;
    public Button Target = null!;

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key)) return;
        var ui = Host.GetModule<UiSystem>();
        if (ui != null && Target.Owner.ActiveInHierarchy) ui.TryClick(Target.Owner, out _);
    }
}
