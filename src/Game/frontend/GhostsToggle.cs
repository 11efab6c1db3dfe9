using SkyLance.Engine.Core;
using SkyLance.Engine.UI;
using SkyLance.Game.Recording;
using SkyLance.Game.State;

namespace SkyLance.Game.Frontend;

/// <summary>The settings dialog's ghost switch: its label says what is saved in <see cref="SavedKeys.Ghosts"/>, and a click flips it.</summary>
public sealed class GhostsToggle : Behaviour
{
    public Text Label { get; set; } = null!;

    public void Flip()
    {
        Store.WriteInt(SavedKeys.Ghosts, Ghost.TurnedOn(Store) ? 0 : 1);
        Show();
    }

    protected override void OnEnable() => Show();

    private void Show() => Label.Content = Ghost.TurnedOn(Store) ? "GHOSTS: ON" : "GHOSTS: OFF";
}
