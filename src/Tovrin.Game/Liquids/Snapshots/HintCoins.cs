using Tovrin.Game.Economy.Treasure;
using Tovrin.Game.Mechanisms;

namespace Tovrin.Game.Liquids.Snapshots;

/// <summary>Records where the coins lie before each step, and can put them back.</summary>
public sealed class HintCoins : Component, IStepIndex
{
    private readonly List<Vector2[]> coinsPos = [];
    private List<Coin> coins = [];

    public void AddStepIndex()
    {
        if (coins.Count > 0)
            coinsPos.Add([.. coins.Select(coin => coin.Entity.LocalPosition)]);
    }

    public IEnumerable<Wait> LoadPosCoins()
    {
        foreach (var (coin, position) in coins.Zip(coinsPos.LastOrDefault() ?? []))
        {
            coin.Entity.LocalPosition = position;
            yield return Wait.Frame;
        }
    }

    public IEnumerable<Wait> ChangeTypeBodyCoins(BodyType type)
    {
        foreach (var body in coins.Where(Alive).Select(coin => coin.Get<Body>()).OfType<Body>())
        {
            (body.Velocity, body.AngularVelocity, body.Type) = (Vector2.Zero, 0, type);
            yield return Wait.Frame;
        }
    }

    // At the start rather than on creation: heaps pour out their coins while the level is built.
    protected override void OnStart()
    {
        coins = World.FindAll<Coin>();
        WhileAlive(InteractableObject.ImSavePosEmitters, AddStepIndex);
    }
}
