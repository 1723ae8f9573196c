/*
 * Taps and drags the pins of one level by their place on the screen and checks which of them open.
 * The input controller is shared by all the pins: a moving pin keeps it busy, and a tap on another
 * is refused until it is free. The used list gathers the id of each mechanism that reports itself
 * used.
 */
using Tovrin.Game.Levels.Play;
using Tovrin.Game.Mechanisms;

namespace Tovrin.Game.Tests.Levels;

public sealed class PinTests : InLevel
{
    private const int Bridge = 1;
    private const int Crossing = 2;
    private const int Gate = 3;

    private readonly List<int> used = [];

    /// <summary>
    /// The base constructor has started the level before this handler is added, so used holds only
    /// what the test sets off.
    /// </summary>
    public PinTests() : base("MindTheGap") => InteractableObject.ObjectUsed.Add(mechanism => used.Add(mechanism.iD));

    [Fact]
    public void ASecondPinIsRefusedWhileOneMovesAndTheFirstFliesAway()
    {
        // Kept in a variable because the pin is gone at the end, when looking it up by id would
        // throw.
        var crossing = Pin(Crossing);
        Game.Tap(HandleOf(Crossing));
        Game.Tap(HandleOf(Gate));
        Game.Wait(1);
        Assert.Equal([Crossing], used);
        Assert.False(Pin(Gate).OpenState());
        Assert.False(Input.IsBusy());

        Game.Wait(5);
        Assert.False(Alive(crossing));
    }

    [Fact]
    public void APinThatMeetsAnotherSparksReturnsAndWorksAgain()
    {
        var (home, blows) = (HandleOf(Bridge), 0);
        InteractableObject.CantDoRight.Add(_ => blows++);
        Game.Tap(home);
        Game.WaitUntil(() => World.Find("PinSparks") != null, 1);
        Game.Wait(1);
        Assert.Equal((1, home), (blows, HandleOf(Bridge)));

        // With the crossing pin open the bridge pin has a free way: one tap opens it and the next
        // closes it, with no further blow.
        foreach (var (id, endsOpen) in new[] { (Crossing, true), (Bridge, true), (Bridge, false) })
        {
            Game.Tap(HandleOf(id));
            Game.Wait(1);
            Assert.Equal(endsOpen, Pin(id).OpenState());
        }
        Assert.Equal((1, home), (blows, HandleOf(Bridge)));
    }

    [Theory]
    [InlineData(0.2f, false)]
    [InlineData(-0.5f, false)]
    [InlineData(0.35f, true)]
    public void WithAToleranceOnlyALongEnoughPullOutwardCounts(float outward, bool opens)
    {
        // The pull of -0.5 is longer than the one of 0.35 that opens the pin, but goes the other
        // way, so length alone is not enough.
        Pin(Crossing).tolerance = -0.3f;
        Game.Drag(HandleOf(Crossing), Camera.Main!.WorldToScreen(Pin(Crossing).Gesture.From + new Vector2(0, outward)));
        Assert.Equal(opens, Pin(Crossing).OpenState());
    }

    [Fact]
    public void ABlockedPinAndADecidedLevelRefuseTheTap()
    {
        Pin(Gate).Block();
        Game.Tap(HandleOf(Gate));
        // Unblocked before the win is reported, so that only the decided level can refuse the
        // second tap.
        Pin(Gate).Unblock();
        Report(WinLooseCondition.Condition.PLAYER_GET_GOLD);
        Game.Tap(HandleOf(Gate));
        Assert.False(Pin(Gate).OpenState());
    }

    [Fact]
    public void ARestartWhileAPinMovesLeavesTheNextLevelOpen()
    {
        // At this speed the pin is still moving when the restart comes, which leaves the input
        // busy up to then.
        Pin(Crossing).doorSpeed = 0.1f;
        Game.Tap(HandleOf(Crossing));
        Assert.True(Input.IsBusy());
        Restart();
        Assert.False(Input.IsBusy());
    }

    [Fact]
    public void ALaterReleaseReplacesAnEarlierOne()
    {
        Input.Lock();
        Input.Unlock(0.5f);
        Game.Wait(0.2f);
        // The first release is due at 0.5 and this one at 0.2 + 0.5 = 0.7. Locking therefore fails
        // at 0.6, where the first would have freed the input, and succeeds at 0.8.
        Input.Unlock(0.5f);
        Game.Wait(0.4f);
        Assert.False(Input.Lock());
        Game.Wait(0.2f);
        Assert.True(Input.Lock());
    }
}
