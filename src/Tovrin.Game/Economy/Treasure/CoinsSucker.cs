/*
 * Keeps a list of coins in flight and moves each of them every frame until it is near the target.
 * Coin.CoinPickedEvent adds a coin, whose start distance, pace, side and scale stay fixed for the
 * flight; an arrival starts its pop and raises CoinTakeEvent, which GoldBag counts. Init must run
 * once the level's bag exists, since the bag is looked up only there.
 */
using Tovrin.Game.CoreServices;

namespace Tovrin.Game.Economy.Treasure;

/// <summary>Flies taken coins in a swirl to the HUD's counter, or into the gold bag where the level has one.</summary>
public sealed class CoinsSucker : Singleton<CoinsSucker>
{
    private const float ArrivalDistance = 0.1f;
    private const float LeastDistance = 0.001f;
    private const float SlowestShare = 0.6f;
    private const float ArrivalScale = 0.7f;
    private const float SwirlSpeed = 3;

    /// <summary>A coin has arrived.</summary>
    public static readonly Signal CoinTakeEvent = new();

    public float speed = 30;
    public required Entity suckPoint;

    private readonly List<CoinInfo> pickedCoins = [];
    private Entity? bagMouth;

    public Vector2 Target => (Alive(bagMouth) ? bagMouth : suckPoint).Position;

    public void Init()
    {
        pickedCoins.Clear();
        bagMouth = World.Find<GoldBag>()?.goldPosition;
    }

    protected override void OnEnable() => WhileEnabled(Coin.CoinPickedEvent, PickedCoin);

    protected override void OnFrame()
    {
        // Backwards, so that removing a flight does not shift those still to be visited.
        for (var i = pickedCoins.Count - 1; i >= 0; i--)
        {
            if (!Alive(pickedCoins[i].Coin) || Fly(pickedCoins[i]))
                pickedCoins.RemoveAt(i);
        }
    }

    private void PickedCoin(Coin coin)
    {
        if (pickedCoins.Exists(flight => flight.Coin == coin))
            return;
        // Fly divides by this distance, so it is kept above zero.
        var distance = MathF.Max(Vector2.Distance(coin.Entity.Position, Target), LeastDistance);
        var (pace, side) = (MathF.Max(Chance.Value, SlowestShare), Chance.Value > 0.5f ? 1 : -1);
        pickedCoins.Add(new CoinInfo(coin, distance, pace, side, coin.Entity.Scale));
        coin.m_rigidbody.Enabled = false;

        // In flight it passes in front of the tower.
        coin.mySprite.Order = SortOrder.Effects;
    }

    /// <summary>Moves a coin on, and tells whether it has arrived.</summary>
    private bool Fly(CoinInfo flight)
    {
        var coin = flight.Coin.Entity;
        var to = Target - coin.Position;
        // A coin that began 5 away and has 2 left has a share of 0.4: at pace 0.6 it moves 0.4 *
        // 30 * 0.6 = 7.2 a second, at 0.82 of its scale. The cap matters when the target moves
        // away.
        var shareLeft = MathF.Min(to.Length() / flight.StartDistance, 1);
        var swirl = to.Normalized().Rotated(90 * flight.Side) * SwirlSpeed * shareLeft * Time.Delta;
        coin.Position = Maths.MoveTowards(coin.Position, Target, shareLeft * speed * flight.Pace * Time.Delta) + swirl;
        // Melting is shrinking a melted coin, and setting the scale here would undo that.
        if (!flight.Coin.IsMelted)
            coin.Scale = flight.StartScale * float.Lerp(ArrivalScale, 1, shareLeft);
        if (to.Length() >= ArrivalDistance)
            return false;
        flight.Coin.myAnim.Enabled = true;
        CoinTakeEvent.Raise();
        return true;
    }

    private readonly record struct CoinInfo(Coin Coin, float StartDistance, float Pace, int Side, Vector2 StartScale);
}
