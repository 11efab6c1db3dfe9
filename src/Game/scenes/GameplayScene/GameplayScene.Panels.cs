using System.Globalization;
using System.Numerics;
using SkyLance.Engine.Audio;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;
using SkyLance.Engine.UI;
using SkyLance.Game.Ads;
using SkyLance.Game.Hud;
using SkyLance.Game.Mission;
using SkyLance.Game.Sounds;
using SkyLance.Game.State;
using static SkyLance.Game.Scenes.MenuWidgets;

namespace SkyLance.Game.Scenes;

internal sealed partial class GameplayScene
{
    private static readonly Vector2 ButtonSize = new(300, 100);

    private SceneObject BuildPausePanel(SceneObject canvas)
    {
        var manager = _manager;
        var (root, card) = Modal(_host, "Pausepnl", canvas, "PAUSED", new Vector2(760, 560), closeName: null);
        Label(_host, "pausehint", card, "The helicopter holds still while you decide.", MenuStyle.Small,
            UiPlace.Center(new Vector2(0, 130), new Vector2(680, 50)), MenuStyle.Muted);
        Button(_host, "resumebtn", card, "RESUME", UiPlace.Center(new Vector2(0, 20), ButtonSize), MenuStyle.Green, Pictures.Icon(UiIcon.Play)).OnClick.Add(manager.resume);
        Button(_host, "restartbtn", card, "RESTART", UiPlace.Center(new Vector2(-170, -130), ButtonSize), MenuStyle.Blue).OnClick.Add(manager.restart);
        Button(_host, "homebtn", card, "HOME", UiPlace.Center(new Vector2(170, -130), ButtonSize), MenuStyle.Red).OnClick.Add(manager.home);
        return Hidden(OnLayer(root, MissionLayers.Pause));
    }

    /// <summary>
    /// The complete panel: the level's reward, the bonus the wallet counter pays in when it starts, and the wallet
    /// counting to what both added, so the figures on screen add up; the unlock of the next level, and the ways on.
    /// </summary>
    private SceneObject BuildCompletePanel(SceneObject canvas)
    {
        var manager = _manager;
        var (root, card) = Modal(_host, "completepnl", canvas, "MISSION COMPLETE", new Vector2(1100, 720), closeName: null);
        root.AddComponent<Completeads>();
        _host.CreateObject("levelunlock", root).AddComponent<levelunlock>();
        Counter(card, "levelReward", "REWARD", ScoreType.levelReward, "0", new Vector2(-350, 120));
        Counter(card, "bonusScore", "BONUS", ScoreType.followRule, "0", new Vector2(0, 120)).valueNumber = NumberCountingAnimation.TotalScoreBonus;
        var wallet = _host.Store.ReadInt(SavedKeys.TotalScore, SavedKeys.TotalScoreDefault).ToString(CultureInfo.InvariantCulture);
        Counter(card, "totalScore", "COINS", ScoreType.totalScore, wallet, new Vector2(350, 120));
        Button(_host, "Next", card, "NEXT", UiPlace.Center(new Vector2(0, -60), ButtonSize), MenuStyle.Green, Pictures.Icon(UiIcon.Arrow)).OnClick.Add(manager.Next);
        Button(_host, "restart", card, "RESTART", UiPlace.Center(new Vector2(-330, -200), ButtonSize), MenuStyle.Blue).OnClick.Add(manager.restart);
        Button(_host, "home", card, "HOME", UiPlace.Center(new Vector2(0, -200), ButtonSize), MenuStyle.Red).OnClick.Add(manager.home);
        Button(_host, "NextNEW", card, "MODES", UiPlace.Center(new Vector2(330, -200), ButtonSize), MenuStyle.Slate).OnClick.Add(manager.NextNEW);
        return Hidden(OnLayer(root, MissionLayers.Panels));
    }

    private NumberCountingAnimation Counter(SceneObject card, string name, string caption, ScoreType kind, string shown, Vector2 position)
    {
        var box = Card(_host, name + "box", card, UiPlace.Center(position, new Vector2(320, 170)), new UiColor(14, 24, 50, 240)).Owner;
        Label(_host, name + "caption", box, caption, MenuStyle.Small, UiPlace.Top(new Vector2(0, -32), new Vector2(290, 40)), MenuStyle.Muted, bold: true);
        var number = Label(_host, name, box, shown, 64, UiPlace.Center(new Vector2(0, -18), new Vector2(290, 90)), MenuStyle.Gold, bold: true);
        var counter = number.Owner.AddComponent<NumberCountingAnimation>();
        counter.scoreType = kind;
        return counter;
    }

    private SceneObject BuildAdLoading(SceneObject canvas)
    {
        var panel = UiFactory.CreatePanel(_host, "adloading", canvas, new UiColor(6, 10, 26, 235)).Owner;
        Label(_host, "adloadingtext", panel, "Loading advertisement...", MenuStyle.Heading, UiPlace.Centered(new Vector2(1000, 90)), bold: true);
        return Hidden(OnLayer(panel, MissionLayers.Panels));
    }

    private SceneObject BuildCrashPanel(SceneObject canvas)
    {
        var manager = _manager;
        var (root, card) = Modal(_host, "crashPanel", canvas, "HELICOPTER DOWN", new Vector2(760, 460), closeName: null);
        Label(_host, "crashhint", card, "The crew is safe. Try the mission again?", MenuStyle.Small, UiPlace.Center(new Vector2(0, 40), new Vector2(680, 50)), MenuStyle.Muted);
        Button(_host, "crashrestart", card, "RESTART", UiPlace.Center(new Vector2(-170, -100), ButtonSize), MenuStyle.Blue).OnClick.Add(manager.restart);
        Button(_host, "crashhome", card, "HOME", UiPlace.Center(new Vector2(170, -100), ButtonSize), MenuStyle.Red).OnClick.Add(manager.home);
        return Hidden(OnLayer(root, MissionLayers.Panels));
    }

    /// <summary>Puts a full-screen panel on a canvas of its own, so it sorts by <paramref name="layer"/> whatever its place in the scene.</summary>
    private static SceneObject OnLayer(SceneObject panel, int layer)
    {
        panel.AddComponent<Canvas>().SortOrder = layer;
        return panel;
    }

    /// <summary>A particle effect that travels with the selected helicopter, built inactive for the objectives to show.</summary>
    private SceneObject Effect(string name, ParticlePreset preset, Vector3 offset)
    {
        var effect = _host.CreateObject(name);
        effect.AddComponent<ParticleSystem>().Preset = preset;
        var follow = effect.AddComponent<FollowHelicopter>();
        follow.Manager = _manager;
        follow.Offset = offset;
        return Hidden(effect);
    }

    private AudioSource PickupSound()
    {
        var source = _host.CreateObject("Sounds").AddComponent<AudioSource>();
        source.Clip = GameClips.PickupChime.Clip;
        source.PlayOnAwake = false;
        return source;
    }
}
