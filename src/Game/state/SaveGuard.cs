using SkyLance.Engine.Core;

namespace SkyLance.Game.State;

/// <summary>
/// Watches whether the store keeps what the game writes, over every scene: it shows <see cref="Notice"/> while the
/// store cannot save or its writes fail, and holds a quit that would lose unsaved progress until the player answers
/// <see cref="QuitDialog"/>. It asks once per quit: a second quit while the dialog shows goes through.
/// </summary>
public sealed class SaveGuard : Behaviour
{
    public SceneObject Notice = null!;
    public SceneObject QuitDialog = null!;

    private Func<bool>? _confirm;

    protected override void Awake()
    {
        _confirm = ConfirmQuit;
        Device.ConfirmQuit = _confirm;
        ShowNotice();
    }

    protected override void OnDestroy()
    {
        if (Device.ConfirmQuit == _confirm) Device.ConfirmQuit = null;
    }

    protected override void Update() => ShowNotice();

    /// <summary>The dialog's "QUIT ANYWAY".</summary>
    public void QuitAnyway()
    {
        QuitDialog.SetActive(false);
        Device.ConfirmQuit = null;
        Device.Quit();
        Device.ConfirmQuit = _confirm;
    }

    /// <summary>The dialog's "KEEP PLAYING".</summary>
    public void KeepPlaying() => QuitDialog.SetActive(false);

    private bool ConfirmQuit()
    {
        if (QuitDialog.ActiveSelf || !Store.HasUnsavedChanges) return true;
        Log.Write("settings store: a quit with unsaved progress waits for the player's answer");
        QuitDialog.SetActive(true);
        return false;
    }

    private void ShowNotice()
    {
        var show = Store.CannotSave || Store.WriteFailing;
        if (Notice.ActiveSelf != show) Notice.SetActive(show);
    }
}
