using System.Globalization;
using SkyLance.Engine.Core;
using SkyLance.Engine.Device;
using SkyLance.Engine.UI;
using SkyLance.Game.Ads;
using SkyLance.Game.State;

namespace SkyLance.Game.Frontend;

/// <summary>
/// The garage, on its panel in the main menu: steps through the helicopters, buys the ones not owned with the coin
/// wallet "TotalScore", and unlocks the one on show for a rewarded video. The helicopter on show is the selection
/// that a mission level flies.
/// </summary>
public sealed partial class VehicleSelectionN : Behaviour
{
    /// <summary>Selected helicopter, 0-based; not saved, so every run starts with helicopter 0.</summary>
    public static int _index
    {
        get => GameStatics.Current.Helicopter;
        set => GameStatics.Current.Helicopter = value;
    }

    /// <summary>The garage of the running menu; set when it starts, stale after the menu unloads.</summary>
    public static VehicleSelectionN? instance
    {
        get => GameStatics.Current.Garage;
        set => GameStatics.Current.Garage = value;
    }

    /// <summary>Entry 0: the coins are not enough; entry 1: the purchase is done.</summary>
    public List<SceneObject> Panel = new();

    /// <summary>The display model of each helicopter, by garage index.</summary>
    public List<SceneObject> Vehicle = new();

    /// <summary>Price in coins of each entry of <see cref="Vehicle"/>.</summary>
    public List<int> VehiclePrice = new();

    public SceneObject buyButton = null!;
    public SceneObject selectButton = null!;
    public Text totalCoins = null!;
    public Text price = null!;

    /// <summary>The figures and badges of the helicopter on show; the garage works without them.</summary>
    public GarageFigures? Figures;

    // The balance text is rebuilt only when the wallet changes, so an open garage allocates nothing per frame.
    private int _shownCoins;
    private bool _coinsShown;

    protected override void Start()
    {
        instance = this;
        AdService.Instance.GarageUnlock = UNLOCK_CARS;
        Time.TimeScale = 1;
        Device.ScreenSleepTimeout = IDevice.NeverSleep;
        Store.WriteInt(SavedKeys.Vehicle(0), SavedKeys.SetValue);
        ShowCoins();
        if (Store.ReadInt(SavedKeys.UnlockAllCars, SavedKeys.UnlockAllCarsDefault) == SavedKeys.SetValue)
            for (var i = 0; i < Vehicle.Count; i++) Store.WriteInt(SavedKeys.Vehicle(i), SavedKeys.SetValue);
        SetVehicle();
    }

    protected override void Update() => ShowCoins();

    public void Left()
    {
        _index = _index <= 0 ? 4 : _index - 1;
        SetVehicle();
    }

    public void Right()
    {
        _index = _index >= Vehicle.Count - 1 ? 0 : _index + 1;
        SetVehicle();
    }

    public void Buy()
    {
        var i = _index;
        if (!Owned(i))
        {
            var coins = Coins;
            if (coins < VehiclePrice[i])
            {
                Panel[0].SetActive(true);
            }
            else
            {
                Wallet.Add(Store, -VehiclePrice[i]);
                Store.WriteInt(SavedKeys.Vehicle(i), SavedKeys.SetValue);
                Panel[1].SetActive(true);
            }
        }
        SetVehicle();
    }

    public void Ok()
    {
        Panel[0].SetActive(false);
        Panel[1].SetActive(false);
    }

    public void SetVehicle()
    {
        var i = _index;
        if (Owned(i))
        {
            price.Content = "0";
            buyButton.SetActive(false);
            selectButton.SetActive(true);
        }
        else
        {
            price.Content = VehiclePrice[i].ToString(CultureInfo.InvariantCulture);
            buyButton.SetActive(true);
            selectButton.SetActive(false);
        }
        ShowCoins();
        DisableAllVehicles();
        Vehicle[i].SetActive(true);
        Figures?.Show(i, Owned(i));
        Store_Preferences_Locked_Cars();
    }

    public void Store_Preferences_Locked_Cars()
    {
        for (var j = 0; j < Vehicle.Count; j++)
            if (!Owned(j)) Store.WriteInt(SavedKeys.LockedCar, j);
    }

    public void DisableAllVehicles()
    {
        foreach (var vehicle in Vehicle) vehicle.SetActive(false);
    }

    private int Coins => Wallet.Coins(Store);

    private bool Owned(int i) => Store.ReadInt(SavedKeys.Vehicle(i), SavedKeys.IndexedKeyDefault) == SavedKeys.SetValue;

    private void ShowCoins()
    {
        var coins = Coins;
        if (_coinsShown && coins == _shownCoins) return;
        _coinsShown = true;
        _shownCoins = coins;
        totalCoins.Content = coins.ToString(CultureInfo.InvariantCulture);
    }
}
