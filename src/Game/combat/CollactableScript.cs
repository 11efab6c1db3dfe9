using SkyLance.Engine.Audio;
using SkyLance.Engine.Core;
using SkyLance.Engine.Physics;
using SkyLance.FlightKit;

namespace SkyLance;

/// <summary>A pickup: the helicopter flying into its trigger refills fuel, bullets or missiles, and the pickup is gone, from the radar as well.</summary>
public sealed class CollactableScript : Behaviour
{
    public CollactableType collactableType = CollactableType.Gasoline;
    public int Amount;
    public AudioClip? audioClip;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.Owner.CompareTag(CombatTags.Helicopter)) return;
        switch (collactableType)
        {
            case CollactableType.AmmoMissile:
                GunController.Instance?.Add_Ammo_Missile(Amount, audioClip);
                break;
            case CollactableType.AmmoMachinegun:
                GunController.Instance?.Add_Ammo_MachineGun(Amount, audioClip);
                break;
            case CollactableType.Gasoline:
                FuelTank.Instance?.AddFuel(Amount, audioClip);
                break;
        }
        // Taken is gone from the radar too: left registered, its blip would stay where it was last drawn.
        RadarSystem.Instance?.RemoveTarget(Owner);
        Host.Destroy(Owner);
    }
}
