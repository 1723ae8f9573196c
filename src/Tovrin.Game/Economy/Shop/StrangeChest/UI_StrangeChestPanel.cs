/*
 * Runs one opening of the chest, from the optional ad to the payment. AdsWatched leads to
 * GiveReward, which shows the panel, draws the amount and starts Reveal; Reveal counts up and then
 * unlocks the button, whose press starts Collecting and the cooldown. Both routines write
 * curCoinsCount and share one handle, so the running one is stopped before the next starts.
 * Amounts are held in wallet units and pass through Shown only for the label.
 */
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Animation;
using Tovrin.Game.Economy.Rewards;
using Tovrin.Game.Economy.Wallet;
using Tovrin.Game.Services.Ads;
using Tovrin.Game.Ui.Panels;

namespace Tovrin.Game.Economy.Shop.StrangeChest;

/// <summary>
/// The strange chest, opened: a random handful of coins counts up under a growing light, and a tap sends them flying
/// into the purse, after which the chest rests for its cooldown.
/// </summary>
public sealed class UI_StrangeChestPanel : Component
{
    public const int MinReward = 30;
    public const int MaxReward = 60;

    private const float RevealDelay = 0.45f;
    private const float CountUpSpeed = 0.75f;
    private const float FadeSeconds = 0.3f;
    private const float GlowGrowth = 0.003f;
    private const float LightGrowth = 1;

    public enum State
    {
        Watch,
        Collect,
        Collected,
    }

    public required Button collectGoldButton;
    public required Animator collectGoldButtonAnimator;
    public required Label collectGoldButtonText;
    public required Box startFlyCoinsPos;
    public required Box endFlyCoinsPos;
    public required Label tapText;
    public UI_Frame_StrangeChest? uiFrameChest;
    public required SkeletalAnimator chestSpriteAnimator;
    public SkeletonClip? closed;
    public SkeletonClip? close;
    public SkeletonClip? idle;
    public SkeletonClip? open;
    public required Template flyCoinsTemplate;
    public required Animator lightAnimator;
    public Color normalGlowColor = Color.White;
    public Color coinsGlowColor = Color.White;
    public required Image glow;
    public required Image light;

    public int rewardCoins = 10;
    public State state;

    private int curCoinsCount;
    private Routine routine;
    private UI_Panel? uiPanel;

    private UI_Panel Panel => uiPanel ??= Get<UI_Panel>()!;

    /// <summary>
    /// Asks for the ad rather than following it: with ads on, GiveReward is passed along as the
    /// callback, and otherwise it runs at once.
    /// </summary>
    public void AdsWatched()
    {
        if (GlobalConfigs.Get.storeInfo.AdsIsOn)
            AdController.Get.ShowRewarded("Strange_Chest", "Strange_Chest", 1, GiveReward, null);
        else
            GiveReward();
    }

    public void GiveReward()
    {
        Panel.Show();
        rewardCoins = Chance.Range(MinReward, MaxReward);
        state = State.Collect;
        var opening = chestSpriteAnimator.PlayAnimation(open);
        // Started outside the routine handle, so stopping Reveal does not cancel the change from
        // the opening clip to the idle loop.
        Run(After(opening, () => chestSpriteAnimator.PlayAnimation(idle, loop: true, force: true, mixTime: 0), realTime: true));
        routine.Stop();
        routine = Run(Reveal());
    }

    public void CollectButtonPress()
    {
        state = State.Collected;
        collectGoldButtonAnimator.SetTrigger("Collect");
        routine.Stop();
        routine = Run(Collecting());
        RewardManager.Get.StartChargeStrangeChest();
        // With a card attached, this call also moves state on from Collected to Watch.
        uiFrameChest?.SetState(false);
    }

