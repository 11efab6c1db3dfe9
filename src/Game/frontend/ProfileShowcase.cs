using SkyLance.Engine.Core;
using SkyLance.Engine.UI;
using SkyLance.Game.State;

namespace SkyLance.Game.Frontend;

/// <summary>
/// What the profile shows of itself beyond the name and picture: the saved flag in the top bar, the rims of the chosen
/// picture, flag and gender on the panel (so a panel opened again shows what was picked), and the line under SAVE that
/// says why it is greyed. Sits on the menu's controller beside <see cref="Profile"/>; changes only what differs, so a
/// frame allocates nothing.
/// </summary>
public sealed class ProfileShowcase : Behaviour
{
    public Profile Profile = null!;

    /// <summary>The small flag beside the picture in the top bar.</summary>
    public Image MenuFlag = null!;

    /// <summary>The gold rims behind the gender buttons, MALE first; the index is the saved "Gan".</summary>
    public List<SceneObject> GenderMarks = new();

    public Button SaveButton = null!;

    /// <summary>Shown while SAVE is greyed: it wakes once a flag is picked.</summary>
    public SceneObject SaveHint = null!;

    protected override void Update()
    {
        var flag = Store.ReadInt(SavedKeys.Falg, 0);
        var flagPicture = flag >= 0 && flag < Profile.Flag.Count ? Profile.Flag[flag] : null;
        if (!ReferenceEquals(MenuFlag.Picture, flagPicture)) MenuFlag.Picture = flagPicture;
        MarkOnly(Profile.charselcton, Profile.ProfileIndex);
        MarkOnly(Profile.Flagselcton, Profile.FalgIndex);
        // A gender never picked has no key yet, and then neither button is marked.
        MarkOnly(GenderMarks, Store.ReadInt(SavedKeys.Gan, -1));
        var greyed = !SaveButton.Interactable;
        if (SaveHint.ActiveSelf != greyed) SaveHint.SetActive(greyed);
    }

    private static void MarkOnly(List<SceneObject> marks, int chosen)
    {
        for (var i = 0; i < marks.Count; i++)
        {
            var on = i == chosen;
            if (marks[i].ActiveSelf != on) marks[i].SetActive(on);
        }
    }
}
