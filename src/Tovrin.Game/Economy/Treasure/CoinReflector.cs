namespace Tovrin.Game.Economy.Treasure;

/// <summary>Makes the HUD's coin jump whenever one of the level's coins pops.</summary>
public sealed class CoinReflector : Component
{
    public required Animator anim;

    protected override void OnEnable() => WhileEnabled(CoinsController.CoinTakeEvent, () => anim.SetTrigger("Take"));
}
