namespace SkyLance.Engine.Core;

/// <summary>
/// An engine subsystem (physics, input, rendering, audio) plugged into a host's frame.
/// Each hook runs at its place in the frame order; all have empty defaults.
/// </summary>
public interface IHostModule
{
    /// <summary>First thing in a frame, before any fixed step (input is read here).</summary>
    void BeginFrame(GameHost host) { }

    /// <summary>Once per fixed step, after the behaviours' fixed updates (the physics step and its events).</summary>
    void FixedStep(GameHost host, float deltaTime) { }

    /// <summary>After late updates and end-of-frame destruction.</summary>
    void EndFrame(GameHost host) { }

    /// <summary>Last in the frame: draw the scene.</summary>
    void Draw(GameHost host) { }

    /// <summary>Before the objects of the old scene are destroyed on a scene load.</summary>
    void SceneUnloading(GameHost host) { }

    /// <summary>On a scene load, once the new scene is built and awake: the old scene's objects are all gone.</summary>
    void SceneLoaded(GameHost host) { }
}
