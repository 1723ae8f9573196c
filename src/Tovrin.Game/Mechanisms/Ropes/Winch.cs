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

    private float paidOut;
    private bool isTurned;
    private Routine turning;

    public void Reel()
    {
        isTurned = !isTurned;
        turning.Stop();
        turning = Run(TurnTo(isTurned ? travel : 0));
    }

    private IEnumerable<Wait> TurnTo(float goal)
    {
        reelSound.PlayUnlessPlaying();
        chain.chainController.coilASpeed = MathF.CopySign(speed, goal - paidOut);
        while (paidOut != goal && !chain.IsCut)
        {
            yield return Wait.Frame;
            if (Time.Delta > 0)
                paidOut = Maths.MoveTowards(paidOut, goal, speed * ChainEnd.UnitsPerSpeed);
            drum.LocalRotation = -paidOut * DegreesPerUnit;
        }
        chain.chainController.coilASpeed = 0;
        reelSound.Stop();
    }
}
