/*
 * Counts the taps on one resident and answers each by its number, up to an eleventh that ends the
 * game. CastleMovementManager calls Tap; CountTap pauses the walker, counts, and hands the number
 * to Act, which picks a reaction, hearts, the reward or the end. Once tapActionDone is set, a tap
 * just makes a princess sad and leaves the knight unmoved. The end is stored under Key, and
 * OnCreate restores it for a princess.
 */
using Tovrin.Game.Castle.Residents;
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Settings;
using Tovrin.Game.Economy.Rewards;

namespace Tovrin.Game.Castle.Movement;

/// <summary>The little game of tapping a resident: reactions, hearts, a coin on the tenth tap and sulking after it.</summary>
public sealed class TapLogicPawn : Component
{
    private const int tapCountMax = 11;
    private const int RewardTap = 10;
    /// <summary>
    /// A roll from 0 to 100 has to exceed this for a hint, so 80 gives one about one time in five,
    /// and 100 gives none.
    /// </summary>
    private const float HintChance = 80;
    private const float NeverChance = 100;

    public EPawnType pawnType;
    public int tapCount;
    public bool tapActionDone;
    public Template? tapHeart;
    public bool ignoreTapParticle;

    /// <summary>Names the stored key; two pawns with one id share it.</summary>
    public int id;

    private Princess? princess;
    private KnightCastleController? knight;
    private PublicVibration? publicVibration;

    public enum EPawnType
    {
        Princess,
        Knight,
    }

    private string Key => $"TapAction_{id}";

    public void Tap(float x, float y)
    {
        // A counted tap stops here unless it was the one that ended the game.
        if (tapCount <= RewardTap && !tapActionDone && !CountTap(x, y))
            return;
        if (tapCount > RewardTap && !tapActionDone)
            return;
        if (pawnType == EPawnType.Princess)
            princess?.PlaySadAnimation();
    }

    /// <summary>Ends the game at once, with its reward.</summary>
    public void TapAction()
    {
        (tapActionDone, tapCount) = (true, 0);
        Reward();
        Store.SetString(Key, "true");
    }

    protected override void OnCreate()
    {
        // A stored value means done unless it contains "false"; the knight does not read it.
        if (pawnType == EPawnType.Princess)
            tapActionDone = Store.Has(Key) && !Store.GetString(Key).Contains("false", StringComparison.Ordinal);
        princess = Get<Princess>();
        knight = Get<KnightCastleController>();
        publicVibration = Get<PublicVibration>();
    }

    protected override void OnStart() => RewardManager.Get.tapPawnsNames.Add(Key);

    /// <returns>Whether the game ended with this tap.</returns>
    private bool CountTap(float x, float y)
    {
        if (pawnType == EPawnType.Knight)
        {
            if (knight is { chairLogic: false })
                knight.StartTapIdle();
        }
        else if (princess is { princessState: Princess.EPrincessState.GiveReward })
        {
            // While she gives her reward a tap is not counted, so it cannot cut into that clip.
            return false;
        }
        else
        {
            princess?.StartTapIdle();
        }
        tapCount++;
        publicVibration?.Vibration_LightImpact();
        Act(tapCount, x, y);
        return tapActionDone;
    }

    private void Act(int count, float x, float y)
    {
        // Taps 1, 4 and 7 react, 10 rewards and 11 ends; 2, 3, 5, 6, 8 and 9 fall through to the
        // hearts.
        switch (count)
        {
            case 1 or 4 or 7:
                React();
                break;
            case RewardTap:
                Reward();
                break;
            case tapCountMax:
                if (pawnType == EPawnType.Princess)
                    princess?.PlaySadAnimation();
                (tapCount, tapActionDone) = (0, true);
                Store.SetString(Key, "true");
                break;
            case > 0 and < RewardTap when !ignoreTapParticle && tapHeart != null:
                tapHeart.Instantiate(null, new Vector2(x, y));
                break;
        }
    }

    private void React()
    {
        if (pawnType == EPawnType.Knight)
            knight?.PlayRandomAnimation();
        else
            princess?.PlayRandomAnimation();
    }

    private void Reward()
    {
        // The knight's tenth tap earns a reaction, with no coin.
        if (pawnType == EPawnType.Knight)
        {
            knight?.PlayRandomAnimation();
            return;
        }
        princess?.PlayHappyAnimation();
        if (CastleController.Get is not { } castle)
            return;
        var hintChance = GlobalConfigs.Get.hintSettings.isActive ? HintChance : NeverChance;
        // Only a frog can give a hint; a princess, or a frog whose roll is too low, gives a coin.
        if (princess?.princessType == Princess.EPrincessType.Frog && Chance.Range(0f, 100f) > hintChance)
            castle.SpawnHint(Entity.Position);
        else
            castle.SpawnCoin(Entity.Position);
    }
}
