using System.Numerics;
using SkyLance.Engine.Audio;
using SkyLance.Engine.Core;
using SkyLance.Engine.Physics;
using SkyLance.Engine.Rendering;
using SkyLance.Engine.UI;
using SkyLance.Game.Level;
using SkyLance.Game.Mission;
using SkyLance.Game.State;

namespace SkyLance.Game.Tests.Mission;

/// <summary>
/// A minimal "Gameplay" scene: every field of the level controller and of the objectives filled with an empty object
/// named after its field (entry i of a list named after the field followed by i), five helicopters and ten levels.
/// Content starts inactive, as the real scene leaves it for the cutscene to switch on.
/// </summary>
internal static class MissionScene
{
    /// <summary>
    /// Length of the lists indexed by helicopter; the lists indexed by level use ModeLevels.Count
    /// instead. A new list has to take the right one of the two, or an index valid for one run
    /// falls outside it in another.
    /// </summary>
    public const int Helicopters = 5;

    /// <summary>
    /// The four channels differ from one another, so a swapped or dropped channel shows up when a
    /// test compares the ambient colour with the built one.
    /// </summary>
    public static readonly Color BuiltAmbient = new(0.5f, 0.25f, 0.125f, 0.75f);
    public const float BuiltLightIntensity = 1.5f;
    public const LightShadows BuiltShadows = LightShadows.Hard;

    /// <summary>
    /// Poses are computed from the level so that no two levels share one: level 3 starts at (300,
    /// 10, 0) with a Y angle of 90 and ends at (300, 10, 500). Tests can call the same functions
    /// for the expected values.
    /// </summary>
    public static Vector3 StartPosition(int level) => new(100 * level, 10, 0);
    public static Quaternion StartRotation(int level) => Euler.ToQuaternion(new Vector3(0, 30 * level, 0));
    public static Vector3 EndPosition(int level) => new(100 * level, 10, 500);
    /// <summary>
    /// Lies at negative Z, away from the start points at Z 0 and the end points at Z 500, so the
    /// three kinds of target can't be confused.
    /// </summary>
    public static readonly Vector3 MidPosition = new(0, 20, -300);

