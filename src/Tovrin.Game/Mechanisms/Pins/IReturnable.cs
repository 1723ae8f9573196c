namespace Tovrin.Game.Mechanisms.Pins;

/// <summary>A sliding mechanism that another one can stop and turn back.</summary>
public interface IReturnable
{
    bool IsReturnByBlock();

    bool IsInMotion();

    /// <summary>Whether it is at, or on its way to, the end towards its negative x.</summary>
    bool OpenState();

    void OnDoorColliderEnter(Collider myCollider, Hit hit);
}
