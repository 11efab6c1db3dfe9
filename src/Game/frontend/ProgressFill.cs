using SkyLance.Engine.Core;
using SkyLance.Engine.UI;

namespace SkyLance.Game.Frontend;

/// <summary>Fills a bar from empty to full over <see cref="Seconds"/> of game time, counted from each time its object comes up.</summary>
public sealed class ProgressFill : Behaviour
{
    private double _shownAt;

    public Image Bar = null!;
    public float Seconds = 1f;

    protected override void OnEnable()
    {
        _shownAt = Time.Now;
        Bar.FillAmount = 0;
    }

    protected override void Update() => Bar.FillAmount = (float)((Time.Now - _shownAt) / Seconds);
}
