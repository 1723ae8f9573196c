using Tovrin.Game.Levels.Creatures;
using Tovrin.Game.Levels.Paths;

namespace Tovrin.Game.Liquids.Snapshots;

/// <summary>Records where the knight stood and the path points that he passed since, and can take him back.</summary>
public sealed class HintHero : Component
{
    private const float ArrivalDistance = 0.01f;

    private readonly List<(Vector2 HeroPos, List<KnightPathPoint> Passed)> steps = [];

    // Looked up when needed, since the knight enters after the level is built.
    private static Hero? hero => World.Find<Hero>();

    /// <summary>Opens a step at the knight's present position.</summary>
    public void CaptureStep()
    {
        if (hero is { } knight)
            steps.Add((knight.Entity.Position, []));
    }

    public void AddPathPointPassedToList(KnightPathPoint point) => steps.LastOrDefault().Passed?.Add(point);

    public IEnumerable<Wait> LoadPosHero()
    {
        while (steps is [.., var (target, _)] && hero?.Entity is { } knight
            && Vector2.Distance(knight.Position, target) > ArrivalDistance)
        {
            knight.Position = Maths.Lerp(knight.Position, target, Time.Delta);
            yield return Wait.Frame;
        }
    }

    public void PrevPasedToNonPassed() => steps.LastOrDefault().Passed?.ForEach(point => point.ClearPointPassed());

    /// <param name="gravity">Zero lets him float, as he must while he is taken back.</param>
    public void HeroStuffTurn(bool colliderEnabled, BodyType type, Vector2 gravity)
    {
        if (hero is not { } knight)
            return;
        (knight.m_rigidbody.Type, knight.isGrounded, knight.ownGravity, knight.gravityMotion) = (type, false, gravity, default);
        knight.m_capsuleCollider.Enabled = colliderEnabled;
    }

    protected override void OnCreate() => WhileAlive(KnightPathPoint.OnPathPoint, AddPathPointPassedToList);
}
