using System.Globalization;
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.UI;
using SkyLance.Game.Frontend;
using static SkyLance.Game.Scenes.MenuWidgets;

namespace SkyLance.Game.Scenes;

// The profile panel: the chosen picture large with the name under it and the gender buttons on the left; the name
// bar, the picture and flag rows and the two advertisement buttons on the right. It fills the Profile that the top
// bar put on the menu's controller, which is active all through the menu and so keeps the top bar up to date.
internal static partial class MainmenuScene
{
    private const float ProfileColumn = 240f;

    private static SceneObject ProfilePanel(GameHost host, SceneObject canvas, Mainmenu menu)
    {
        var profile = menu.Owner.GetComponent<Profile>()!;
        var (root, card) = Modal(host, "profilpanel", canvas, "PILOT PROFILE", new Vector2(1500, 820), "profileclose");
        profile.Picture.AddRange(ProfilePictures.All);
        profile.Flag.AddRange(FlagPictures.All);

        for (var i = 0; i < ProfilePictures.Count; i++)
        {
            var face = UiFactory.CreateImage(host, ProfileEntryName("PRE_FACE", i), card, profile.Picture[i], UiPlace.Center(new Vector2(-500, 90), new Vector2(280, 280)));
            face.RaycastTarget = false;
            face.Owner.SetActive(false);
            profile.PRE_FACE.Add(face.Owner);
        }
        profile.ID = Label(host, "ID", card, "", MenuStyle.Heading * 0.8f, UiPlace.Center(new Vector2(-500, -110), new Vector2(440, 70)), MenuStyle.Gold, bold: true);
        var showcase = menu.Owner.GetComponent<ProfileShowcase>()!;
        (string Name, string Label, float X, UiColor Color)[] genders = [("malebtn", "MALE", -622, MenuStyle.Blue), ("femalebtn", "FEMALE", -378, MenuStyle.Teal)];
        for (var i = 0; i < genders.Length; i++)
        {
            var (name, label, x, color) = genders[i];
            var place = UiPlace.Center(new Vector2(x, -215), new Vector2(232, 80));
            var rim = UiFactory.CreateImage(host, name + "mark", card, Pictures.RoundedRect(64, 64, 22), place with { Size = place.Size + new Vector2(16, 16) });
            rim.Color = MenuStyle.Gold;
            rim.RaycastTarget = false;
            rim.Owner.SetActive(false);
            showcase.GenderMarks.Add(rim.Owner);
            var gender = i;
            Button(host, name, card, label, place, color, FrontendArt.Person96).OnClick.Add(() => profile.Gander(gender));
        }

        ProfileNameBar(host, card, profile, root, showcase);
        ProfileCaption(host, "picturecaption", card, "PICTURE", 100);
        ProfileChoiceRow(host, card, profile.Picture, new Vector2(120, 120), 150, 20, Pictures.Circle(), "charselct", profile.charselct, "charselcton", profile.charselcton, profile.SelectProfile);
        ProfileCaption(host, "flagcaption", card, "FLAG", -75);
        ProfileChoiceRow(host, card, profile.Flag, new Vector2(96, 64), 114, -140, Pictures.RoundedRect(32, 24, 6), "Flagselct", profile.Flagselct, "Flagselcton", profile.Flagselcton, profile.SelectFlag);

        var ads = UiFactory.CreateRect(host, "adpnll", card, UiPlace.Center(new Vector2(ProfileColumn, -290), new Vector2(900, 100))).Owner;
        Button(host, "profileone", ads, "WATCH AD", UiPlace.Center(new Vector2(-200, 0), new Vector2(340, 90)), MenuStyle.Accent, Pictures.Icon(UiIcon.Play)).OnClick.Add(profile.Profileone);
        Button(host, "profiltwo", ads, "SUPPORT US", UiPlace.Center(new Vector2(200, 0), new Vector2(340, 90)), MenuStyle.Green, Pictures.Icon(UiIcon.Star)).OnClick.Add(profile.ProfilTwo);
        profile.adpnll = ads;

        root.SetActive(false);
        return root;
    }

    // The name field shows the held name as its placeholder, so an untouched field keeps the saved name; the save
    // button beside it wakes once a flag is chosen.
    private static void ProfileNameBar(GameHost host, SceneObject card, Profile profile, SceneObject panel, ProfileShowcase showcase)
    {
        ProfileCaption(host, "namecaption", card, "PILOT NAME", 255);
        var field = UiFactory.CreateInputField(host, "namefield", card, "", UiPlace.Center(new Vector2(ProfileColumn - 130, 190), new Vector2(620, 84)));
        field.CharacterLimit = 14;
        profile.Nametext = field.TextComponent!;
        profile.Nametext.Owner.Name = "Nametext";
        profile.Nameholder = field.Placeholder!;
        profile.Nameholder.Owner.Name = "Nameholder";
        var done = Button(host, "nemebarbtn", card, "SAVE", UiPlace.Center(new Vector2(ProfileColumn + 320, 190), new Vector2(240, 84)), MenuStyle.Green, Pictures.Icon(UiIcon.Check));
        done.Interactable = false;
        done.OnClick.Add(profile.save);
        done.OnClick.Add(() => panel.SetActive(false));
        profile.nemebarbtn = done.Owner;
        showcase.SaveButton = done;
        showcase.SaveHint = Label(host, "savehint", card, "Pick a flag to save", MenuStyle.Small * 0.9f,
            UiPlace.Center(new Vector2(ProfileColumn + 320, 128), new Vector2(300, 36)), MenuStyle.Gold).Owner;
    }

    // A row of picture buttons, each over its selection mark: a gold shape a little larger than the button, so the
    // chosen one stands in a gold rim. Marks start hidden; the choice handlers show one.
    private static void ProfileChoiceRow(GameHost host, SceneObject card, List<Picture> pictures, Vector2 size, float spacing, float y, Picture markShape,
        string buttonName, List<SceneObject> buttons, string markName, List<SceneObject> marks, Action<int> choose)
    {
        var first = ProfileColumn - spacing * (pictures.Count - 1) / 2f;
        for (var i = 0; i < pictures.Count; i++)
        {
            var place = UiPlace.Center(new Vector2(first + spacing * i, y), size);
            var mark = UiFactory.CreateImage(host, ProfileEntryName(markName, i), card, markShape, place with { Size = size + new Vector2(18, 18) });
            mark.Color = MenuStyle.Gold;
            mark.RaycastTarget = false;
            mark.Owner.SetActive(false);
            marks.Add(mark.Owner);

            var button = UiFactory.CreateButton(host, ProfileEntryName(buttonName, i), card, "", place).Button;
            var image = button.Owner.GetComponent<Image>()!;
            image.Picture = pictures[i];
            image.Color = UiColor.White;
            button.HighlightedTint = new UiColor(225, 235, 255);
            var index = i;
            button.OnClick.Add(() => choose(index));
            buttons.Add(button.Owner);
        }
    }

    private static void ProfileCaption(GameHost host, string name, SceneObject card, string text, float y) =>
        Label(host, name, card, text, MenuStyle.Small, UiPlace.Center(new Vector2(ProfileColumn, y), new Vector2(900, 40)), MenuStyle.Muted, bold: true, align: HorizontalAlignment.Left);

    private static string ProfileEntryName(string name, int i) => name + i.ToString(CultureInfo.InvariantCulture);
}
