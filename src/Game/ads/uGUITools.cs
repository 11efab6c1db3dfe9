using SkyLance.Engine.Core;

namespace SkyLance.Game.Ads;

/// <summary>A marker that scenes may carry on interface objects; it does nothing.</summary>
public sealed class uGUITools : Behaviour
{
}
