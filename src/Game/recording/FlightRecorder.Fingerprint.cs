using SkyLance.Engine.Automation;
using SkyLance.Engine.Core;
using SkyLance.Engine.Physics;
using SkyLance.FlightKit;
using SkyLance.Game.State;

namespace SkyLance.Game.Recording;

public sealed partial class FlightRecorder
{
    // The scene's poses say where everything is; the flown helicopter's motion, fuel and hull and the wallet say
    // what the next second will do with it.
    private void FingerprintLevel(GameHost host, ref StateHash hash)
    {
        hash.Add(Wallet.Coins(host.Store));
        if (_level is not { Helicopter: { IsAlive: true } helicopter }) return;
        if (helicopter.GetComponent<Rigidbody>() is { } body)
        {
            hash.Add(body.Velocity);
            hash.Add(body.AngularVelocity);
        }
        if (helicopter.GetComponent<FuelTank>() is { } tank) hash.Add(tank.Fuel);
        if (helicopter.GetComponent<HullIntegrity>() is { } hull) hash.Add(hull.Hull);
    }
}
