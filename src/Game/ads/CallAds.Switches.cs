using SkyLance.Game.Platform;

namespace SkyLance.Game.Ads;

// Every boolean static of CallAds, written once: the state dump, the copy of the remote values and the reset for
// tests all walk this table, in declaration order. The remote key of a switch is its own name.
public sealed partial class CallAds
{
    private delegate ref bool SwitchSlot();

    private static readonly SwitchEntry[] SwitchTable =
    [
        new(nameof(isRemoteConfig), FromRemote: false, static () => ref isRemoteConfig),
        new(nameof(dataFetched), FromRemote: false, static () => ref dataFetched),
        Fetched(nameof(AllAds), static () => ref AllAds),
        Fetched(nameof(Topleft), static () => ref Topleft),
        Fetched(nameof(TopRight), static () => ref TopRight),
        Fetched(nameof(Rectangle), static () => ref Rectangle),
        Fetched(nameof(splashinter), static () => ref splashinter),
        Fetched(nameof(ProfileoneInt), static () => ref ProfileoneInt),
        Fetched(nameof(ProfileTwoInt), static () => ref ProfileTwoInt),
        Fetched(nameof(ModeBackInt), static () => ref ModeBackInt),
        Fetched(nameof(LevelBackInt), static () => ref LevelBackInt),
        Fetched(nameof(LevelloadingInt), static () => ref LevelloadingInt),
        Fetched(nameof(PauseInt), static () => ref PauseInt),
        Fetched(nameof(HomeInt), static () => ref HomeInt),
        Fetched(nameof(RestartInt), static () => ref RestartInt),
        Fetched(nameof(CompleteInt), static () => ref CompleteInt),
        Fetched(nameof(NextInt), static () => ref NextInt),
        Fetched(nameof(PartTwoRewarded), static () => ref PartTwoRewarded),
        Fetched(nameof(Adaptive), static () => ref Adaptive),
        Fetched(nameof(Partonerewarded), static () => ref Partonerewarded),
    ];

    /// <summary>Number of boolean statics, <see cref="isRemoteConfig"/> and <see cref="dataFetched"/> included.</summary>
    public static int SwitchCount => SwitchTable.Length;

    /// <summary>Name of boolean static <paramref name="index"/>, in declaration order.</summary>
    public static string SwitchName(int index) => SwitchTable[index].Name;

    /// <summary>Current value of boolean static <paramref name="index"/>.</summary>
    public static bool SwitchValue(int index) => SwitchTable[index].Slot();

    /// <summary>Sets boolean static <paramref name="index"/>: a replay puts back the switches its recording began with.</summary>
    internal static void SetSwitch(int index, bool value) => SwitchTable[index].Slot() = value;

    /// <summary>Copies every remote value into its switch; a key the server does not define reads false.</summary>
    private static void CopyRemoteSwitches(RemoteConfigService remote)
    {
        foreach (var entry in SwitchTable)
            if (entry.FromRemote) entry.Slot() = remote.GetBoolean(entry.Name);
    }

    private static void ClearSwitches()
    {
        foreach (var entry in SwitchTable) entry.Slot() = false;
    }

    private static SwitchEntry Fetched(string name, SwitchSlot slot) => new(name, FromRemote: true, slot);

    private readonly record struct SwitchEntry(string Name, bool FromRemote, SwitchSlot Slot);
}
