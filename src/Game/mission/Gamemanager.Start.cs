using SkyLance.Engine.Rendering;
using SkyLance.Game.State;

namespace SkyLance.Game.Mission;

public sealed partial class Gamemanager
{
    /// <summary>
    /// Runs once, before the level's first update: builds the city, fits the quality to the device unless the player
    /// chose one in the menu (the opening applies that), places the helicopter and opens the cutscene.
    /// </summary>
    protected override void Start()
    {
        Host.Spawn(city);
        instance = this;
        Time.TimeScale = 1;
        if (ChosenQuality == QualityChoice.Auto) FitQualityToMemory();
        OpenLevel(starposs[Level], hideRectangleThroughGate: false);
        SkipOnQuickRetry();
    }

    // Three independent bands: between 4097 and 6143 MB the scene keeps the quality, light and ambient it was built with.
    private void FitQualityToMemory()
    {
        var render = Render;
        var memory = Device.TotalMemoryMb;
        if (memory <= 2048)
        {
            EnvLight.Intensity = 1;
            render.Settings.AmbientColor *= intensity;
            EnvLight.Shadows = LightShadows.None;
            render.QualityLevel = 0;
        }
        if (memory >= 2049 && memory <= 4096)
        {
            EnvLight.Shadows = LightShadows.Soft;
            render.QualityLevel = 1;
        }
        if (memory > 6143) render.QualityLevel = 2;
    }
}
