using Tovrin.Game.CoreServices.Audio;
using Tovrin.Game.Economy.Treasure;
using Tovrin.Game.Economy.Wallet;

namespace Tovrin.Game.Castle;

// The coins of the castle: those that residents drop when tapped, and those that fly to the counter.
public sealed partial class CastleController
{
    private const float GemShare = 0.1f;
    private const float DropScale = 1.3f;
    private const float LowestThrow = -0.2f;
    private const float ThrowUp = 2.5f;
    private const float ThrowOut = 2;
    private const float EndSoundDelay = 0.5f;

    /// <summary>Where flying coins end: the coin counter.</summary>
    public required Box coinsFlyTargetPos;

    /// <summary>One flying coin.</summary>
    public required Template clone;

    public RandomPlaySound? startCoinsSound, endCoinsSound;
    public PlaySound? playSound;

    /// <summary>The seconds between two flying coins, and how many fly.</summary>
    public float delay = 0.08f;

    public int count = 6;

    /// <summary>A castle coin, and a castle hint gem.</summary>
    public required Template coinVar, hintVar;

    /// <summary>Coins and gems that lie in the castle, until they are picked.</summary>
    public readonly List<Coin> castleCoins = [];

    public void ClonProcess(Box startPos, Entity? deleteParent) => Run(FlyIn(startPos, deleteParent));

    public void Clone(Box startPos)
    {
        var coin = clone.Instantiate<UI_FlyCoin_Container>(dynamicCanvas, startPos.Entity.Position);
        coin.SetStartPos(startPos);
        coin.SetTargetPos(coinsFlyTargetPos);
        coin.Entity.SetActive(true);
        coin.FlyToTarget();
    }

    public void SpawnCoin(Vector2 targetPos) => Drop(coinVar, targetPos, isHint: false);

    public void SpawnHint(Vector2 targetPos) => Drop(hintVar, targetPos, isHint: true);

    public void PickUpAllCoins()
    {
        foreach (var coin in castleCoins.ToList())
            coin.PickCoin();
    }

    private void Drop(Template template, Vector2 at, bool isHint)
    {
        var coin = template.Instantiate<Coin>(null, at, entity =>
        {
            var dropped = entity.Get<Coin>()!;
            (dropped.isHint, dropped.castleMode, dropped.coinCount) = (isHint, true, 1);
            dropped.isGem = !isHint && Chance.Value <= GemShare;
        });
        coin.Entity.Scale *= DropScale;
        coin.m_rigidbody.Type = BodyType.Dynamic;
        var direction = Chance.InsideCircle;
        if (direction.Y < LowestThrow)
            direction.Y = -LowestThrow;
        coin.m_rigidbody.Velocity = (Vector2.UnitY * ThrowUp) + (direction.Normalized() * ThrowOut);
        castleCoins.Add(coin);
    }

    private IEnumerable<Wait> FlyIn(Box startPos, Entity? deleteParent)
    {
        startCoinsSound?.RandomPlay();
        for (var i = 0; i < count; i++)
        {
            Clone(startPos);
            yield return Wait.Seconds(delay);
        }
        if (Alive(deleteParent))
            deleteParent.Destroy();
        yield return Wait.Seconds(EndSoundDelay);
        endCoinsSound?.RandomPlay();
    }
}
