using Tovrin.Game.Castle;
using Tovrin.Game.Economy.Hints;
using Tovrin.Game.Economy.Wallet;

namespace Tovrin.Game.Economy.Treasure;

// The coins, gems and hints that lie about in the castle for the player to tap.
public sealed partial class Coin
{
    private const int GemWorth = 5;

    public bool castleMode;
    public bool isGem;
    public bool isHint;
    public Picture[] gems = [];

    /// <summary>What a tap grants: coins in stored units, or hints.</summary>
    public int coinCount;

    public void InitGem() => (mySprite.Picture, coinCount) = (Chance.Pick(gems), GemWorth);

    public void PickCoin()
    {
        if (!castleMode || IsTaken)
            return;
        IsTaken = true;
        if (isHint)
            HintController.Get.AddHintCount(coinCount, free: true, "Tap_frog_castle");
        else
            ResourcesController.Get.AddResource(ResourceType.COIN, coinCount, free: true, "Tap_princess_coin");
        PickUpSounds?.RandomPlay();
        CastleController.Get?.castleCoins.Remove(this);
        (m_rigidbody.Enabled, mySprite.Enabled) = (false, false);
        BlowUp();
    }

    /// <summary>For the castle alone: in a level, coins would take taps from the pin beneath them.</summary>
    private sealed class Tappable(Coin coin) : Component, IClickHandler
    {
        public void OnClick(PointerEvent pointer) => coin.PickCoin();
    }
}
