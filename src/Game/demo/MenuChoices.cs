using SkyLance.Game.City;
using SkyLance.Game.Frontend;
using SkyLance.Game.Mission;

namespace SkyLance.Game.Demo;

/// <summary>The menu's choices that outlive a scene, as they were before a demo, so the player comes back to the menu they left.</summary>
internal readonly record struct MenuChoices(int Level, int CityLevel, int Helicopter, bool MissionHome, bool MissionModes, bool CityHome)
{
    public static MenuChoices Note() =>
        new(Mainmenu.levelNo, Mainmenu.levelNo2, VehicleSelectionN._index, Gamemanager.profilee, Gamemanager.g1, Gamemnager2.profilee);

    public void PutBack()
    {
        Mainmenu.levelNo = Level;
        Mainmenu.levelNo2 = CityLevel;
        VehicleSelectionN._index = Helicopter;
        Gamemanager.profilee = MissionHome;
        Gamemanager.g1 = MissionModes;
        Gamemnager2.profilee = CityHome;
    }
}
