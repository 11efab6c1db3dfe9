using SkyLance.Engine.Core;
using SkyLance.Engine.Physics;

namespace SkyLance.Game.City;

/// <summary>
/// On a city level's finish pad: the helicopter's first entry ends the level, so the pad goes once it is reached.
/// Left in place, a helicopter that drifted off the end point and back in during the finish shot would start the
/// completion again: a second loading panel over the complete panel and the level paid twice. The pad goes in the
/// frame's update, after every handler of the entry has heard of it.
/// </summary>
public sealed class FinishOnce : Behaviour
{
    private bool _reached;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.AttachedRigidbody?.Owner.GetComponent<GamePlaY1>() != null) _reached = true;
    }

    protected override void Update()
    {
        if (_reached) Owner.SetActive(false);
    }
}
