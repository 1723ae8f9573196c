/*
 * Adds touches to the hero that do not decide the level, along with manual steering. OnLooseGround
 * stamps the start of a fall, and RaiseDust measures from that stamp. Fidget counts down only
 * while he stands idle, and KnifeMover is a routine that slides the knife out to the place it had
 * when the routine began.
 */
namespace Tovrin.Game.Levels.Creatures;

// What is only for show: idle fidgets, landing dust, the knife, and the developers' keys.
public sealed partial class Hero
{
    private const float ShortestIdlePause = 15;
    private const float LongestIdlePause = 20;
    private const float DustyFall = 0.3f;
    private const float DustSeconds = 3;
    private const float DeveloperLift = 4;

    public List<SkeletonClip> idleAdditionalAnimations = [];
    public Template? KnightFall;
    public Entity? knifeObject;
    public float knifeStartDelay;
    public float knifeSpeed = 1;

    /// <summary>A developer steers him by hand.</summary>
    public bool manualMovement;

    private float t_newIdleAnimationTime = ShortestIdlePause;
    private float fallBegan;

    public static Vector2 knifePosition => instance?.knifeObject?.Position ?? position;

    public IEnumerable<Wait> KnifeMover()
    {
        if (knifeObject is not { LocalPosition: var knifeEndPos } knife)
            yield break;
        // The end point was captured by the pattern above, before this reset to the parent's
        // origin.
        knife.LocalPosition = default;
        yield return Wait.Seconds(knifeStartDelay);
        // Speed is inverted into a duration: 1 takes a second, 2 takes half of one.
        yield return Wait.For(Tween(1 / knifeSpeed, t => knife.LocalPosition = knifeEndPos * t));
    }

    protected override void OnLooseGround() => fallBegan = Time.Now;

    protected override void CreateureBehaviourFixed()
    {
        base.CreateureBehaviourFixed();
        // Runs after the base step and overwrites its motion, even with zero when no key is held.
        // Left and right together cancel out.
        if (manualMovement && Phase != null)
            SetMotionVector(new Vector2(Push(Key.Right, Key.D) - Push(Key.Left, Key.A), 0));

        static int Push(Key arrow, Key letter) => Keys.IsHeld(arrow) || Keys.IsHeld(letter) ? 1 : 0;
    }

    private static float IdlePause() => Chance.Range(ShortestIdlePause, LongestIdlePause);

    private void Fidget()
    {
        // The order matters: the countdown comes last, so falling or walking pauses it without
        // resetting it.
        if (!isGrounded || motionDirrectionRaw != default || (t_newIdleAnimationTime -= Time.Delta) > 0)
            return;
        var extra = Chance.Pick(idleAdditionalAnimations);
        // The clip's own length is added, so the pause counts from its end: a clip of 3 s puts the
        // next fidget 18 to 23 s away.
        t_newIdleAnimationTime = Animator.PlayAnimation(extra) + IdlePause();
        Log.Info($"play idle animation: {extra.Name}");
    }

    private void RaiseDust()
    {
        var fallTime = Time.Now - fallBegan;
        // A drop of up to 0.3 s, such as a small step, raises no dust.
        if (fallTime <= DustyFall)
            return;
        Log.Info($"{fallTime}");
        // Hung on his parent rather than on him, so the dust stays where he landed when he walks
        // on.
        if (KnightFall?.Instantiate(Entity.Parent, Entity.Position) is { } dust)
            Run(After(DustSeconds, dust.Destroy));
    }

    private void ReadDeveloperKeys()
    {
        if (Keys.WentDown(Key.Keypad3))
            Animator.PlayAnimation(Animator.onHit);
        if (Keys.WentDown(Key.Keypad1))
            Animator.PlayAnimationChain(dieChainSoul, force: true);
        if (Keys.WentDown(Key.Keypad2))
            Animator.PlayAnimationChain(Animator.win, force: true);
        if (Keys.WentDown(Key.W))
            Entity.Position += new Vector2(0, DeveloperLift);
    }
}
