/*
 * Builds the panels that cover the mission, along with the particle effects and the pickup sound
 * that BuildHud places in the MissionHud. Panel buttons are bound straight to methods of _manager,
 * so the panels hold no game logic of their own. The complete panel and the effects are returned
 * inactive, for other code to switch on.
 */
using System.Numerics;
using SkyLance.Engine.Audio;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;
using SkyLance.Engine.UI;
using SkyLance.Game.Ads;
using SkyLance.Game.Level;
using SkyLance.Game.Mission;
using SkyLance.Game.Scenes.Levels;
using SkyLance.Game.Sounds;
using static SkyLance.Game.Scenes.LevelPanels;
using static SkyLance.Game.Scenes.MenuWidgets;

namespace SkyLance.Game.Scenes;

internal sealed partial class GameplayScene
{
    /// <summary>
    /// The three handlers are passed by position as resume, restart and home, so keep that order.
    /// </summary>
    private SceneObject BuildPausePanel(SceneObject canvas) => Pause(_host, canvas, _manager.resume, _manager.restart, _manager.home);

    /// <summary>The complete panel: the counters, the unlock of the next level, and the ways on.</summary>
    private SceneObject BuildCompletePanel(SceneObject canvas)
    {
        var manager = _manager;
        var (root, card) = Modal(_host, "completepnl", canvas, "MISSION COMPLETE", CompleteCardSize, closeName: null);
        root.AddComponent<Completeads>();
        // As a child of the panel's root, the unlock object is active in the scene only while the
        // panel is.
        _host.CreateObject("levelunlock", root).AddComponent<levelunlock>();
        Counters(_host, card);
        Debrief(_host, card, manager, LevelMode.Mission, MissionLevels.Pars, pickupTag: "Player1");
        // NEXT stands alone in the upper row; the other three share the row at -200, spaced 330
        // apart around the centre.
        Button(_host, "Next", card, "NEXT", UiPlace.Center(new Vector2(0, -60), ButtonSize), MenuStyle.Green, Pictures.Icon(UiIcon.Arrow)).OnClick.Add(manager.Next);
        Button(_host, "restart", card, "RESTART", UiPlace.Center(new Vector2(-330, -200), ButtonSize), MenuStyle.Blue).OnClick.Add(manager.restart);
        Button(_host, "home", card, "HOME", UiPlace.Center(new Vector2(0, -200), ButtonSize), MenuStyle.Red).OnClick.Add(manager.home);
        Button(_host, "NextNEW", card, "MODES", UiPlace.Center(new Vector2(330, -200), ButtonSize), MenuStyle.Slate).OnClick.Add(manager.NextNEW);
        // Hiding comes last, once the whole panel is assembled and on its layer.
        return Hidden(OnLayer(root, LevelLayers.Panels));
    }

    private SceneObject BuildAdLoading(SceneObject canvas) => AdLoading(_host, canvas);

    /// <summary>
    /// Offers only restart and home, as there is no flight to resume after a crash.
    /// </summary>
    private SceneObject BuildCrashPanel(SceneObject canvas) =>
        Crash(_host, canvas, "The crew is safe. Try the mission again?", _manager.restart, _manager.home);

    /// <summary>A particle effect that travels with the selected helicopter, built inactive for the objectives to show.</summary>
    private SceneObject Effect(string name, ParticlePreset preset, Vector3 offset)
    {
        var effect = _host.CreateObject(name);
        effect.AddComponent<ParticleSystem>().Preset = preset;
        var follow = effect.AddComponent<FollowHelicopter>();
        follow.Manager = _manager;
        // The offset is relative to the followed helicopter: BuildHud uses zero for the sparkle
        // and 4 down for the water spray, so the spray starts below the aircraft.
        follow.Offset = offset;
        return Hidden(effect);
    }

    /// <summary>
    /// The source's object stays active, unlike the effects, so it is ready to play whenever the
    /// objectives ask.
    /// </summary>
    private AudioSource PickupSound()
    {
        var source = _host.CreateObject("Sounds").AddComponent<AudioSource>();
        source.Clip = GameClips.PickupChime.Clip;
        // Without this the chime could sound as soon as the scene starts.
        source.PlayOnAwake = false;
        return source;
    }
}
