namespace SkyLance.Game.Ads;

// The switches by name, in declaration order, for the state dump and for anyone reading a run from outside.
public sealed partial class CallAds
{
    private static readonly (string Name, Func<bool> Read)[] SwitchTable =
    [
        (nameof(isRemoteConfig), static () => isRemoteConfig),
        (nameof(dataFetched), static () => dataFetched),
        (nameof(AllAds), static () => AllAds),
        (nameof(Topleft), static () => Topleft),
        (nameof(TopRight), static () => TopRight),
        (nameof(Rectangle), static () => Rectangle),
        (nameof(splashinter), static () => splashinter),
        (nameof(ProfileoneInt), static () => ProfileoneInt),
        (nameof(ProfileTwoInt), static () => ProfileTwoInt),
        (nameof(ModeBackInt), static () => ModeBackInt),
        (nameof(LevelBackInt), static () => LevelBackInt),
        (nameof(LevelloadingInt), static () => LevelloadingInt),
        (nameof(PauseInt), static () => PauseInt),
        (nameof(HomeInt), static () => HomeInt),
        (nameof(RestartInt), static () => RestartInt),
        (nameof(CompleteInt), static () => CompleteInt),
        (nameof(NextInt), static () => NextInt),
        (nameof(PartTwoRewarded), static () => PartTwoRewarded),
        (nameof(Adaptive), static () => Adaptive),
        (nameof(Partonerewarded), static () => Partonerewarded),
    ];

    /// <summary>Number of boolean statics, <see cref="isRemoteConfig"/> and <see cref="dataFetched"/> included.</summary>
    public static int SwitchCount => SwitchTable.Length;

    /// <summary>Name of boolean static <paramref name="index"/>, in declaration order.</summary>
    public static string SwitchName(int index) => SwitchTable[index].Name;

    /// <summary>Current value of boolean static <paramref name="index"/>.</summary>
    public static bool SwitchValue(int index) => SwitchTable[index].Read();
}
