/*
 * Keeps a static list of hidden rewards, joined on creation and left on destruction, in which a
 * search can find the nearest one still unpicked and in the main camera's view.
 */
using Tovrin.Game.Economy.Wallet;
using Tovrin.Game.Levels.Loading;

namespace Tovrin.Game.Economy.Beetle;

/// <summary>Something valuable in a level that only the beetle can reach.</summary>
public sealed class HiddenReward : Component
{
    public static readonly List<HiddenReward> hiddenRewards = [];

    public ResPack reward;
    public Template? pickedEffect;

    private ERewardState rewardState;

    public enum ERewardState { NotPicked, Picked }

    public bool IsCollectable => rewardState == ERewardState.NotPicked && Camera.Main?.View.Contains(Entity.Position) == true;

    /// <summary>
    /// MinBy gives null when no reward is collectable.
    /// </summary>
    public static HiddenReward? GetClosestReward(Vector2 position) =>
        hiddenRewards.Where(hidden => hidden.IsCollectable).MinBy(hidden => Vector2.Distance(hidden.Entity.Position, position));

    public void Pick()
    {
        // Set before the payout; the picked reward stays in the list, and this state is what makes
        // the search pass over it.
        rewardState = ERewardState.Picked;
        pickedEffect?.Instantiate(LevelLoader.GarbageParent, Entity.Position);
        Entity.SetActive(false);
        reward.Collect("Hidden_Reward");
    }

    protected override void OnCreate() => hiddenRewards.Add(this);

    protected override void OnDestroy() => hiddenRewards.Remove(this);
}
