using SkyLance.Engine.Core;
using SkyLance.Engine.UI;
using SkyLance.Game.State;

namespace SkyLance.Game.Frontend;

/// <summary>
/// Marks the day tiles already collected (every day before the saved "CurrentDay"), so the row reads as progress and
/// not only as the one highlighted tile, and labels a claim not yet due as such. Sits beside <see cref="DailyRewardSystem"/>; reads the saved day every frame
/// and switches a mark only when it changes.
/// </summary>
public sealed class CollectedDays : Behaviour
{
    /// <summary>One check mark per day tile, hidden until that day has been claimed.</summary>
    public List<SceneObject> Marks = new();

    /// <summary>The claim button, whose label says CLAIMED while no reward is due.</summary>
    public Button Claim = null!;

    public Text ClaimLabel = null!;

    protected override void Update()
    {
        var claimed = Store.ReadInt(SavedKeys.CurrentDay, SavedKeys.CurrentDayDefault);
        for (var i = 0; i < Marks.Count; i++)
        {
            var on = i < claimed;
            if (Marks[i].ActiveSelf != on) Marks[i].SetActive(on);
        }
        var label = Claim.Interactable ? "CLAIM" : "CLAIMED";
        if (!ReferenceEquals(ClaimLabel.Content, label)) ClaimLabel.Content = label;
    }
}
