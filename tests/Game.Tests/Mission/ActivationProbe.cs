using SkyLance.Engine.Core;

namespace SkyLance.Game.Tests.Mission;

/// <summary>Writes its object's name into a shared list every time the object becomes active, so a test sees the order of activations.</summary>
internal sealed class ActivationProbe : Behaviour
{
    public List<string> Activations { get; set; } = new();

    protected override void OnEnable() => Activations.Add(Owner.Name);

    public static List<string> Watch(MissionFixture game, params string[] names)
    {
        var log = new List<string>();
        foreach (var name in names) game.Find(name).AddComponent<ActivationProbe>().Activations = log;
        return log;
    }
}
