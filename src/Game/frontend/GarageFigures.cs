using SkyLance.Engine.Core;
using SkyLance.Engine.UI;

namespace SkyLance.Game.Frontend;

/// <summary>
/// The figures and badges of the helicopter on show, over the garage's view. The texts of every helicopter are made
/// once, when the panel is built; the garage calls <see cref="Show"/> whenever it shows another helicopter or its
/// ownership changes, so an open garage allocates nothing per frame.
/// </summary>
public sealed class GarageFigures : Behaviour
{
    public Text TopSpeed = null!;
    public Text Climb = null!;
    public Text Tank = null!;
    public Text Hull = null!;

    /// <summary>Shown when the helicopter on show is owned.</summary>
    public SceneObject OwnedBadge = null!;

    /// <summary>Shown when the helicopter on show is the one the next mission flies.</summary>
    public SceneObject SelectedBadge = null!;

    /// <summary>Per helicopter, by garage index: its four figures as the card prints them.</summary>
    public List<HelicopterFigureTexts> Figures = new();

    public void Show(int index, bool owned)
    {
        if ((uint)index >= (uint)Figures.Count) return;
        var figures = Figures[index];
        TopSpeed.Content = figures.TopSpeed;
        Climb.Content = figures.Climb;
        Tank.Content = figures.Tank;
        Hull.Content = figures.Hull;
        OwnedBadge.SetActive(owned);
        SelectedBadge.SetActive(index == VehicleSelectionN._index);
    }
}

/// <summary>The four figures of one helicopter on the garage's card, ready to print.</summary>
public readonly record struct HelicopterFigureTexts(string TopSpeed, string Climb, string Tank, string Hull);
