using SkyLance.Engine.Core;
using SkyLance.Engine.Input;
using SkyLance.Game.Platform;

namespace SkyLance.Game.Frontend;

/// <summary>
/// The menu's panel changes, which the menu controller leaves to the scene's buttons: main screen, mode panel and the
/// two level panels, the dialogs over them, and the loading overlay before a level. Escape goes back one step, and on
/// the main screen asks whether to leave. What is open is read from the panels' active flags, so a menu that opened
/// on the mode panel (back from a level) navigates the same way.
/// </summary>
public sealed class MenuNavigator : Behaviour
{
    public Mainmenu Menu = null!;
    public SceneObject MissionLevels = null!;
    public SceneObject CityLevels = null!;
    public SceneObject Garage = null!;
    public SceneObject LevelLoading = null!;
    public ControlsPage Controls = null!;

    /// <summary>The pages that open over the settings dialog (graphics, privacy), closed before it.</summary>
    public List<SceneObject> SettingsPages = new();

    public void OpenModes()
    {
        ShowMainScreen(false);
        ShowModeScreen(true);
    }

    public void BackFromModes()
    {
        Menu.ModeBack();
        ShowModeScreen(false);
        ShowMainScreen(true);
    }

    public void OpenMissionLevels() => OpenLevels(MissionLevels);

    public void OpenCityLevels() => OpenLevels(CityLevels);

    public void BackFromLevels()
    {
        Menu.LevelBack();
        MissionLevels.SetActive(false);
        CityLevels.SetActive(false);
        ShowModeScreen(true);
    }

    public void OpenExit()
    {
        Menu.Minpanel.SetActive(false);
        Menu.Exitpanel.SetActive(true);
    }

    public void StartMissionLevel(int level)
    {
        LevelLoading.SetActive(true);
        Menu.levelfuntion(level);
    }

    public void StartCityLevel(int level)
    {
        LevelLoading.SetActive(true);
        Menu.levelfuntion2(level);
    }

    /// <summary>One step back, as Escape does: the top dialog closes, a level panel returns to the modes, the modes to the main screen.</summary>
    public void Back()
    {
        if (LevelLoading.ActiveSelf) return;
        if (Menu.Exitpanel.ActiveSelf) Menu.No();
        else if (Menu.nointernet.ActiveSelf) Menu.nointernet.SetActive(false);
        else if (Controls.Owner.ActiveSelf) CloseControls();
        else if (CloseTopDialog()) return;
        else if (MissionLevels.ActiveSelf || CityLevels.ActiveSelf) BackFromLevels();
        else if (Menu.modepnll.ActiveSelf) BackFromModes();
        else OpenExit();
    }

    // A level left while flying (home, next, a script) may still hold the cursor locked; the menu is worked with the mouse.
    protected override void Start()
    {
        Device.CursorLocked = false;
        Device.CursorVisible = true;
    }

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.Escape)) return;
        // Escape belongs to the advertisement while one covers the screen.
        if (Host.GetModule<SimulatedAdNetwork>()?.Showing != null) return;
        Back();
    }

    // The controls page lies over the settings: Escape first cancels a key it waits for, then closes it.
    private void CloseControls()
    {
        if (!Controls.Cancel()) Controls.Owner.SetActive(false);
    }

    private bool CloseTopDialog()
    {
        foreach (var page in SettingsPages)
        {
            if (!page.ActiveSelf) continue;
            page.SetActive(false);
            return true;
        }
        SceneObject[] dialogs = [Garage, Menu.gamesetting, Menu.profilpanel, Menu.dailyreward];
        foreach (var dialog in dialogs)
        {
            if (!dialog.ActiveSelf) continue;
            dialog.SetActive(false);
            return true;
        }
        return false;
    }

    private void OpenLevels(SceneObject levels)
    {
        ShowModeScreen(false);
        levels.SetActive(true);
    }

    private void ShowMainScreen(bool shown)
    {
        Menu.Minpanel.SetActive(shown);
        Menu.mainmenup.SetActive(shown);
        Menu.b3.SetActive(shown);
        Menu.b4.SetActive(shown);
    }

    private void ShowModeScreen(bool shown)
    {
        Menu.modepnll.SetActive(shown);
        Menu.b1.SetActive(shown);
        Menu.b2.SetActive(shown);
    }
}
