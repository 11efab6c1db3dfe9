using SkyLance.Engine.Core;
using SkyLance.Engine.UI;
using SkyLance.Game.Ads;
using SkyLance.Game.State;

namespace SkyLance.Game.Frontend;

/// <summary>
/// The player's profile: the name typed on the profile panel, the chosen picture and flag, and the gender. While
/// its object is active it saves every frame, so the store is never more than a frame behind the panel and there
/// is no save step a player could miss; the menu's top bar shows what was saved.
/// </summary>
public sealed class Profile : Behaviour
{
    /// <summary>Declared for the scene's own use; nothing reads or writes it.</summary>
    public static int C
    {
        get => GameStatics.Current.ProfileC;
        set => GameStatics.Current.ProfileC = value;
    }

    public Text Nametext = null!;
    public Text Nameholder = null!;
    public Text Menunameholder = null!;
    public Text ID = null!;
    public Image MenuProfileImage = null!;
    public string PlayerName = "";
    public string Playerage = "";
    public int ProfileIndex;
    public int FalgIndex;
    public List<Picture> Picture = new();
    public List<Picture> Flag = new();
    public List<SceneObject> charselct = new();
    public List<SceneObject> Flagselct = new();
    public List<SceneObject> charselcton = new();
    public List<SceneObject> Flagselcton = new();
    public List<SceneObject> PRE_FACE = new();
    public SceneObject nemebarbtn = null!;
    public SceneObject adpnll = null!;

    protected override void Awake()
    {
        Nameholder.Content = Store.ReadString(SavedKeys.PlayerName, SavedKeys.PlayerNameDefault);
        // The age is never entered, so this clears the menu's name until the first save puts the name there.
        Menunameholder.Content = Store.ReadString(SavedKeys.Playerage, SavedKeys.PlayerageDefault);
        FalgIndex = Store.ReadInt(SavedKeys.Falg, SavedKeys.FalgDefault);
        // Kept as stored, so saving every frame writes back what was there until the player picks a picture.
        ProfileIndex = Store.ReadInt(SavedKeys.Profile, SavedKeys.ProfileDefault);
        MenuProfileImage.Picture = Picture[Shown(ProfileIndex)];
    }

    protected override void Update()
    {
        ID.Content = Store.ReadString(SavedKeys.PlayerName, SavedKeys.PlayerNameDefault);
        save();
        ShowOnly(PRE_FACE, Shown(Store.ReadInt(SavedKeys.Profile, SavedKeys.ProfileDefault)));
    }

    /// <summary>Stores the profile and shows it in the menu; runs every frame, and is public for a button.</summary>
    public void save()
    {
        var name = Nametext.Content.Length == 0 ? Nameholder.Content : Nametext.Content;
        PlayerName = name;
        Store.WriteString(SavedKeys.PlayerName, name);
        Store.WriteString(SavedKeys.Playerage, Playerage);
        Store.WriteInt(SavedKeys.Profile, ProfileIndex);
        Store.WriteInt(SavedKeys.Falg, FalgIndex);
        Store.WriteInt(SavedKeys.Setit, 1);
        MenuProfileImage.Picture = Picture[Shown(Store.ReadInt(SavedKeys.Profile, SavedKeys.ProfileDefault))];
        Menunameholder.Content = Store.ReadString(SavedKeys.PlayerName, SavedKeys.PlayerNameDefault);
    }

    public void SelectProfile(int pro)
    {
        ProfileIndex = pro;
        ShowOnly(charselcton, pro);
    }

    public void SelectFlag(int pro)
    {
        FalgIndex = pro;
        ShowOnly(Flagselcton, pro);
        nemebarbtn.GetComponent<Button>()!.Interactable = true;
    }

    public void Gander(int i) => Store.WriteInt(SavedKeys.Gan, i);

    public void Profileone() => CallAds.Gates(this)?.PFOne();

    public void ProfilTwo() => CallAds.Gates(this)?.PFtwo();

    // A stored index past either end of the pictures (a hand-edited or older store) shows the nearest picture.
    private int Shown(int index) => Math.Clamp(index, 0, Picture.Count - 1);

    // Ends as "all off, then the chosen one on" would, without switching the chosen one off and on again each
    // frame, which would run its disable and enable handlers for nothing.
    private static void ShowOnly(List<SceneObject> entries, int chosen)
    {
        for (var i = 0; i < entries.Count; i++) entries[i].SetActive(i == chosen);
    }
}
