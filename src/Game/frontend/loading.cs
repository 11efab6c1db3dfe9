using System.Collections;
using SkyLance.Engine.Core;
using SkyLance.Game.Ads;
using SkyLance.Game.State;

namespace SkyLance.Game.Frontend;

// Scenes name this class as its designers wrote it, all in lower case.
#pragma warning disable CS8981

/// <summary>
/// The loading screen: asks for the menu's banners when it starts; its continue button shows the loading panel,
/// offers the loading-screen interstitial and, 4 seconds of game time later, opens the menu.
/// </summary>
public sealed class loading : Behaviour
{
    /// <summary>Seconds of game time from the continue button to the menu.</summary>
    public const float ContinueSeconds = 4f;

    public SceneObject loadingpnl = null!;
    public SceneObject pnloadinggg = null!;

    /// <summary>The in-game privacy page: a desktop build has no web page to send a player to.</summary>
    public SceneObject PrivacyPage = null!;

    protected override void Start()
    {
        var gates = CallAds.Gates(this);
        gates?.TopLeftB();
        gates?.TopRightB();
        gates?.AdaptiveBanner();
    }

    /// <summary>The sequence starts first, so the loading panel is already up when an interstitial covers it.</summary>
    public void loadingggg()
    {
        StartSequence(nameof(loadinggggcll));
        CallAds.Gates(this)?.VFINT();
    }

    public void privacypolic1() => PrivacyPage.SetActive(true);

    private IEnumerator loadinggggcll()
    {
        loadingpnl.SetActive(true);
        yield return new WaitSeconds(ContinueSeconds);
        Host.LoadScene(SceneNames.Mainmenu);
    }
}
#pragma warning restore CS8981
