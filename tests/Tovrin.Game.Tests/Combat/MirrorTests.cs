/*
 * Checks, with two bare skeletons in an empty game, that SkeletalAnimationMirror copies the clip
 * and loop flag of its target's track 0 to the shadow within one frame of a change.
 */
using Tovrin.Engine.Animation.Skeletons;
using Tovrin.Game.Combat.Fight;

namespace Tovrin.Game.Tests.Combat;

public sealed class MirrorTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.Empty();

    public void Dispose() => game.Dispose();

    [Fact]
    public void AShadowTakesUpEachClipItsFighterSwitchesTo()
    {
        var data = Resources.Load<SkeletonData>("Skeletons/Knight");
        var fighter = new Entity("Fighter").Add(new Skeleton { Data = data });
        var shadowEntity = new Entity("Shadow");
        var shadow = shadowEntity.Add(new Skeleton { Data = data });
        shadowEntity.Add(new SkeletalAnimationMirror { targetAnimation = fighter, m_skeletalAnimation = shadow });

        fighter.Tracks.Play(0, data.Clips["idle"], loop: true);
        game.Frames();
        var first = shadow.Tracks.Current(0)!;
        Assert.Equal(("idle", true), (first.Clip.Name, first.Loop));

        game.Frames(3);
        // The very same track entry must still be playing: a mirror that started the clip anew
        // each frame would hold the shadow at its first pose.
        Assert.Same(first, shadow.Tracks.Current(0));

        fighter.Tracks.Play(0, data.Clips["strike"], loop: false);
        game.Frames();
        Assert.Equal(("strike", false), (shadow.Tracks.Current(0)!.Clip.Name, shadow.Tracks.Current(0)!.Loop));
    }
}
