/*
 * Exercises one-shot, looping, random and animation-driven sounds in a headless game. Most tests
 * share one player whose two entries use the same clip: entry 0 plays once at double pitch, entry
 * 1 loops and fades. They request a sound, step frames or seconds, then read the speaker's volume,
 * mute and playing state. The animation and rope tests build their own players.
 */
using Tovrin.Engine.Animation.Skeletons;
using Tovrin.Game.CoreServices.Animation;
using Tovrin.Game.CoreServices.Audio;
using Tovrin.Game.CoreServices.Settings;

namespace Tovrin.Game.Tests.CoreServices.Audio;

public sealed class SoundPlayerTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.Empty();
    private readonly PlaySound player;

    public SoundPlayerTests()
    {
        var twoSeconds = Resources.Load<Sound>("Sounds/Coins/Loop");
        // The multiplier makes 0.5 the full volume, and pitch 2 halves the two-second clip to one
        // second.
        player = new Entity("Player").Add(new PlaySound
        {
            MultiplyVolume = 0.5f,
            Sounds = [new() { AC = twoSeconds, Pich = 2 }, new() { AC = twoSeconds, Loop = true, Fade = true }],
        });
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void AnInterruptionCrossFadesOverFourFramesUnlessItIsStopped()
    {
        player.PlaySoundNimber(0);
        player.PlaySoundNimber(0);
        // The second request interrupts the first: the old sound falls from 0.5 through 0.25 to 0,
        // then the new one rises through 0.25 to 0.5.
        foreach (var volume in new[] { 0.25f, 0, 0.25f, 0.5f })
        {
            game.Frames();
            Assert.Equal(volume, player.AS.Volume);
        }

        player.PlaySoundNimber(0);
        // The stop comes while the cross-fade is pending. Five frames outlast the fade's four, so
        // a sound that started anyway would be caught.
        player.StopSound(0);
        game.Frames(5);
        Assert.False(player.AS.IsPlaying);
    }

    [Fact]
    public void AFadingLoopFallsSilentAndPlaysOn()
    {
        player.PlaySoundNimber(1);
        game.Wait(3);
        // A faded loop is silent at volume 0 but not stopped.
        Assert.Equal((0, true), (player.AS.Volume, player.AS.IsPlaying));
    }

    [Fact]
    public void TheSwitchMutesFromTheVeryFirstSound()
    {
        player.AS = player.Entity.Add<Speaker>();
        SettingsController.SoundsOn = false;
        player.PlaySoundNimber(0);
        Assert.True(player.AS.Mute);
        game.Frames();
        SettingsController.SoundsOn = true;
        Assert.Equal((false, true), (player.AS.Mute, player.AS.IsPlaying));
    }

    [Fact]
    public void ItDestroysItselfAfterTheClipOrAtOnceOnABadIndex()
    {
        // With game time frozen the player must still expire, so its life follows real time: one
        // second of sound leaves it alive at 0.9 and gone by 1.1.
        Time.Scale = 0;
        player.PlaySoundNimber(0, destroyAfterPlay: true);
        game.Wait(0.9f);
        Assert.True(Alive(player));
        game.Wait(0.2f);
        Assert.False(Alive(player));

        // This player has no sounds, which puts even index 0 out of range.
        var empty = new Entity("Empty").Add<PlaySound>();
        empty.PlaySoundNimber(0, destroyAfterPlay: true);
        Assert.False(Alive(empty));
        Assert.Equal(["ERROR PlaySoundNimber_Lenght"], game.Errors);
    }

    [Fact]
    public void TwoSoundsOfOneClipComeAtTheirOwnMoments()
    {
        var (knight, data) = (new Entity("Knight"), Resources.Load<SkeletonData>("Skeletons/Knight"));
        var animator = knight.Add(new SkeletalAnimator { skeletonAnimation = knight.Add(new Skeleton { Data = data }) });
        var (early, late) = (At(0.1f), At(0.4f));
        knight.Add(new AuldioSkeletal { animator = animator, anims = [early, late] });
        animator.PlayAnimation(early.animation, loop: true, force: true, 0);
        // At 0.25 s only the sound delayed by 0.1 has begun; by 0.5 s the one delayed by 0.4 has
        // too.
        game.Wait(0.25f);
        Assert.Equal((true, false), (early.sound.IsPlaying, late.sound.IsPlaying));
        game.Wait(0.25f);
        Assert.True(late.sound.IsPlaying);

        // Both entries share the strike animation and the clip, so only the delay and their
        // separate players tell them apart.
        AuldioSkeletal.AnimSound At(float delay) => new()
        {
            animation = data.Clips["strike"],
            sound = knight.Add(new RandomPlaySound { Sound = new([player.Sounds[0].AC!]) }),
            delay = delay,
        };
    }

    [Fact]
    public void AOneLinePlayerSkipsItsFirstRequestAndThenPicksAmongAllVariants()
    {
        var cut = Resources.Load<Template>("SoundController").Instantiate<SoundController>().RopeCut;
        cut.DontFirstPlay = true;
        cut.RandomPlay();
        Assert.False(cut.IsPlaying);

        // The set sorts the names, so the order of picks does not matter. If the three variants
        // are equally likely, 40 picks miss one less than once in a million runs.
        SortedSet<string> played = [];
        for (var i = 0; i < 40; i++)
        {
            cut.RandomPlay();
            played.Add(cut.playSound.AS.Clip!.Name);
        }
        Assert.Equal(["RopeCut1", "RopeCut2", "RopeCut3"], played);
    }
}
