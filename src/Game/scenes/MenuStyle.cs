/*
 * Shared palette and text sizes that the menu widgets and scene builders read when they create
 * labels, buttons, cards and dialogs, so changing a value here restyles everything built from it.
 */
using SkyLance.Engine.UI;

namespace SkyLance.Game.Scenes;

/// <summary>The front end's colours and type sizes, so every screen reads as one game.</summary>
internal static class MenuStyle
{
    public static readonly UiColor Night = new(12, 20, 44);
    public static readonly UiColor Card = new(22, 36, 70, 240);
    public static readonly UiColor CardEdge = new(70, 120, 200);
    public static readonly UiColor Dim = new(4, 8, 20, 190);
    public static readonly UiColor Accent = new(255, 150, 40);
    public static readonly UiColor Teal = new(30, 170, 190);
    public static readonly UiColor Blue = new(50, 105, 200);
    public static readonly UiColor Green = new(50, 165, 90);
    public static readonly UiColor Red = new(200, 65, 60);
    public static readonly UiColor Slate = new(60, 72, 100);
    public static readonly UiColor Gold = new(255, 205, 60);
    public static readonly UiColor Locked = new(16, 20, 32, 225);
    public static readonly UiColor Ink = UiColor.White;
    public static readonly UiColor Muted = new(175, 195, 225);

    public const float Title = 96f;
    public const float Heading = 56f;
    /// <summary>
    /// Also caps button labels: MenuWidgets.Button uses 0.42 of the button's height up to 1.2 times
    /// this, 40.8, reached at a height of about 97.
    /// </summary>
    public const float Body = 34f;
    public const float Small = 26f;
}