    /// <summary>Builds the scene; <paramref name="startPoints"/> above ten lets a test select a level with no content.</summary>
    public static void Build(GameHost host, int startPoints = ModeLevels.Count)
    {
        var levelCount = ModeLevels.Count;
        var helicopters = new List<SceneObject>();
        // The names run from player0 to player4 and the position in the list is the helicopter
        // index, so the order must hold.
        for (var i = 0; i < Helicopters; i++) helicopters.Add(Helicopter(host, "player" + i));

        var manager = host.CreateObject("Gamemanager").AddComponent<Gamemanager>();
        manager.cutscene = Many(host, "cutscene", levelCount);
        manager.player = helicopters;
        manager.finshpoint = Many(host, "finshpoint", levelCount, active: true);
        manager.levels = Many(host, "levels", levelCount);
        manager.finishcamera = Many(host, "finishcamera", levelCount);
        // This list alone follows startPoints. With 11, index 10 has a start point but no entry in
        // levels, cutscene or the other level lists, which is how a level without content is
        // selected. A value below ten would leave the last levels without a start.
        manager.starposs = Many(host, "starposs", startPoints, active: true);
        for (var k = 0; k < startPoints; k++)
            manager.starposs[k].Transform.SetPositionAndRotation(StartPosition(k), StartRotation(k));
        // One entry only, named musicc0, with a real audio source so that playing and volume can
        // be read back.
        manager.musicc = [Music(host)];
        // From here the lists have one entry per helicopter, not per level.
        manager.camerap = Many(host, "camerap", Helicopters);
        manager.canverp = Many(host, "canverp", Helicopters);
        manager.mainhelion = Many(host, "mainhelion", Helicopters);
        manager.hellvllast1 = Many(host, "hellvllast1", Helicopters);
        manager.leadingcamera = Many(host, "leadingcamera", Helicopters);
        manager.finishcamera3 = Many(host, "finishcamera3", Helicopters);
        manager.finishcamera5 = Many(host, "finishcamera5", Helicopters);
        manager.finishcamera6 = Many(host, "finishcamera6", Helicopters);
        manager.finishcamera7 = Many(host, "finishcamera7", Helicopters);
        manager.finishcamera8 = Many(host, "finishcamera8", Helicopters);
        manager.finishcamera9 = Many(host, "finishcamera9", Helicopters);
        manager.water = Many(host, "water", Helicopters, active: true);
        manager.firstscenepart3 = Many(host, "firstscenepart3", Helicopters);
        manager.firstscenepart2 = One(host, "firstscenepart2");
        manager.cutscenesound = One(host, "cutscenesound");
        manager.gamesound = One(host, "gamesound");
        manager.skipbtnnn = One(host, "skipbtnnn");
        manager.Pausepnl = One(host, "Pausepnl");
        manager.charcton = One(host, "charcton");
        manager.chkpointon = One(host, "chkpointon");
        // Among the single objects this one, chrlvl9off and nextN start active, so a test can see
        // them being switched off; a snapshot shows no change for an object that was already off.
        manager.light = One(host, "light", active: true);
        manager.rain = One(host, "rain");
        manager.rainvoice = One(host, "rainvoice");
        manager.pnl7 = One(host, "pnl7");
        manager.chrlvl9off = One(host, "chrlvl9off", active: true);
        manager.cutscenesound7 = One(host, "cutscenesound7");
        manager.stone = One(host, "stone");
        manager.rain2 = One(host, "rain2");
        manager.snowon = One(host, "snowon");
        manager.rainon = One(host, "rainon");
        manager.city = new Template("city", h => h.CreateObject("city"), new Vector3(0, -1, 0));
        manager.EnvLight = host.CreateObject("EnvLight").AddComponent<Light>();
        // Intensity and shadows are set to the public constants so that a test can tell whether
        // the level's own settings have replaced them.
        manager.EnvLight.Intensity = BuiltLightIntensity;
        manager.EnvLight.Shadows = BuiltShadows;
        manager.skybox1 = SkyMaterial.Create(SkyPreset.DarkOvercast);
        manager.skybox2 = SkyMaterial.Create(SkyPreset.Bright);
        manager.skyboxnight1 = SkyMaterial.Create(SkyPreset.Night);
        manager.skyboxday = SkyMaterial.Create(SkyPreset.Day);
        manager.nextN = One(host, "nextN", active: true);
        manager.nextN1 = One(host, "nextN1");

        // Has to come after the helicopters exist, since it adds components to them, and before
        // the controls, which take two of its panels.
        var objectives = AddObjectives(host, levelCount, helicopters);
        var controls = host.CreateObject("MissionControls").AddComponent<LevelControls>();
        controls.Manager = manager;
        controls.CrashPanel = One(host, "crashPanel");
        // These are the same objects the manager and the objectives hold, not copies, so switching
        // a panel there is seen here as well.
        controls.MousePanels = [manager.Pausepnl, objectives.completepnl, objectives.adloading, controls.CrashPanel];
        // Find returns null when no rendering module was added to the host, and the next line
        // would then throw; MissionFixture adds the module before it enters the scene.
        var render = RenderSystem.Find(host)!;
        render.Settings.AmbientColor = BuiltAmbient;
    }

    private static SceneObject Helicopter(GameHost host, string name)
    {
        var helicopter = host.CreateObject(name);
        helicopter.AddComponent<BoxCollider>().Size = new Vector3(2, 1, 4);
        // Without gravity a helicopter stays where a test puts it while frames run, instead of
        // dropping out of a trigger volume.
        helicopter.AddComponent<Rigidbody>().UseGravity = false;
        // Starts inactive like the rest of the content; tests take its becoming active as the sign
        // that play has begun. Gameplay is added later, while it is still off, and all its fields
        // are filled before anything switches it on.
        helicopter.SetActive(false);
        return helicopter;
    }

    private static SceneObject Music(GameHost host)
    {
        var holder = One(host, "musicc0");
        var source = holder.AddComponent<AudioSource>();
        source.Clip = Clip("music");
        // The source must stay silent until it is told to play, or a check that the music button
        // started it would pass without the button.
        source.PlayOnAwake = false;
        return holder;
    }

    /// <summary>
    /// 4410 samples at a rate of 44100 make a tenth of a second for one channel. The array is left
    /// at zero, so the clip is silent.
    /// </summary>
    public static AudioClip Clip(string name) => new(name, new float[4410], 44100);

