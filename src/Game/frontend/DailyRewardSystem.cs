using System.Globalization;
using SkyLance.Engine.Core;
using SkyLance.Engine.UI;
using SkyLance.Game.State;

namespace SkyLance.Game.Frontend;

/// <summary>
/// The daily reward panel: one claim every 24 hours of the device's local clock, each paying 25 coins more than
/// the one before, into the wallet as well as the reward tally. Between claims it counts down.
/// </summary>
public sealed class DailyRewardSystem : Behaviour
{
    public const string ClaimNowText = "Claim Now!";

    public Button claimButton = null!;
    public Text timerText = null!;
    public List<Image> selectionImages = new();
    public List<SceneObject> days = new();

    private int currentDay;
    private DateTime lastClaimedTime = DateTime.MinValue;
    private readonly TimeSpan rewardInterval = TimeSpan.FromHours(24);
    private TimeSpan remainingTime;

    // The countdown text is rebuilt only when the shown second changes, so a waiting frame allocates nothing.
    private long _shownSeconds = -1;

    /// <summary>What a claim on 0-based day <paramref name="day"/> pays.</summary>
    public static int Amount(int day) => (int)Math.Min((long)day * 25 + 50, int.MaxValue);

    protected override void Start()
    {
        LoadData();
        UpdateUI();
    }

    protected override void Update()
    {
        if (IsNewRewardAvailable())
        {
            claimButton.Interactable = true;
            timerText.Content = ClaimNowText;
            _shownSeconds = -1;
            return;
        }
        remainingTime = GetRemainingTime();
        var seconds = (long)remainingTime.TotalSeconds;
        if (seconds == _shownSeconds) return;
        _shownSeconds = seconds;
        timerText.Content = string.Format(CultureInfo.InvariantCulture, "Next reward in: {0:D2}:{1:D2}:{2:D2}",
            remainingTime.Hours, remainingTime.Minutes, remainingTime.Seconds);
    }

    public void ClaimReward()
    {
        if (!IsNewRewardAvailable()) return;
        var amount = Amount(currentDay);
        Store.WriteInt(SavedKeys.Coins, SavedCount.Add(Store.ReadInt(SavedKeys.Coins, SavedKeys.CoinsDefault), amount));
        Wallet.Add(Store, amount);
        Store.WriteString(SavedKeys.LastClaimedTime, ClaimTimeText.Format(Device.LocalNow));
        Store.WriteInt(SavedKeys.CurrentDay, SavedCount.Add(currentDay, 1));
        Store.Save();
        LoadData();
        UpdateUI();
    }

    /// <summary>
    /// An unreadable claim time (a hand-edited store, a culture that cannot read an old save) counts as no claim
    /// at all: the reward is offered, and claiming it writes a readable time again. Locking the player out for a
    /// day over a broken value would punish them for something they did not do.
    /// </summary>
    public void LoadData()
    {
        // A count of claims below zero is no count: it would pay less than the first day, or take coins away.
        currentDay = Math.Max(0, Store.ReadInt(SavedKeys.CurrentDay, SavedKeys.CurrentDayDefault));
        var text = Store.ReadString(SavedKeys.LastClaimedTime, SavedKeys.LastClaimedTimeDefault);
        if (ClaimTimeText.TryParse(text, out var claimed))
        {
            lastClaimedTime = claimed;
            return;
        }
        lastClaimedTime = DateTime.MinValue;
        Log.Write($"daily reward: the last claim time '{text}' cannot be read; the reward is offered as if never claimed");
    }

    public void UpdateUI()
    {
        foreach (var image in selectionImages) image.Owner.SetActive(false);
        foreach (var day in days) day.GetComponent<Button>()!.Interactable = false;
        var available = IsNewRewardAvailable();
        var highlight = available ? currentDay : currentDay - 1;
        if (highlight >= 0 && highlight < selectionImages.Count) selectionImages[highlight].Owner.SetActive(true);
        claimButton.Interactable = available;
    }

    // Differences of two moments never overflow, whatever the store held; a sum of a moment and a span could.
    public bool IsNewRewardAvailable() => Device.LocalNow - lastClaimedTime >= rewardInterval;

    public TimeSpan GetRemainingTime() => rewardInterval - (Device.LocalNow - lastClaimedTime);
}
