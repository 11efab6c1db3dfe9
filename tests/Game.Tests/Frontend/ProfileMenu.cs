using SkyLance.Engine.UI;
using SkyLance.Game.Frontend;
using SkyLance.Game.State;

namespace SkyLance.Game.Tests.Frontend;

/// <summary>The menu on a later run (no first-run daily reward over it), reached through its profile: the panel's pieces by name.</summary>
internal static class ProfileMenu
{
    /// <summary>A recording menu whose store already holds <paramref name="saved"/>, started and with the profile panel open.</summary>
    public static FrontendFixture Open(params (string Key, object Value)[] saved)
    {
        var game = FrontendFixture.Recording();
        game.Host.Store.WriteInt(SavedKeys.Once, 1);
        foreach (var (key, value) in saved) Write(game, key, value);
        game.Enter("Mainmenu");
        game.Click("profilebtn");
        return game;
    }

    public static Profile Profile(this FrontendFixture game) => game.Find("Mainmenu").GetComponent<Profile>()!;

    public static InputField NameField(this FrontendFixture game) => game.Find("namefield").GetComponent<InputField>()!;

    /// <summary>The indices of the entries of <paramref name="list"/> that are switched on.</summary>
    public static int[] Shown(this List<Engine.Core.SceneObject> list) =>
        Enumerable.Range(0, list.Count).Where(i => list[i].ActiveSelf).ToArray();

    private static void Write(FrontendFixture game, string key, object value)
    {
        switch (value)
        {
            case int number:
                game.Host.Store.WriteInt(key, number);
                break;
            case string text:
                game.Host.Store.WriteString(key, text);
                break;
            default:
                throw new ArgumentException($"no store type for {value.GetType().Name}");
        }
    }
}
