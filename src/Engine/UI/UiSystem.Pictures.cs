using SkyLance.Engine.Core;

namespace SkyLance.Engine.UI;

public sealed partial class UiSystem
{
    private readonly HashSet<Picture> _picturesInUse = new();

    /// <summary>
    /// Once the new scene is built, the painter lets go of the pictures only the old one showed. Shared pictures
    /// the new scene shows too stay uploaded, and so do those of images that are switched off now, such as a
    /// closed dialog's, which are wanted again as soon as it opens.
    /// </summary>
    public void SceneLoaded(GameHost host)
    {
        _picturesInUse.Clear();
        var objects = host.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var components = objects[i].Components;
            for (var c = 0; c < components.Count; c++)
                if (components[c] is Image { Picture: { } picture }) _picturesInUse.Add(picture);
        }
        Painter.ReleasePicturesExcept(_picturesInUse);
    }
}
