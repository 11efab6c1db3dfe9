using SkyLance.Engine.Core;

namespace SkyLance.Game.Ads;

// Scenes name this class as their designers wrote it, all in lower case.
#pragma warning disable CS8981

/// <summary>A marker that scenes may carry beside a rewarded-video button; it does nothing.</summary>
public sealed class rewarded : Behaviour
{
}
#pragma warning restore CS8981
