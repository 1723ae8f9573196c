using Tovrin.Game.CoreServices.Audio;

namespace Tovrin.Game.Mechanisms.Ropes;

/// <summary>A drum that pays a chain out by a set length and, the next time, winds it in again.</summary>
public sealed class Winch : Component
{
    private const float DegreesPerUnit = 200;

    public required Chain chain;
    public required Entity drum;
    public required RandomPlaySound reelSound;

    /// <summary>How much the first turn pays out; a negative length is wound in.</summary>
    public float travel = 2;

    /// <summary>In hundredths of a unit a frame, like the chain's own.</summary>
    public float speed = 3;

    private float restLength;
    private bool isTurned;
    private Routine turning;

    private float PaidOut => chain.Length - restLength;

    public void Reel()
    {
        isTurned = !isTurned;
        turning.Stop();
        turning = Run(TurnTo(isTurned ? travel : 0));
    }

    protected override void OnStart() => restLength = chain.Length;

    private IEnumerable<Wait> TurnTo(float goal)
    {
        reelSound.PlayUnlessPlaying();
        var direction = MathF.Sign(goal - PaidOut);
        chain.chainController.coilASpeed = speed * direction;
        while ((goal - PaidOut) * direction > 0 && !chain.IsCut && chain.links.Count > 0)
        {
            yield return Wait.Frame;
            drum.LocalRotation = -PaidOut * DegreesPerUnit;
        }
        chain.chainController.coilASpeed = 0;
        reelSound.Stop();
    }
}
