using SkyLance.Engine.Core;
using SkyLance.Game.Platform;

namespace SkyLance.Game.Ads;

// Every boolean static of CallAds, written once: the state dump and the copy of the remote values walk this table,
// in declaration order. The remote key of a switch is its own name. The values are the host's, as every static of
// the game is (see GameStatics).
public sealed partial class CallAds
{
    private delegate ref bool SwitchSlot(SwitchValues values);

    private static readonly SwitchEntry[] SwitchTable =
    [
        new(nameof(isRemoteConfig), FromRemote: false, static v => ref v.isRemoteConfig),
        new(nameof(dataFetched), FromRemote: false, static v => ref v.dataFetched),
        Fetched(nameof(AllAds), static v => ref v.AllAds),
        Fetched(nameof(Topleft), static v => ref v.Topleft),
        Fetched(nameof(TopRight), static v => ref v.TopRight),
        Fetched(nameof(Rectangle), static v => ref v.Rectangle),
        Fetched(nameof(splashinter), static v => ref v.splashinter),
        Fetched(nameof(ProfileoneInt), static v => ref v.ProfileoneInt),
        Fetched(nameof(ProfileTwoInt), static v => ref v.ProfileTwoInt),
        Fetched(nameof(ModeBackInt), static v => ref v.ModeBackInt),
        Fetched(nameof(LevelBackInt), static v => ref v.LevelBackInt),
        Fetched(nameof(LevelloadingInt), static v => ref v.LevelloadingInt),
        Fetched(nameof(PauseInt), static v => ref v.PauseInt),
        Fetched(nameof(HomeInt), static v => ref v.HomeInt),
        Fetched(nameof(RestartInt), static v => ref v.RestartInt),
        Fetched(nameof(CompleteInt), static v => ref v.CompleteInt),
        Fetched(nameof(NextInt), static v => ref v.NextInt),
        Fetched(nameof(PartTwoRewarded), static v => ref v.PartTwoRewarded),
        Fetched(nameof(Adaptive), static v => ref v.Adaptive),
        Fetched(nameof(Partonerewarded), static v => ref v.Partonerewarded),
    ];

    /// <summary>Number of boolean statics, <see cref="isRemoteConfig"/> and <see cref="dataFetched"/> included.</summary>
    public static int SwitchCount => SwitchTable.Length;

    private static SwitchValues Switches => GameHost.CurrentValues.Get<SwitchValues>();

    /// <summary>Name of boolean static <paramref name="index"/>, in declaration order.</summary>
    public static string SwitchName(int index) => SwitchTable[index].Name;

    /// <summary>Current value of boolean static <paramref name="index"/>.</summary>
    public static bool SwitchValue(int index) => SwitchTable[index].Slot(Switches);

    /// <summary>Sets boolean static <paramref name="index"/>: a replay puts back the switches its recording began with.</summary>
    internal static void SetSwitch(int index, bool value) => SwitchTable[index].Slot(Switches) = value;

    /// <summary>Copies every remote value into its switch; a key the server does not define reads false.</summary>
    private static void CopyRemoteSwitches(RemoteConfigService remote)
    {
        var values = Switches;
        foreach (var entry in SwitchTable)
            if (entry.FromRemote) entry.Slot(values) = remote.GetBoolean(entry.Name);
    }

    private static SwitchEntry Fetched(string name, SwitchSlot slot) => new(name, FromRemote: true, slot);

    private readonly record struct SwitchEntry(string Name, bool FromRemote, SwitchSlot Slot);

    private sealed class SwitchValues
    {
        public bool isRemoteConfig;
        public bool dataFetched;
        public bool AllAds;
        public bool Topleft;
        public bool TopRight;
        public bool Rectangle;
        public bool splashinter;
        public bool ProfileoneInt;
        public bool ProfileTwoInt;
        public bool ModeBackInt;
        public bool LevelBackInt;
        public bool LevelloadingInt;
        public bool PauseInt;
        public bool HomeInt;
        public bool RestartInt;
        public bool CompleteInt;
        public bool NextInt;
        public bool PartTwoRewarded;
        public bool Adaptive;
        public bool Partonerewarded;
    }
}
