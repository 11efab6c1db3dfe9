using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;

namespace SkyLance.Game.Level;

// The weather and daylight buttons both modes have. Each sets the sky, then the ambient colour, then its objects;
// none turns snow or rain off again, so once switched on they stay for the rest of the scene.
public abstract partial class LevelController
{
    public SkyMaterial skyboxnight1 = null!;
    public SkyMaterial skyboxday = null!;
    public SceneObject snowon = null!;
    public SceneObject rainon = null!;

    public void snoww()
    {
        SetSky(skyboxnight1, LevelAmbient.Grey);
        On(snowon);
        SetPresetLight(false);
    }

    public void rainnn()
    {
        SetSky(skyboxnight1, LevelAmbient.Grey);
        On(rainon);
        SetPresetLight(false);
    }

    public void day()
    {
        SetSky(skyboxday, LevelAmbient.White);
        SetPresetLight(true);
    }

    public void night()
    {
        SetSky(skyboxnight1, LevelAmbient.Grey);
        SetPresetLight(false);
    }

    /// <summary>The presets' last step: a mode whose presets switch its light does it here; the default leaves the light alone.</summary>
    protected virtual void SetPresetLight(bool on)
    {
    }
}
