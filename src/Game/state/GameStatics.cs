using SkyLance.Engine.Core;
using SkyLance.Game.Ads;
using SkyLance.Game.City;
using SkyLance.Game.Frontend;
using SkyLance.Game.Mission;

namespace SkyLance.Game.State;

/// <summary>
/// The values behind the game's static names (<c>Gamemanager.instance</c>, <c>Mainmenu.levelNo</c> and the rest),
/// one set per host: the names keep their meaning for the game's code, a scene load keeps what crosses scenes, and
/// two hosts never share a value. Each static resolves through the host the code runs on
/// (<see cref="GameHost.CurrentValues"/>); the advertising switches keep a set of their own beside this one.
/// </summary>
internal sealed class GameStatics
{
    public Gamemanager? MissionController;
    public bool MissionHomeChosen;
    public bool MissionNextChosen;
    public Gamemnager2? CityController;
    public bool CityHomeChosen;
    public Mainmenu? Menu;
    public int MissionLevel;
    public int CityLevel;
    public VehicleSelectionN? Garage;
    public int Helicopter;
    public int ProfileC;
    public AudioSystem? AudioSettings;
    public CallAds? Ads;
    public AdService? AdService;
    public GunController? Guns;
    public RadarSystem? Radar;
    public HelicopterSystemManager? HelicopterSetup;
    public bool DemoRunning;

    /// <summary>The set of the host the calling code runs on.</summary>
    public static GameStatics Current => GameHost.CurrentValues.Get<GameStatics>();
}
