namespace Tovrin.Game.Castle.Movement;

/// <summary>A puff of hearts where a resident was tapped; it clears itself away.</summary>
public sealed class TapHeartLogic : Component
{
    private const float EffectSeconds = 4;
    private const float OwnSeconds = 5;

    public required Template heart;

    protected override void OnStart()
    {
        var hearts = heart.Instantiate(null, Entity.Position);
        Run(After(EffectSeconds, hearts.Destroy));
        Run(After(OwnSeconds, Entity.Destroy));
    }
}
