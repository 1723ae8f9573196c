using Tovrin.Game.Economy.Wallet;

namespace Tovrin.Game.Economy.Victory;

/// <summary>Tosses a flying coin out of its heap, each its own way, and then sends it off.</summary>
public sealed class CoinLeap : Component
{
    private const float Seconds = 0.4f;
    private const float Spread = 260;
    private const float Lift = 120;

    public required UI_FlyCoin_Container flight;

    protected override void OnEnable()
    {
        var (coin, top) = (flight.UI_FlyCoin, Chance.InsideCircle * Spread + new Vector2(0, Lift));
        Run(Tween(Seconds, Leap, realTime: true).Then(flight.FlyToTarget));

        void Leap(float t)
        {
            var eased = 1 - MathF.Pow(1 - t, 3);
            (coin.LocalPosition, coin.Scale) = (top * eased, new Vector2(eased));
        }
    }
}
