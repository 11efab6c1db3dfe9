namespace SkyLance.Engine.Core;

public sealed partial class GameHost
{
    private string? _pendingScene;

    /// <summary>The name of the scene in play, or "" before the first load.</summary>
    public string SceneName { get; private set; } = "";

    /// <summary>Scene loads so far; lets a caller notice that the scene under it has changed.</summary>
    public int SceneLoadCount { get; private set; }

    /// <summary>
    /// Asks for <paramref name="name"/> to replace the current scene at the end of this frame; a later request
    /// in the same frame wins. An unknown name is logged and ignored.
    /// </summary>
    public void LoadScene(string name)
    {
        if (!Scenes.Contains(name))
        {
            Log.Write($"scene '{name}' does not exist; staying in '{SceneName}'");
            return;
        }
        _pendingScene = name;
    }

    /// <summary>Loads a scene at once, outside the frame (used to enter the first scene of a run).</summary>
    public void LoadSceneNow(string name)
    {
        if (!Scenes.Contains(name)) throw new ArgumentException($"unknown scene '{name}'", nameof(name));
        MakeCurrent();
        _pendingScene = name;
        LoadPendingScene();
        Running.Compact();
    }

    private void LoadPendingScene()
    {
        if (_pendingScene == null) return;
        var name = _pendingScene;
        _pendingScene = null;
        foreach (var module in _modules) module.SceneUnloading(this);
        foreach (var item in _objects)
            if (item.IsAlive && !item.IsPersistent && item.Transform.Parent == null) Destroy(item);
        _delayedDestroys.RemoveAll(static d => !d.Target.IsPersistent);
        FlushDestroys();
        SceneName = name;
        SceneLoadCount++;
        using (Build()) Scenes.Find(name)!(this);
        foreach (var module in _modules) module.SceneLoaded(this);
    }
}
