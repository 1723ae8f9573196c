/*
 * Drives levers, sliders, a gate, a trapdoor, saws and an axe in simulated time, then checks what
 * they report and where they come to rest. The pieces are set up through the helpers of Workshop,
 * whose constructor has already supplied the camera, the input lock and the shared Events list.
 * Each test acts, waits long enough for the motion to end and then asserts, so a slower piece
 * needs a longer wait here too.
 */
using Tovrin.Game.Mechanisms;
using Tovrin.Game.Mechanisms.Blades;
using Tovrin.Game.Mechanisms.Sliders;
using Tovrin.Game.Mechanisms.Switches;
using static Tovrin.Game.Levels.Play.GameplayController;

namespace Tovrin.Game.Tests.Mechanisms;

public sealed class SwitchTests : Workshop
{
    [Theory]
    [InlineData(true, false, "down", EnvironmentLever.ELeverState.Down)]
    [InlineData(true, true, "down", EnvironmentLever.ELeverState.Up)]
    [InlineData(false, false, "down up", EnvironmentLever.ELeverState.Up)]
    [InlineData(false, true, "down down", EnvironmentLever.ELeverState.Up)]
    public void ALeverIgnoresTapsWhileItSwings(bool singleUse, bool autoReturn, string expected, EnvironmentLever.ELeverState end)
    {
        var lever = Place<EnvironmentLever>("Lever", 0, 0, it => (it.singleUse, it.autoReturn) = (singleUse, autoReturn));
        List<string> calls = [];
        lever.OnLeverDown.Add(() => calls.Add("down"));
        lever.OnLeverUp.Add(() => calls.Add("up"));
        for (var round = 0; round < 2; round++)
        {
            // The second gesture lands while the lever still swings from the first and must add no
            // call; the wait then lets the swing end. With both flags off, round one gives "down"
            // and round two "up". With autoReturn alone, each round gives "down" and the lever
            // returns to Up without a call.
            Work(lever);
            Work(lever);
            Game.Wait(1.3f);
        }
        Assert.Equal((expected, end), (string.Join(' ', calls), lever.state));
        Assert.True(IsPlayersTurn);
    }

    [Fact]
    public void ASliderHoldsTheLockAndGoesOnWhenItIsBlocked()
    {
        var slider = Place<EnvironmentSlider>("Slider", 0, 0);
        // This upright pin crosses x = -2, just where the moving part has to end, so the slider
        // reports "blocked" and must still arrive and report "used".
        Pin(new(-2, 3), new(-2, -1));
        InteractableObject.CantDoRight.Add(_ => Events.Add("blocked"));
        slider.Highlight();
        Work(slider);
        Assert.True(Lock.IsBusy());
        Game.Wait(1.2f);
        AssertNear(new(-2, 0), slider.motionPart.Position);
        Assert.Equal(["on", "blocked", "used"], Events);
        Assert.False(Lock.IsBusy());
    }

    [Fact]
    public void AMotionThatEndsLateStillChangesThePhase()
    {
        Place<EnvironmentSlider>("Gate", 0, 0).Move();
        // The phase is overwritten while the gate is still moving, so the final HeroMovement can
        // come only from the end of that motion.
        Phases.SetGameState(EGameplayState.GameOver);
        Game.Wait(1);
        Assert.Equal(EGameplayState.HeroMovement, Phases.gameplayState);
    }

    [Fact]
    public void ATapDropsATrapdoor()
    {
        var leaf = Place("Pieces/Trapdoor", 0, 0).Find("Leaf")!;
        // Waiting before the tap shows that the leaf does not fall by itself.
        Game.Wait(1);
        Assert.Equal(0, leaf.Rotation);
        Game.Tap(OnScreen(1.4f, -0.3f));
        Game.Wait(1.5f);
        Assert.Equal(-90, leaf.Rotation);
    }

    [Fact]
    public void ASawReportsOnlyFromTheEndOfItsSafePath()
    {
        var saw = Place<EnvironmentSaw>("Saw", 0, 0, it =>
            (it.pointPathDeath, it.pointPathSave) = ([new(2, 0), new(0, 0)], [new(0, 2)]));
        // Four seconds on the two-point death path must leave the turn with the player; after the
        // switch, the end of the save path at (0, 2) changes the phase.
        Game.Wait(4);
        Assert.True(IsPlayersTurn);
        saw.SwitchSawPath();
        Game.Wait(4);
        AssertNear(new(0, 2), saw.Entity.Position, 0.02f);
        Assert.Equal(EGameplayState.HeroMovement, Phases.gameplayState);
    }

    [Fact]
    public void AnAxeKillsBeneathItAndStopsAtAnEdge()
    {
        Floor(new(-3, 0), new(3, 0));
        var knight = StandKnight(0, 0);
        var axe = Place<EnvironmentAxeSwaying>("Axe", 1.5f, 3.6f);
        Game.Wait(4);
        Assert.True(knight.IsDead);
        axe.StopAction();
        Game.Wait(3);
        // Samples every frame for three seconds: the angle must stay within 0.3 degrees of 60 on
        // either side, which a still swinging axe would fail.
        Assert.InRange(Worst(3, () => MathF.Abs(MathF.Abs(axe.Entity.Rotation) - 60)), 0, 0.3f);
    }
}