    public void UpdateState()
    {
        // Zero reads as "?" to hide the amount before the count starts. Reveal and Collecting
        // write the label themselves, so their zero is shown as a number.
        collectGoldButtonText.Text = curCoinsCount <= 0 ? "?" : $"{Shown(curCoinsCount)}";
        chestSpriteAnimator.PlayAnimation(state == State.Collect ? idle : closed, loop: true, force: true, mixTime: 0);
    }

    public void Clone()
    {
        var coin = flyCoinsTemplate.Instantiate<UI_FlyCoin_Container>(Entity);
        coin.SetStartPos(startFlyCoinsPos);
        coin.SetTargetPos(endFlyCoinsPos);
        coin.Entity.SetActive(true);
        coin.FlyToTarget();
    }

    protected override void OnEnable()
    {
        Paint(normalGlowColor);
        lightAnimator.SetTrigger("Disappearing");
        lightAnimator.Entity.SetActive(false);
        collectGoldButton.Interactable = false;
        tapText.Alpha = 1;
        // Cleared before UpdateState, which turns the zero into the "?".
        curCoinsCount = 0;
        UpdateState();
    }

    private static int Shown(int coins) => ResourcesController.Shown(ResourceType.COIN, coins);

    private IEnumerable<Wait> Reveal()
    {
        yield return Wait.RealSeconds(RevealDelay);
        lightAnimator.Entity.SetActive(true);
        lightAnimator.SetTrigger("Appearing");
        for (var lerp = 0f; lerp < 1;)
        {
            // Real time at 0.75 a second fills the count in about 1.3 seconds. The cap at 1 makes
            // the last step land exactly on the reward: 45 coins show 22 at half way and 45 at the
            // end.
            lerp = MathF.Min(lerp + Time.RealDelta * CountUpSpeed, 1);
            curCoinsCount = (int)(rewardCoins * lerp);
            collectGoldButtonText.Text = $"{Shown(curCoinsCount)}";
            collectGoldButtonAnimator.SetTrigger("Take");
            yield return Wait.EndOfFrame;
        }
        yield return Wait.Frame;
        // Unlocked only after the full count, because Collecting launches as many coins as
        // curCoinsCount holds.
        collectGoldButton.Interactable = true;
        yield return Wait.For(Tween(FadeSeconds, t => tapText.Alpha = t, realTime: true));
    }

    private IEnumerable<Wait> Collecting()
    {
        // Locked ahead of the payment, since every run of this routine adds the reward again.
        collectGoldButton.Interactable = false;
        Run(Tween(FadeSeconds, t => tapText.Alpha = 1 - t, realTime: true));
        // The whole reward is paid before the first coin flies. The loop below is display only, so
        // cutting it short costs the player nothing.
        ResourcesController.Get.AddResource(ResourceType.COIN, rewardCoins, free: true, "Strange_Chest");
        Paint(coinsGlowColor);
        // Splits the flight into swelling and shrinking light. With 45 coins half is 22: the steps
        // that leave 44 down to 23 enlarge it, and those that leave 22 down to 0 reduce it.
        var half = curCoinsCount / 2;
        while (curCoinsCount > 0)
        {
            Clone();
            curCoinsCount--;
            collectGoldButtonText.Text = $"{Shown(curCoinsCount)}";
            var growth = curCoinsCount > half ? 1 : -1;
            glow.Entity.Scale += new Vector2(GlowGrowth * growth);
            light.Size += new Vector2(LightGrowth * growth);
            // The pause shrinks as the reward grows, so the pauses add up to about a second for 30
            // coins or 60.
            yield return Wait.RealSeconds(1f / rewardCoins);
        }
        Panel.Hide();
        yield return Wait.RealSeconds(1);
        Paint(normalGlowColor);
    }

    /// <summary>
    /// The alpha of the given colour is replaced, so the configured colours set only the hue of the
    /// glow and the light.
    /// </summary>
    private void Paint(Color color)
    {
        glow.Color = color.WithAlpha(0.7f);
        light.Color = color.WithAlpha(1);
    }
}
