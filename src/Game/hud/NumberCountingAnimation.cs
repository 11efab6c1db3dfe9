using System.Collections;
using System.Globalization;
using SkyLance.Engine.Core;
using SkyLance.Engine.UI;
using SkyLance.Game.Level;
using SkyLance.Game.State;

namespace SkyLance.Game.Hud;

/// <summary>
/// A number on a panel that runs to a new target over <see cref="countDuration"/> seconds of game time instead of
/// jumping. One second after it starts it takes its one automatic step, by <see cref="scoreType"/>.
/// </summary>
public sealed class NumberCountingAnimation : Behaviour
{
    public ScoreType scoreType;
    public float countDuration = 1f;
    public float targetNumber;
    public float valueNumber;
    public Text numberText = null!;
    public float currentValue;
    public float targetValue;

    private Sequence? _C2T;

    // The text is rebuilt only when the whole number shown changes, so a count allocates a string per number passed, not per frame.
    private int? _shownNumber;

    protected override void Awake() =>
        numberText = Owner.GetComponent<Text>() ?? throw new InvalidOperationException($"score counter '{Owner.Name}' has no text on its object");

    protected override void Start()
    {
        if (!float.TryParse(numberText.Content, NumberStyles.Float, CultureInfo.InvariantCulture, out var shown)) return;
        currentValue = targetValue = shown;
        StartSequence(AfterOneSecond());
    }

    public void AddValue(float value)
    {
        targetValue += value;
        RestartCount();
    }

    public void SetTarget(float target)
    {
        targetValue = target;
        RestartCount();
    }

    /// <summary>The automatic step; the count of <see cref="AddValue"/> is replaced at once for the level-reward and total-score kinds.</summary>
    public void LevelRewardScore()
    {
        AddValue(valueNumber);
        if (scoreType == ScoreType.levelReward) SetTarget(LevelPay.Reward);
        if (scoreType == ScoreType.totalScore)
        {
            SetTarget(Wallet.Add(Store, LevelPay.Bonus));
        }
    }

    private IEnumerator AfterOneSecond()
    {
        yield return new WaitSeconds(1);
        LevelRewardScore();
    }

    private void RestartCount()
    {
        StopSequence(_C2T);
        _C2T = StartSequence(CountTo(targetValue));
    }

    private IEnumerator CountTo(float targetValue)
    {
        var rate = MathF.Abs(targetValue - currentValue) / countDuration;
        while (currentValue != targetValue)
        {
            var distance = targetValue - currentValue;
            var step = rate * Time.FrameDeltaTime;
            // A zero duration has no rate to move by: the target is reached on the first step, even with time held.
            if (countDuration <= 0 || MathF.Abs(distance) <= step) currentValue = targetValue;
            else currentValue += distance >= 0 ? step : -step;
            ShowValue();
            yield return null;
        }
    }

    private void ShowValue()
    {
        var number = (int)currentValue;
        if (number == _shownNumber) return;
        _shownNumber = number;
        numberText.Content = number.ToString(CultureInfo.InvariantCulture);
    }
}
