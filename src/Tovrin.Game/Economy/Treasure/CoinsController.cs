/*
 * Takes a level's coins together. SuckCoins starts one routine, which takes the listed coins, so
 * that CoinsSucker flies them, then starts their pops from the highest down in batches of nine,
 * and at last raises PLAYER_GET_GOLD. The routine's handle is also the busy flag, so a second call
 * while it runs does nothing.
 */
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Audio;
using Tovrin.Game.Ui.Hud;
using Condition = Tovrin.Game.Levels.Play.WinLooseCondition.Condition;

namespace Tovrin.Game.Economy.Treasure;

/// <summary>Gathers all the level's coins once the knight has reached them.</summary>
public sealed class CoinsController : Singleton<CoinsController>
{
    private const int BatchSize = 9;
    private const int FramesPerBatch = 3;
    private const int FramesBeforeReport = 2;
    private const float WindAbovePoint = 0.25f;

    /// <summary>A coin has popped.</summary>
    public static readonly Signal CoinTakeEvent = new();

    public RandomPlaySound? coinTakeSound;

    /// <summary>An effect that is kept at the point to which the coins fly.</summary>
    public Entity? windZone;

    private Routine moveAllGolds;

    public bool CoinsIsSucking => moveAllGolds.IsRunning;

    public void SuckCoins()
    {
        if (!CoinsIsSucking)
            moveAllGolds = Run(MoveAllGolds());
    }

    protected override void OnEnable() => WhileEnabled(Coin.CoinTaken, CoinTakeEvent.Raise);

    private IEnumerable<Wait> MoveAllGolds()
    {
        windZone?.SetActive(true);
        PlaceWindZone();
        // The copy is needed because a coin leaves allCoins when it is destroyed, which can happen
        // while the routine waits.
        var fromTheTop = Coin.allCoins.OrderByDescending(coin => coin.Entity.Position.Y).ToList();
        fromTheTop.ForEach(coin => coin.Take());
        coinTakeSound?.RandomPlay();
        foreach (var batch in fromTheTop.Chunk(BatchSize))
        {
            foreach (var coin in batch.Where(Alive))
                (coin.m_rigidbody.Enabled, coin.myAnim.Enabled) = (false, true);
            PlaceWindZone();
            for (var i = 0; i < FramesPerBatch; i++)
                yield return Wait.Frame;
        }
        // With 20 coins there are three batches, so the report comes after 9 + 2 frames; with none
        // it comes after 2.
        for (var i = 0; i < FramesBeforeReport; i++)
            yield return Wait.Frame;

        Log.Info("GET GOLD");
        // Cleared before the signal, so that a listener already finds CoinsIsSucking false.
        moveAllGolds = default;
        EventsController.OnCondition.Raise(Condition.PLAYER_GET_GOLD);
    }

    private void PlaceWindZone()
    {
        if (UI_GameCanvas.Get is { } hud && Camera.Main is { } camera)
            windZone?.Position = camera.ScreenToWorld(hud.suckPoint.ScreenRect.Center) + new Vector2(0, WindAbovePoint);
    }
}
