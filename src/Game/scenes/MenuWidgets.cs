using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.UI;

namespace SkyLance.Game.Scenes;

/// <summary>The front end's building blocks: labels, buttons with an icon, cards and modal dialogs, in the house style.</summary>
internal static class MenuWidgets
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);

    public static Text Label(GameHost host, string name, SceneObject parent, string content, float size, Vector2 anchor, Vector2 position, Vector2 box,
        UiColor? color = null, bool bold = false, HorizontalAlignment align = HorizontalAlignment.Center)
    {
        var text = UiFactory.CreateText(host, name, parent, content, size, anchor, position, box);
        text.Color = color ?? MenuStyle.Ink;
        text.Bold = bold;
        text.SetAlignment(align, VerticalAlignment.Middle);
        return text;
    }

    /// <summary>A rounded button tinted <paramref name="color"/>, with a bold label and an optional white icon on its left.</summary>
    public static Button Button(GameHost host, string name, SceneObject parent, string label, Vector2 anchor, Vector2 position, Vector2 size,
        UiColor color, Picture? icon = null, float? fontSize = null)
    {
        var button = UiFactory.CreateButton(host, name, parent, label, anchor, position, size);
        var background = button.Owner.GetComponent<Image>()!;
        background.Color = color;
        background.Picture = Pictures.RoundedRect(64, 64, 18);
        button.HighlightedTint = new UiColor(225, 235, 255);
        button.PressedTint = new UiColor(170, 180, 200);
        var text = button.Owner.Transform.Children[0].Owner.GetComponent<Text>()!;
        text.FontSize = fontSize ?? MathF.Min(size.Y * 0.42f, MenuStyle.Body * 1.2f);
        text.Bold = true;
        if (icon != null)
        {
            var iconSize = size.Y * 0.56f;
            var image = UiFactory.CreateImage(host, "Icon", button.Owner, icon, new Vector2(0, 0.5f), new Vector2(size.Y * 0.55f, 0), new Vector2(iconSize, iconSize));
            image.RaycastTarget = false;
            text.Owner.GetComponent<RectTransform>()!.Stretch().SizeDelta = new Vector2(-size.Y * 0.9f, 0);
            text.Owner.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(size.Y * 0.45f, 0);
        }
        return button;
    }

    /// <summary>A square button holding only an icon, for close and back.</summary>
    public static Button IconButton(GameHost host, string name, SceneObject parent, Picture icon, Vector2 anchor, Vector2 position, float size, UiColor color, float iconTurn = 0)
    {
        var button = UiFactory.CreateButton(host, name, parent, "", anchor, position, new Vector2(size, size));
        var background = button.Owner.GetComponent<Image>()!;
        background.Color = color;
        background.Picture = Pictures.RoundedRect(64, 64, 18);
        var image = UiFactory.CreateImage(host, "Icon", button.Owner, icon, Center, Vector2.Zero, new Vector2(size * 0.55f, size * 0.55f));
        image.RaycastTarget = false;
        image.Owner.GetComponent<RectTransform>()!.ZRotation = iconTurn;
        return button;
    }

    /// <summary>A rounded card with a lighter rim; the card's own image catches the pointer.</summary>
    public static Image Card(GameHost host, string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, UiColor? color = null)
    {
        var rim = UiFactory.CreateImage(host, name, parent, Pictures.RoundedRect(64, 64, 24), anchor, position, size);
        rim.Color = MenuStyle.CardEdge;
        var fill = UiFactory.CreateImage(host, "Fill", rim.Owner, Pictures.RoundedRect(64, 64, 22), Center, Vector2.Zero, size - new Vector2(6, 6));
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
        var card = Card(host, name + "card", root, Center, Vector2.Zero, size).Owner;
        Label(host, name + "title", card, title, MenuStyle.Heading, Top, new Vector2(0, -70), new Vector2(size.X - 200, 80), bold: true);
        if (closeName != null)
        {
            var close = IconButton(host, closeName, card, Pictures.Icon(UiIcon.Cross), Vector2.One, new Vector2(-56, -56), 76, MenuStyle.Red);
            close.OnClick.Add(() => root.SetActive(false));
        }
        return (root, card);
    }
}