    /// <summary>Gives every helicopter the objectives with the same references; returns the first helicopter's.</summary>
    private static Gameplay AddObjectives(GameHost host, int levelCount, List<SceneObject> helicopters)
    {
        // Short forms of One, so that the starting state of each object can be read from the word
        // in front of its name.
        SceneObject Off(string name) => One(host, name);
        SceneObject On(string name) => One(host, name, active: true);
        var completepnl = Off("completepnl");
        // Created under completepnl, which is inactive, and not switched off by itself.
        host.CreateObject("levelunlock", completepnl).AddComponent<levelunlock>();
        var posmid = On("posmid");
        posmid.Transform.Position = MidPosition;
        // Indexed by level, unlike scenemiddd below, which is indexed by helicopter.
        var endpos = Many(host, "endpos", levelCount, active: true);
        for (var k = 0; k < levelCount; k++) endpos[k].Transform.Position = EndPosition(k);
        var sounds = On("Sounds").AddComponent<AudioSource>();
        sounds.Clip = Clip("pickup");
        sounds.PlayOnAwake = false;
        var canvas = UiFactory.CreateCanvas(host, "HudCanvas").Owner;
        var fill = UiFactory.CreateImage(host, "progressBarfill1", canvas, null, UiPlace.BottomLeft(Vector2.Zero, new Vector2(400, 40)));
        // Begins empty, so any fill seen later was put there by the objectives.
        fill.FillAmount = 0;
        // Icons are 50 wide and placed every 60, which leaves a gap of 10: icon 1 covers 60 to 110
        // and icon 2 starts at 120. Numbering starts at 1 to match the field names, so images[0]
        // is image1.
        Image Icon(int i) => UiFactory.CreateImage(host, "image" + i, canvas, null, UiPlace.BottomLeft(new Vector2(60 * i, 0), new Vector2(50, 50)));
        var particles = Off("Particles");
        var arrow = On("arrow");
        var h2 = Off("h2");
        var blackpnl = Off("blackpnl");
        var br = Off("br");
        var btn = Off("btn");
        var effects = Off("effects");
        var cubelvl2 = On("cubelvl2");
        var cubelvl4 = On("cubelvl4");
        var cubelvl8 = On("cubelvl8");
        var adloading = Off("adloading");
        var scenemiddd = Many(host, "scenemiddd", Helicopters);
        Image[] images = [Icon(1), Icon(2), Icon(3), Icon(4), Icon(5)];
        // One set of objects serves all the helicopters, so the result looks the same whichever of
        // them a test selects.
        foreach (var helicopter in helicopters)
        {
            var play = helicopter.AddComponent<Gameplay>();
            play.Particles = particles;
            play.completepnl = completepnl;
            play.arrow = arrow;
            play.h2 = h2;
            play.blackpnl = blackpnl;
            play.posmid = posmid;
            play.br = br;
            play.btn = btn;
            play.effects = effects;
            play.cubelvl2 = cubelvl2;
            play.cubelvl4 = cubelvl4;
            play.cubelvl8 = cubelvl8;
            play.adloading = adloading;
            play.Sounds = sounds;
            play.endpos = endpos;
            play.scenemiddd = scenemiddd;
            play.progressBarfill1 = fill;
            play.image1 = images[0];
            play.image2 = images[1];
            play.image3 = images[2];
            play.image4 = images[3];
            play.image5 = images[4];
        }
        // Any helicopter's component would do, since their references are equal; the caller only
        // reads the shared panels from it.
        return helicopters[0].GetComponent<Gameplay>()!;
    }

    private static SceneObject One(GameHost host, string name, bool active = false)
    {
        var item = host.CreateObject(name);
        item.SetActive(active);
        return item;
    }

    /// <summary>
    /// Numbering starts at 0: field "levels" with count 10 gives levels0 to levels9, so the number
    /// in a name equals the list index.
    /// </summary>
    private static List<SceneObject> Many(GameHost host, string field, int count, bool active = false)
    {
        var list = new List<SceneObject>(count);
        for (var i = 0; i < count; i++) list.Add(One(host, field + i, active));
        return list;
    }
}
