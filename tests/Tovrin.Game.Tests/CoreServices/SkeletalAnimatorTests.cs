/*
 * Drives a SkeletalAnimator on the Knight skeleton and checks which clip is playing as forced,
 * unforced, chained and timed requests compete. The constructor builds the entity once the
 * headless game is up, the tests issue requests, and game.Wait advances the animation between
 * them. Results are read through Playing, the completion and skip callbacks, and
 * IsCanPlayAnimation.
 */
using Tovrin.Engine.Animation.Skeletons;
using Tovrin.Game.CoreServices.Animation;

namespace Tovrin.Game.Tests.CoreServices;

public sealed class SkeletalAnimatorTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.Empty();
    private readonly SkeletonData knight = Resources.Load<SkeletonData>("Skeletons/Knight");
    private readonly SkeletalAnimator animator;

    public SkeletalAnimatorTests()
    {
        var entity = new Entity("Knight");
        // The initializer is evaluated before the outer Add is called, so the Skeleton is already
        // on the entity when the animator joins it.
        animator = entity.Add(new SkeletalAnimator { skeletonAnimation = entity.Add(new Skeleton { Data = knight }) });
    }

    private string Playing => animator.GetEntry()!.Clip.Name;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(0.25f)]
    [InlineData(3)]
    public void ATimedActionRunsOnceInEveryCycleAtAnySpeed(float speed)
    {
        var strike = knight.Clips["strike"];
        var blows = 0;
        animator.customSpeed.Add(new() { animation = strike, speedScale = speed });
        animator.CreateAnimationEventAtTime(0.25f, strike, () => blows++);
        animator.PlayAnimation(strike, loop: true, force: true, 0);
        // Twelve cycles at the custom speed: at 0.25 this waits 48 clip durations, at 3 only four,
        // and the count must be 12 in each case.
        game.Wait(12 * strike.Duration / speed);
        Assert.Equal(12, blows);
    }

    [Fact]
    public void AChainHoldsOffRequestsUntilItsLastClipEnds()
    {
        var done = 0;
        animator.PlayAnimationChain(Chain("land", "hit"), force: false);
        animator.AddOnAnimationCompleteEvent(() => done++);
        Assert.False(animator.PlayAnimation(knight.Clips["idle"], loop: true, force: false, 0));
        game.Wait(0.3f);
        // The second clip is already running, yet the completion callback has not fired and
        // requests are still refused: the end of "land" doesn't count as the end of the chain.
        Assert.Equal(("hit", 0, false), (Playing, done, animator.IsCanPlayAnimation()));
        game.Wait(1);
        Assert.Equal((1, true), (done, animator.IsCanPlayAnimation()));
    }

    [Fact]
    public void AnEndlessChainOutlastsAForcedClipAndKeepsToItsRandomTail()
    {
        var chain = Chain("land", "hit");
        chain.endless = true;
        chain.chainAnimations[1].randomAnimations = [knight.Clips["cheer"], knight.Clips["dance"]];
        animator.PlayAnimationChain(chain, force: true);
        animator.PlayAnimation(knight.Clips["strike"]);
        Assert.Equal("strike", Playing);

        game.Wait(1);
        HashSet<string> seen = [];
        // The predicate is false on each poll, so this samples clip names for the whole 20
        // seconds. Neither "land" nor "hit" may turn up, since the random list takes the place of
        // the last clip's own reference.
        game.ComesTrue(() => seen.Add(Playing) && false, 20);
        Assert.Equal(["cheer", "dance"], seen.Order());
    }

    [Fact]
    public void ATimedLockRefusesEvenAForcedClipAndARefusedChainStartsWhenAskedAgain()
    {
        animator.PlayAnimation(knight.Clips["sad"], delay: 1, isLoop: true, force: false, 0);
        animator.PlayAnimation(knight.Clips["hit"]);
        game.Wait(1.1f);
        var chain = Chain("win");
        // The one-second lock has run out by now, but the first request is still refused and only
        // the second one starts the chain.
        animator.PlayAnimationChain(chain, force: false);
        Assert.Equal("sad", Playing);
        animator.PlayAnimationChain(chain, force: false);
        Assert.Equal("win", Playing);
    }

    [Fact]
    public void ReplayingAClipReportsTheCutAndStartsOver()
    {
        List<string> cut = [];
        animator.onAnimationSkip.Add(clip => cut.Add(clip.Name));
        animator.PlayAnimation(knight.Clips["strike"]);
        game.Wait(0.2f);
        animator.PlayAnimation(knight.Clips["strike"]);
        Assert.Equal(["strike"], cut);
        // No frame runs between the replay and this check, so the new entry must still be at zero.
        Assert.Equal(0, animator.GetEntry()!.TrackTime);
    }

    private AnimationReferenceChain Chain(params string[] clips) => new()
    {
        chainAnimations = [.. clips.Select(
            name => new SkeletalAnimator.AnimationReferenceConfig { animationReference = knight.Clips[name] })],
    };
}
