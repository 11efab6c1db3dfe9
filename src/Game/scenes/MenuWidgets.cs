using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.UI;

namespace SkyLance.Game.Scenes;

/// <summary>The front end's building blocks: labels, buttons with an icon, cards and modal dialogs, in the house style.</summary>
internal static class MenuWidgets
{
    public static Text Label(GameHost host, string name, SceneObject parent, string content, float size, UiPlace place,
        UiColor? color = null, bool bold = false, HorizontalAlignment align = HorizontalAlignment.Center)
    {
        var text = UiFactory.CreateText(host, name, parent, content, size, place);
        text.Color = color ?? MenuStyle.Ink;
        text.Bold = bold;
        text.SetAlignment(align, VerticalAlignment.Middle);
        return text;
    }

    /// <summary>
    /// A rounded button tinted <paramref name="color"/>, with a bold label and an optional white icon on its left,
    /// turned <paramref name="iconTurn"/> degrees counter-clockwise.
    /// </summary>
    public static Button Button(GameHost host, string name, SceneObject parent, string label, UiPlace place,
        UiColor color, Picture? icon = null, float? fontSize = null, float iconTurn = 0)
    {
        var height = place.Size.Y;
        var (button, text) = UiFactory.CreateButton(host, name, parent, label, place);
        var background = button.Owner.GetComponent<Image>()!;
        background.Color = color;
        background.Picture = Pictures.RoundedRect(64, 64, 18);
        button.HighlightedTint = new UiColor(225, 235, 255);
        button.PressedTint = new UiColor(170, 180, 200);
        text.FontSize = fontSize ?? MathF.Min(height * 0.42f, MenuStyle.Body * 1.2f);
        text.Bold = true;
        if (icon != null)
        {
            var iconSize = height * 0.56f;
            var image = UiFactory.CreateImage(host, "Icon", button.Owner, icon, UiPlace.Left(new Vector2(height * 0.55f, 0), new Vector2(iconSize, iconSize)));
            image.RaycastTarget = false;
            image.Owner.GetComponent<RectTransform>()!.ZRotation = iconTurn;
            // The label keeps to the part of the button right of the icon.
            text.Owner.GetComponent<RectTransform>()!.Place(UiPlace.Fill() with { Position = new Vector2(height * 0.45f, 0), Size = new Vector2(-height * 0.9f, 0) });
        }
        return button;
    }

    /// <summary>A button holding only an icon, for close and back; the icon is a little over half the button's size.</summary>
    public static Button IconButton(GameHost host, string name, SceneObject parent, Picture icon, UiPlace place, UiColor color, float iconTurn = 0)
    {
        var button = UiFactory.CreateButton(host, name, parent, "", place).Button;
        var background = button.Owner.GetComponent<Image>()!;
        background.Color = color;
        background.Picture = Pictures.RoundedRect(64, 64, 18);
        var image = UiFactory.CreateImage(host, "Icon", button.Owner, icon, UiPlace.Centered(place.Size * 0.55f));
        image.RaycastTarget = false;
        image.Owner.GetComponent<RectTransform>()!.ZRotation = iconTurn;
        return button;
    }

    /// <summary>A rounded card with a lighter rim; the card's own image catches the pointer.</summary>
    public static Image Card(GameHost host, string name, SceneObject parent, UiPlace place, UiColor? color = null)
    {
        var rim = UiFactory.CreateImage(host, name, parent, Pictures.RoundedRect(64, 64, 24), place);
        rim.Color = MenuStyle.CardEdge;
        var fill = UiFactory.CreateImage(host, "Fill", rim.Owner, Pictures.RoundedRect(64, 64, 22), UiPlace.Centered(place.Size - new Vector2(6, 6)));
        fill.Color = color ?? MenuStyle.Card;
        fill.RaycastTarget = false;
        return rim;
    }

    /// <summary>
    /// A dialog over the whole screen: a dim backdrop that catches every click outside the card, a card with a title,
    /// and (unless <paramref name="closeName"/> is null) a close button in its corner that hides the dialog.
    /// </summary>
    public static (SceneObject Root, SceneObject Card) Modal(GameHost host, string name, SceneObject parent, string title, Vector2 size, string? closeName)
    {
        var root = UiFactory.CreatePanel(host, name, parent, MenuStyle.Dim).Owner;
        var card = Card(host, name + "card", root, UiPlace.Centered(size)).Owner;
        Label(host, name + "title", card, title, MenuStyle.Heading, UiPlace.Top(new Vector2(0, -70), new Vector2(size.X - 200, 80)), bold: true);
        if (closeName != null)
        {
            var close = IconButton(host, closeName, card, Pictures.Icon(UiIcon.Cross), UiPlace.TopRight(new Vector2(-56, -56), new Vector2(76, 76)), MenuStyle.Red);
            close.OnClick.Add(() => root.SetActive(false));
        }
        return (root, card);
    }
}
