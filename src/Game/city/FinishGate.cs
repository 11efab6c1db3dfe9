using SkyLance.Engine.Core;

namespace SkyLance.Game.City;

/// <summary>
/// Holds a city level's finish pad back until every one of its checkpoint rings has been flown through, so a level
/// is won by its route and not by a dash to the pad; opens it once. Allocates nothing per frame.
/// </summary>
public sealed class FinishGate : Behaviour
{
    private bool _opened;

    public List<SceneObject> Rings { get; set; } = new();

    public SceneObject Finish { get; set; } = null!;

    protected override void Update()
    {
        if (_opened) return;
        for (var i = 0; i < Rings.Count; i++)
            if (Rings[i].IsAlive) return;
        _opened = true;
        Finish.SetActive(true);
    }
}
