using System.Globalization;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;
using SkyLance.Engine.UI;
using SkyLance.Game.State;

namespace SkyLance.Game.Frontend;

/// <summary>
/// The graphics page's quality row: AUTO, LOW, MEDIUM, HIGH. A choice the machine allows is applied at once and saved,
/// and the levels keep it; one it refuses says why and changes nothing. Sits on an object that is active from the menu's
/// start, so the saved choice reaches the menu's own 3D before the page is ever opened.
/// </summary>
public sealed class GraphicsPage : Behaviour
{
    private static readonly UiColor Chosen = new(240, 170, 40);

    private UiColor _normal;

    /// <summary>One line under the row: the current choice, or why the last one was refused.</summary>
    public Text Status = null!;

    /// <summary>The backgrounds of the four buttons, AUTO first, so the current choice stands out.</summary>
    public List<Image> Buttons = new();

    protected override void Start()
    {
        if (Buttons.Count > 0) _normal = Buttons[0].Color;
        var saved = QualityChoice.Saved(Store);
        if (saved != QualityChoice.Auto) Apply(saved);
        Show(saved);
    }

    /// <summary>AUTO (<see cref="QualityChoice.Auto"/>) or a quality level 1 to 3.</summary>
    public void Choose(int choice)
    {
        var memory = Device.TotalMemoryMb;
        if (choice != QualityChoice.Auto && !QualityChoice.Allows(choice, memory))
        {
            Status.Content = string.Format(CultureInfo.InvariantCulture, "{0} needs more than {1:N0} MB of memory; this machine has {2:N0} MB. Still {3}.",
                QualityChoice.Name(choice), QualityChoice.MemoryNeededMb(choice), memory, QualityChoice.Name(QualityChoice.Saved(Store)));
            return;
        }
        Store.WriteInt(SavedKeys.Quality, choice);
        if (choice != QualityChoice.Auto) Apply(choice);
        Show(choice);
    }

    private void Apply(int level)
    {
        var render = RenderSystem.Find(Host);
        if (render != null) render.QualityLevel = level;
    }

    private void Show(int choice)
    {
        Status.Content = choice == QualityChoice.Auto
            ? string.Format(CultureInfo.InvariantCulture, "Now AUTO: each mission picks by this machine's {0:N0} MB of memory.", Device.TotalMemoryMb)
            : $"Now {QualityChoice.Name(choice)}, in the menu and in every level.";
        // AUTO is the first button and LOW to HIGH follow at their levels; level 0 has no button of its own.
        var lit = choice == QualityChoice.Auto ? 0 : choice == 0 ? -1 : choice;
        for (var i = 0; i < Buttons.Count; i++) Buttons[i].Color = i == lit ? Chosen : _normal;
    }
}
