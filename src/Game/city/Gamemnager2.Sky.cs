/*
 * Changes a city level's weather and light by writing a sky and an ambient colour to the render
 * settings, then toggling scene objects.
 */
using SkyLance.Engine.Rendering;
using SkyLance.Game.Mission;

namespace SkyLance.Game.City;

// Each preset sets the sky, then the ambient colour, then its objects; none turns snow or rain off again.
public sealed partial class Gamemnager2
{
    public void snoww()
    {
        SetSky(skyboxnight1, Gamemanager.GreyAmbient);
        On(snowon);
        Off(directionlight);
    }

    public void rainnn()
    {
        SetSky(skyboxnight1, Gamemanager.GreyAmbient);
        On(rainon);
        Off(directionlight);
    }

    public void day()
    {
        SetSky(skyboxday, Gamemanager.WhiteAmbient);
        // The other three presets switch this light off, so day has to bring it back.
        On(directionlight);
    }

    public void night()
    {
        SetSky(skyboxnight1, Gamemanager.GreyAmbient);
        Off(directionlight);
    }

    private void SetSky(SkyMaterial sky, Color ambient)
    {
        // Looked up on every call; without a render system the preset throws here, before it has
        // toggled any object.
        var render = RenderSystem.Find(Host) ?? throw new InvalidOperationException("a city level needs the render system for its sky and light");
        render.Settings.Skybox = sky;
        render.Settings.AmbientColor = ambient;
    }
}
