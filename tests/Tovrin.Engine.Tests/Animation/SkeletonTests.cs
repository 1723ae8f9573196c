/*
 * Checks skeletons on a doll with an arm and, at its end, a hand bone that an entity named Hand
 * follows. Boot stages the art, the rig and the template, optionally edited, and Spawn makes the
 * doll; tests then play clips on its tracks and mostly judge the pose by where Hand is. A hundred
 * units of art make one unit of the world, so the hand rests at (1, 0) from the doll, and at (0,
 * 1) once "raise" has turned the arm.
 */
using Tovrin.Engine.Animation.Skeletons;

namespace Tovrin.Engine.Tests.Animation;

public sealed class SkeletonTests
{
    private const string Art = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="-200 -200 400 400">
          <g id="arm"><rect width="100" height="10"/></g>
          <g id="arm.bent" display="none"><rect width="50" height="10"/></g>
        </svg>
        """;

    private const string Rig = """
        bones:
          arm: { at: [0, 0] }
          hand: { on: arm, at: [100, 0] }
        clips:
          raise:
            length: 1
            arm.turn: { 0: 0, 1 linear: -90 }
            events: { 0.5: half }
          slide:
            length: 1
            arm.x: 100
        """;

    private const string Doll = """
        Skeleton: { data: Skeletons/Doll }
        children:
          - { name: Hand, BoneFollower: { skeleton: .., bone: hand } }
        """;

    [Fact]
    public void AFollowerRidesOnItsBoneThroughTurnsAndFlips()
    {
        using var game = Boot();
        var doll = Spawn();
        doll.Entity.Position = new(5, 0);
        doll.FlipX = true;
        game.Frames();
        // Flipped, the hand lies one unit to the left of the doll: 5 - 1 = 4.
        AssertHandAt(4, 0);

        doll.Tracks.Play(0, doll.Data.Clips["raise"], loop: false);
        game.Wait(2);
        // The clip lasts one second and does not loop, so after two seconds its last pose is held.
        // The raised hand is straight above the doll, where the flip makes no difference.
        AssertHandAt(5, 1);
        Assert.InRange(Vector2.Distance(new(5, 1), doll.WorldPositionOf(doll.Data.FindBone("hand"))), 0, 0.02f);
    }

    [Fact]
    public void WhatItCoversFollowsItsPose()
    {
        using var game = Boot();
        var doll = Spawn();
        doll.Entity.Position = new(5, 0);
        game.Frames();
        AssertCovers(doll, left: 5, right: 6, top: 0);

        doll.Tracks.Play(0, doll.Data.Clips["raise"], loop: false);
        game.Wait(2);
        // Upright, the arm is as wide as it was thick, 0.1, and reaches one unit up.
        AssertCovers(doll, left: 5, right: 5.1f, top: 1);
    }

    [Fact]
    public void ClipsMixInLayerOverLowerTracksAndFadeOutToNothing()
    {
        using var game = Boot();
        var doll = Spawn();
        doll.Tracks.Play(0, doll.Data.Clips["raise"], loop: false);
        game.Wait(2);
        doll.Tracks.Play(1, doll.Data.Clips["slide"], loop: true);
        game.Frames();
        // Slide sets just the arm's x, so the turn still comes from the raise held on track 0: one
        // unit along and one up.
        AssertHandAt(1, 1);

        doll.Tracks.Empty(1, mixDuration: 1);
        game.Wait(0.5f);
        // Halfway through the one-second fade, half of the slide is left.
        AssertHandAt(0.5f, 1);
        game.Wait(0.6f);
        // At 1.1 seconds the fade is over and the track holds no entry at all, not an empty one.
        Assert.Null(doll.Tracks.Current(1));

        doll.Tracks.Play(0, doll.Data.Clips["slide"], loop: true).MixDuration = 1;
        game.Wait(0.5f);
        // Halfway from raise to slide the arm is turned by 45 degrees and shifted by 0.5. Its unit
        // length then adds the square root of 0.5, about 0.707, both along and up.
        AssertHandAt(0.5f + MathF.Sqrt(0.5f), MathF.Sqrt(0.5f));
    }

    /// <summary>
    /// After 3.25 seconds a loop of one second has ended three passes and stands at 0.25. Played
    /// once, it has ended one pass and stays at its end, 1.
    /// </summary>
    [Theory]
    [InlineData(true, 3, 0.25f)]
    [InlineData(false, 1, 1)]
    public void EveryPassFiresItsEventsAndCompletes(bool loop, int passes, float clipTime)
    {
        using var game = Boot();
        var doll = Spawn();
        List<string> heard = [];
        doll.Tracks.Fired += (_, name) => heard.Add(name);
        doll.Tracks.Completed += _ => heard.Add("end");
        var entry = doll.Tracks.Play(0, doll.Data.Clips["raise"], loop);
        game.Wait(3.25f);

        Assert.Equal(Enumerable.Repeat<string[]>(["half", "end"], passes).SelectMany(pass => pass), heard);
        Assert.Equal(clipTime, entry.ClipTime, 0.01);
        // The track's time runs on past the end of the clip, whether it loops or not.
        Assert.Equal(3.25, entry.TrackTime, 0.01);
    }

    [Fact]
    public void ChangingClipsInPlayReusesEntriesWhichAStaleHoldCannotReach()
    {
        using var game = Boot();
        var doll = Spawn();
        var (raise, slide) = (doll.Data.Clips["raise"], doll.Data.Clips["slide"]);
        var first = doll.Tracks.Play(0, raise, loop: true);
        var held = new HeldEntry(first);
        game.Frames();
        void Change()
        {
            doll.Tracks.Play(0, slide, loop: true);
            game.Frames();
            doll.Tracks.Play(0, raise, loop: true);
            game.Frames();
        }

        // One change goes unmeasured first, so that what is allocated once and then reused does
        // not count against the twenty that follow.
        Change();
        Assert.Equal(0, HeadlessEngine.BytesPerRun(20, Change));

        // The first entry plays again, but for another playing than the one held.
        Assert.Same(first, doll.Tracks.Current(0));
        // The object is the same, yet the hold has lapsed: it is tied to one playing, not to the
        // entry. A hold taken now, as below, is good.
        Assert.Null(held.Entry);
        Assert.False(held.Holds(first));
        Assert.True(new HeldEntry(first).Holds(doll.Tracks.Current(0)));
    }

    [Fact]
    public void AnEntryThatLeavesItsTrackStaysAsItWasForTheRestOfTheFrame()
    {
        using var game = Boot();
        var doll = Spawn();
        var (raise, slide) = (doll.Data.Clips["raise"], doll.Data.Clips["slide"]);
        List<(TrackEntry Done, SkeletonClip Clip)> ended = [];
        doll.Tracks.Completed += done =>
        {
            // A replay cuts in twice in one go: first to nothing, then to the clip.
            doll.Tracks.Empty(0, mixDuration: 0.1f);
            doll.Tracks.Play(0, slide, loop: true);
        };
        // Handlers run in the order they were added, so by now the one above has replaced the
        // entry twice. Were the entry reused at once, its clip would read as slide here.
        doll.Tracks.Completed += done => ended.Add((done, done.Clip));
        doll.Tracks.Play(0, slide, loop: true);
        game.Frames();
        var raising = doll.Tracks.Play(0, raise, loop: false);
        game.Wait(1.1f);

        // Raise completes at one second. The slide that follows has run for about 0.1 seconds by
        // the end, too short for a pass of its own, so one completion is expected.
        Assert.Equal([(raising, raise)], ended);
        Assert.NotSame(raising, doll.Tracks.Current(0));
        Assert.Equal(slide, doll.Tracks.Current(0)!.Clip);
    }

    [Theory]
    [InlineData("on: arm", "on: leg", "Doll.skeleton.yaml:3: there is no bone 'leg'")]
    [InlineData("arm.x", "leg.x", "Doll.skeleton.yaml:11: there is no bone 'leg'")]
    [InlineData("arm.x: 100", "leg.show: bent", "Doll.skeleton.yaml:11: there is no slot 'leg'")]
    [InlineData("arm.x: 100", "arm.show: broken", "Doll.skeleton.yaml:11: Doll has no group 'arm.broken'")]
    [InlineData("arm.x: 100", "like: slide", "Doll.skeleton.yaml:11: a clip is like itself")]
    [InlineData("1 linear", "0 linear", "Doll.skeleton.yaml:7: keys go in order")]
    [InlineData("arm.bent", "leg", "Doll.svg:3: no bone is named 'leg'")]
    [InlineData("width=\"50\"", "width=\"0\"", "Doll.svg:3: the group 'arm.bent' draws nothing")]
    [InlineData("Doll }", "Doll, clip: Doll/wave }", "Doll.yaml:1: Doll has no clip 'wave'")]
    [InlineData("Doll }", "Doll, skin: gold }", "Doll.yaml:1: Doll has no skin 'gold'")]
    [InlineData("bone: hand", "bone: foot", "Doll.yaml:3: Doll has no bone 'foot'")]
    public void LintNamesTheFileAndLineOfAMistake(string right, string wrong, string problem)
    {
        // The edit runs over the three files alike, so the text to replace must occur just where
        // the mistake is meant to be. "Doll }", for one, is found in the template alone.
        using var game = Boot(text => text.Replace(right, wrong));
        Assert.Contains(Linter.Run(), found => found.Contains(problem));
    }

    private static HeadlessEngine Boot(Func<string, string>? edit = null)
    {
        edit ??= text => text;
        return TestStage.Empty(
            ("Skeletons/Doll.svg", edit(Art)), ("Skeletons/Doll.skeleton.yaml", edit(Rig)), ("Doll.yaml", edit(Doll)));
    }

    private static Skeleton Spawn() => Resources.Load<Template>("Doll").Instantiate<Skeleton>();

    // The art's bounds leave a few pixels around what it paints.
    private static void AssertCovers(Skeleton doll, float left, float right, float top)
    {
        // A doll that covers nothing has no value here, which throws and fails the test.
        var covers = doll.Covers!.Value;
        Assert.All(new[] { (left, covers.Left), (right, covers.Right), (top, covers.Top) },
            pair => Assert.InRange(pair.Item2, pair.Item1 - 0.05f, pair.Item1 + 0.05f));
    }

    /// <summary>
    /// Hand is looked up by name in the whole world, so this tells the truth only while a single
    /// doll is spawned.
    /// </summary>
    private static void AssertHandAt(float x, float y) =>
        Assert.InRange(Vector2.Distance(new(x, y), World.Find("Hand")!.Position), 0, 0.02f);
}
