using Tovrin.Game.Economy.Wallet;

namespace Tovrin.Game.Economy.Victory;

/// <summary>The sum on the victory screen: it counts up, and then the streak's coins pop into it.</summary>
public sealed class RewardCount : Component
{
    private const float StreakPause = 1;
    private const float PopInterval = 0.2f;

    /// <summary>Raised whenever the sum shown changes.</summary>
    public readonly Signal Ticked = new();

    /// <summary>Raised when the count-down has reached nothing.</summary>
    public readonly Signal Emptied = new();

    public required Label tRewardAmount;

    /// <summary>The share of the count-up that is done in a second.</summary>
    public float speed = 1;

    /// <summary>One for each step of the streak above the first, each worth one stored coin.</summary>
    public Animator[] streakCoins = [];

    private int curReward;
    private int coinsToPop;
    private int shown;
    private bool toZeroStart;
    private Routine countUp;

    public void Prepare(int reward, int streak)
    {
        coinsToPop = Math.Clamp(streak - 1, 0, streakCoins.Length);
        (curReward, shown, toZeroStart) = (reward - coinsToPop, 0, false);
        tRewardAmount.Text = "0";
        foreach (var (index, coin) in streakCoins.Index())
            coin.SetFlag("On", index < coinsToPop);
    }

    public void FromZero()
    {
        countUp.Stop();
        countUp = Run(CountUp());
    }

    public void Add(int amount)
    {
        curReward += amount;
        FromZero();
    }

    public void ToZeroRevard()
    {
        if (!toZeroStart)
            Run(CountDown(from: curReward + coinsToPop));
        toZeroStart = true;
    }

    private IEnumerable<Wait> CountUp()
    {
        yield return Wait.For(Tween(1 / speed, t => ShowRising((int)(curReward * t))));
        if (coinsToPop > 0)
            yield return Wait.Seconds(StreakPause);
        while (coinsToPop > 0)
        {
            streakCoins[--coinsToPop].SetTrigger("Blow");
            ShowRising(++curReward);
            yield return Wait.Seconds(PopInterval);
        }
    }

    private IEnumerable<Wait> CountDown(int from)
    {
        for (var left = from - 1; left >= 0; left--)
        {
            Show(left);
            yield return Wait.Frame;
        }
        Emptied.Raise();
    }

    private void ShowRising(int coins)
    {
        if (!toZeroStart)
            Show(coins);
    }

    private void Show(int coins)
    {
        if (coins == shown)
            return;
        shown = coins;
        tRewardAmount.Text = $"{ResourcesController.Shown(ResourceType.COIN, coins)}";
        Ticked.Raise();
    }
}
