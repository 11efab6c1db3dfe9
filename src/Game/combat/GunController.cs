using SkyLance.Engine.Audio;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;
using SkyLance.Engine.UI;
using SkyLance.FlightKit;
using SkyLance.Game.State;

namespace SkyLance;

/// <summary>
/// The player helicopter's weapons: a machine gun and a launcher of missiles that home on the nearest enemy in view,
/// or fly straight when there is none. The controls canvas's fire state pulls the triggers every physics step; the
/// target is chosen afresh every frame; each homing missile is steered by a sequence of its own.
/// </summary>
public sealed partial class GunController : Behaviour
{
    public static GunController? Instance
    {
        get => GameStatics.Current.Guns;
        set => GameStatics.Current.Guns = value;
    }

    public static readonly UiColor Empty = new(255, 0, 0);
    public static readonly UiColor Refilled = new(0, 255, 0);

    public Template? Bullet_Machinegun;

    /// <summary>The gun's bullets, its bullets' sparks, its missiles and their explosions, built when the level starts; without them the gun spawns each.</summary>
    public ObjectPool? Bullets;

    public ObjectPool? Sparks;
    public ObjectPool? Missiles;
    public ObjectPool? Explosions;
    public SceneObject FiringPoint_Machinegun = null!;
    private float LastTime_Machinegun_Fire;
    public float Machinegun_Firing_Interval;
    public AudioClip? AudioClip_Machinegun_Fire;
    public Template? Bullet_Missile;
    public List<SceneObject> FiringPoints_Missiles = new();
    private float LastTime_Missile_Fire;
    public float Missile_Firing_Interval;
    private int Missile_Firing_Point_Index;
    public AudioClip? AudioClip_Missile_Fire;
    public List<ParticleSystem> Particle_Missile_Firing_Explosion = new();
    public int Ammo_Machinegun = 240;
    public int Ammo_Missile = 20;
    public AudioSource? AudioSource_Gun;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        if (ControlsCanvas.Instance is not { } controls) return;
        controls.MissileAmmoText.Content = AmmoTexts.Of(Ammo_Missile);
        controls.MachineGunAmmoText.Content = AmmoTexts.Of(Ammo_Machinegun);
    }

    protected override void FixedUpdate()
    {
        switch (ControlsCanvas.Instance?.FiringState)
        {
            case -1: Fire_Missile(); break;
            case 1: Fire_MachineGun(); break;
        }
    }

    public void Add_Ammo_MachineGun(int Amount, AudioClip? clip)
    {
        Ammo_Machinegun += Amount;
        ShowRefill(ControlsCanvas.Instance?.MachineGunAmmoText, Ammo_Machinegun, clip);
    }

    public void Add_Ammo_Missile(int Amount, AudioClip? clip)
    {
        Ammo_Missile += Amount;
        ShowRefill(ControlsCanvas.Instance?.MissileAmmoText, Ammo_Missile, clip);
    }

    private void ShowRefill(Text? counter, int count, AudioClip? clip)
    {
        if (counter != null) counter.Content = AmmoTexts.Of(count);
        AudioSource_Gun?.PlayOneShot(clip);
        if (counter != null) counter.Color = Refilled;
    }

    /// <summary>Writes a count after a shot; an empty magazine turns its counter red.</summary>
    private static void ShowShot(Text? counter, int count)
    {
        if (counter == null) return;
        counter.Content = AmmoTexts.Of(count);
        if (count == 0) counter.Color = Empty;
    }
}
