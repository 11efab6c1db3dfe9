using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Input;
using SkyLance.FlightKit;
using SkyLance.Game.Frontend;
using SkyLance.Game.State;

namespace SkyLance.Bench;

/// <summary>
/// The scenes of the frame-time and under-fire rows, brought to play: mission level 6 at the start of play, city level
/// 10 with its helicopter moved in among the enemies, and the combat sandbox; in the last two the machine gun is held,
/// the enemies fire, and the hull and tank never run out. The magazine holds 999 rounds, which the counter shows from
/// its table (a bigger count is a new text each shot); <see cref="Refill"/> fills it again between stretches of fire.
/// </summary>
internal static class UnderFire
{
    public const double Frame = 1.0 / 60.0;
    private const int MissionLevel = 5;
    private const int CityLevel = 9;

    public static readonly string[] Scenes = [$"mission level {MissionLevel + 1}", $"city level {CityLevel + 1} under fire", "CombatTest firing"];

    /// <summary>Loads scene <paramref name="index"/> of <see cref="Scenes"/> on <paramref name="host"/> and brings it to play; <paramref name="frame"/> runs one frame of the given seconds.</summary>
    public static void Start(GameHost host, int index, Action<double> frame)
    {
        switch (index)
        {
            case 0:
                Mainmenu.levelNo = MissionLevel;
                VehicleSelectionN._index = 1;
                host.LoadSceneNow(SceneNames.Gameplay);
                for (var i = 0; i < 400 && host.FindWithTag("Player") is not { ActiveInHierarchy: true }; i++) frame(0.25);
                break;
            case 1:
                Mainmenu.levelNo2 = CityLevel;
                host.LoadSceneNow(SceneNames.GameplayMode2);
                for (var i = 0; i < 10; i++) frame(Frame);
                Engage(host, AmongTheEnemies(host));
                break;
            default:
                host.LoadSceneNow("CombatTest");
                frame(Frame);
                Engage(host, null);
                break;
        }
    }

    public const int Magazine = 999;

    /// <summary>Fills the held gun's magazine again: its 999 rounds last 80 s of fire.</summary>
    public static void Refill(GameHost host) => Helicopter(host).GetComponent<GunController>()!.Ammo_Machinegun = Magazine;

    private static SceneObject Helicopter(GameHost host) =>
        host.FindWithTag("Player") ?? throw new InvalidOperationException($"{host.SceneName} has no helicopter");

    private static Vector3? AmongTheEnemies(GameHost host)
    {
        var enemies = new List<SceneObject>();
        host.FindAllWithTag(CombatTags.Enemy, enemies);
        foreach (var enemy in enemies)
            if (enemy.ActiveInHierarchy) return enemy.Transform.Position + new Vector3(0f, 45f, -70f);
        return null;
    }

    private static void Engage(GameHost host, Vector3? at)
    {
        var helicopter = Helicopter(host);
        if (at is { } position) helicopter.Transform.Position = position;
        helicopter.GetComponent<HullIntegrity>()!.MaxHull = float.MaxValue;
        helicopter.GetComponent<FuelTank>()!.Capacity = float.MaxValue;
        Refill(host);
        var keys = host.GetModule<InputSystem>()!.Backend as ScriptedInput ?? throw new InvalidOperationException("the bench host reads scripted input");
        keys.Hold(KeyMap.MachineGun, 1e6f);
    }
}
