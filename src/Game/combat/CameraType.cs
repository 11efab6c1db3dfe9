namespace SkyLance;

/// <summary>The view a level starts in.</summary>
public enum CameraType
{
    Interior_FPS = 0,
    Outdoor_TPS = 1,
}
