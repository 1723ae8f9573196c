/*
 * Turns a worn piece into a free dynamic body, thrown upwards with a random sideways push and
 * spin, and destroys it after three seconds.
 */
using Tovrin.Game.Levels.Loading;

namespace Tovrin.Game.Combat.Rats;

/// <summary>Knocks a worn piece of armour off its wearer, tumbling away into the level.</summary>
public static class ArmourPiece
{
    private const float LeastLift = 1, MostLift = 5, MostSideways = 2, MostSpin = 25;

    public static void KnockOff(Body piece)
    {
        // A follower left on would keep pulling the piece back to its bone.
        if (piece.Get<BoneFollower>() is { } follower)
            follower.Enabled = false;
        piece.Entity.SetParent(LevelLoader.GarbageParent, keepWorldPose: true);
        piece.Type = BodyType.Dynamic;
        piece.Velocity = Vector2.UnitY * Chance.Range(LeastLift, MostLift) + Vector2.UnitX * Chance.Range(-MostSideways, MostSideways);
        piece.AngularVelocity = Chance.Range(-MostSpin, MostSpin);
        piece.Entity.DestroyAfter(3);
    }
}
