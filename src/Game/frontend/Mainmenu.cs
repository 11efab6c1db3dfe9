using System.Globalization;
using SkyLance.Engine.Core;
using SkyLance.Engine.UI;
using SkyLance.Game.Ads;
using SkyLance.Game.City;
using SkyLance.Game.Mission;
using SkyLance.Game.State;

namespace SkyLance.Game.Frontend;

/// <summary>
/// The controller of scene "Mainmenu": picks the first panel, shows what is unlocked, asks for the menu's
/// banners, and carries the handlers of the menu's buttons. The only writer of the selected level numbers.
/// </summary>
public sealed partial class Mainmenu : Behaviour
{
    /// <summary>The menu of the running scene; set when it starts, stale after the scene unloads.</summary>
    public static Mainmenu? ins
    {
        get => GameStatics.Current.Menu;
        set => GameStatics.Current.Menu = value;
    }

    /// <summary>Selected mission level, 0-based; outlives the scene.</summary>
    public static int levelNo
    {
        get => GameStatics.Current.MissionLevel;
        set => GameStatics.Current.MissionLevel = value;
    }

    /// <summary>Selected city level, 0-based; outlives the scene.</summary>
    public static int levelNo2
    {
        get => GameStatics.Current.CityLevel;
        set => GameStatics.Current.CityLevel = value;
    }

    public SceneObject Minpanel = null!;
    public SceneObject Exitpanel = null!;
    public SceneObject dailyreward = null!;
    public SceneObject profilpanel = null!;
    public SceneObject gamesetting = null!;
    public SceneObject topbr = null!;
    public SceneObject adpnl = null!;
    public SceneObject modepnll = null!;
    public SceneObject mainmenup = null!;
    public SceneObject start1 = null!;
    public SceneObject start2 = null!;
    public SceneObject citymodeAD = null!;
    public SceneObject citymode = null!;
    public SceneObject nointernet = null!;
    public SceneObject b1 = null!;
    public SceneObject b2 = null!;
    public SceneObject b3 = null!;
    public SceneObject b4 = null!;
    public List<SceneObject> locklevels = new();
    public List<SceneObject> locklevels1 = new();
    public Text TotalCoins = null!;

    /// <summary>The graphics page, which the quality buttons hand their choice to.</summary>
    public GraphicsPage Graphics = null!;

    /// <summary>The in-game privacy page that PRIVACY opens.</summary>
    public SceneObject PrivacyPage = null!;

    // The coin text is rebuilt only when the wallet changes, so a frame in the menu allocates nothing.
    private int _shownCoins = int.MinValue;

    protected override void Start()
    {
        ins = this;
        Host.MasterVolume = 1;
        Time.TimeScale = 1;
        // A player coming home from either mode lands where they chose it.
        if (Gamemanager.profilee || Gamemnager2.profilee)
        {
            dailyreward.SetActive(false);
            profilpanel.SetActive(false);
            gamesetting.SetActive(false);
            modepnll.SetActive(true);
            Minpanel.SetActive(false);
            topbr.SetActive(true);
            mainmenup.SetActive(false);
            ShowReturnMarkers();
        }
        if (Store.ReadInt(SavedKeys.Once, SavedKeys.OnceDefault) != 0)
        {
            start1.SetActive(false);
            start2.SetActive(true);
        }
        else
        {
            start1.SetActive(true);
            start2.SetActive(false);
            dailyreward.SetActive(true);
            Store.WriteInt(SavedKeys.Once, 1);
        }
        if (Gamemanager.g1)
        {
            dailyreward.SetActive(false);
            profilpanel.SetActive(false);
            gamesetting.SetActive(false);
            Minpanel.SetActive(false);
            modepnll.SetActive(true);
            topbr.SetActive(true);
            ShowReturnMarkers();
        }
        for (var n = 1; n <= ModeLevels.Last; n++)
            if (Store.ReadInt(SavedKeys.Level(n - 1), SavedKeys.IndexedKeyDefault) == SavedKeys.SetValue) locklevels[n - 1].SetActive(false);
        SetUpCityMode();
        for (var n = 1; n <= ModeLevels.Last; n++)
            if (Store.ReadInt(SavedKeys.Lvl(n - 1), SavedKeys.IndexedKeyDefault) == SavedKeys.SetValue) locklevels1[n - 1].SetActive(false);
        var gates = CallAds.Gates(this);
        gates?.TopLeftB();
        gates?.TopRightB();
        gates?.AdaptiveBanner();
        AdService.Instance.HideBanner(CallAds.RectangleSlot);
    }

    protected override void Update()
    {
        var coins = Wallet.Coins(Store);
        if (coins == _shownCoins) return;
        _shownCoins = coins;
        TotalCoins.Content = coins.ToString(CultureInfo.InvariantCulture);
    }

    private void ShowReturnMarkers()
    {
        b1.SetActive(true);
        b2.SetActive(true);
        b3.SetActive(false);
        b4.SetActive(false);
    }

    private void SetUpCityMode()
    {
        var finishedMissions = Store.ReadInt(SavedKeys.Level(ModeLevels.Last), SavedKeys.IndexedKeyDefault) == SavedKeys.SetValue;
        var unlocked = Store.ReadInt(SavedKeys.CitymodeUnlocked, SavedKeys.CitymodeUnlockedDefault) == SavedKeys.CitymodeUnlockedValue;
        if (finishedMissions || unlocked)
        {
            ShowCityModeUnlocked();
        }
        else
        {
            citymodeAD.SetActive(true);
            citymode.SetActive(false);
        }
    }

    private void ShowCityModeUnlocked()
    {
        citymodeAD.SetActive(false);
        citymode.SetActive(true);
        Store.WriteInt(SavedKeys.CitymodeAdShown, SavedKeys.CitymodeUnlockedValue);
        Store.WriteInt(SavedKeys.CitymodeUnlocked, SavedKeys.CitymodeUnlockedValue);
        Store.Save();
    }
}
