namespace Tovrin.Game.Combat;

/// <summary>What a swipe, a falling object or a liquid can cut.</summary>
public interface ISlisable
{
    void OnSlice(float damage);

    void OnRockDamage(float damage);
}
