using SkyLance.Engine.Core;
using SkyLance.Engine.Navigation;
using SkyLance.Engine.Physics;

namespace SkyLance;

/// <summary>
/// Bakes the scene's navigation grid once, when the scene starts, from its static colliders. A truck's main collider
/// is static too (it has no body, so missiles and bullets meet the truck itself), and would wall the truck in where
/// it stands: the colliders of the objects that walk are left out of the bake.
/// </summary>
public sealed class NavigationBake : Behaviour
{
    private readonly List<Collider> _walkers = new();

    public NavGridSettings Settings { get; set; } = new();

    protected override void Start()
    {
        var navigation = Host.GetModule<NavigationSystem>();
        var physics = Host.GetModule<PhysicsWorld>();
        if (navigation == null || physics == null) return;
        _walkers.Clear();
        foreach (var item in Host.ActiveObjects)
            if (item.GetComponent<NavMeshAgent>() != null) item.GetComponents(_walkers);
        _walkers.RemoveAll(collider => !collider.Enabled);
        foreach (var collider in _walkers) collider.Enabled = false;
        navigation.Bake(new PhysicsObstacleSource(physics), Settings);
        foreach (var collider in _walkers) collider.Enabled = true;
        _walkers.Clear();
    }
}
