using SkyLance.Game.Ads;
using SkyLance.Game.State;

namespace SkyLance.Game.Frontend;

// The two ways to unlock the helicopter on show without coins. The advertising service's garage unlock adds the
// price to the wallet where a purchase takes it: the designers meant it as a gift on top of the helicopter.
public sealed partial class VehicleSelectionN
{
    public void UNLOCK_CARS()
    {
        var i = _index;
        if (!Owned(i))
        {
            Wallet.Add(Store, VehiclePrice[i]);
            Store.WriteInt(SavedKeys.Vehicle(i), SavedKeys.SetValue);
        }
        SetVehicle();
    }

    public void ads()
    {
        if (!Device.IsNetworkReachable)
        {
            Mainmenu.ins?.nointernet.SetActive(true);
            return;
        }
        Store.WriteInt(SavedKeys.Garage, 1);
        if (!CallAds.AllAds || !CallAds.Partonerewarded) return;
        Time.TimeScale = 1;
        AdService.Instance.ShowRewarded(Reward, Fail);
    }

    public void Reward()
    {
        if (!Owned(_index)) Store.WriteInt(SavedKeys.Vehicle(_index), SavedKeys.SetValue);
        SetVehicle();
    }

    public void Fail() => Mainmenu.ins?.nointernet.SetActive(true);
}
