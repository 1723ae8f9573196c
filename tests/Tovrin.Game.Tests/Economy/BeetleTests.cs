/*
 * Visits one level twice and sends the beetle each time, checking the beetles left, the coins
 * earned and the ruby it must leave alone.
 */
using Tovrin.Game.CoreServices.Saving;
using Tovrin.Game.Economy.Beetle;
using static Tovrin.Game.Tests.Economy.EconomyPlay;

namespace Tovrin.Game.Tests.Economy;

public sealed class BeetleTests
{
    [Fact]
    public void OneBeetleALevelFetchesTheRewardThatIsInSight()
    {
        using var game = HeadlessGame.StartInLevel("00000");
        Assert.False(IsShown("Send"));
        for (var visit = 1; visit <= 2; visit++)
        {
            game.EnterLevel("SlideOver");
            game.ReadDialogue();

            // The finger points at the beetle until it has once been sent.
            Assert.Equal(visit == 1, World.Find<BeetleController>()!.pointer!.Entity.IsActive);
            var outOfSight = Resources.Load<Template>("Pieces/HiddenRuby").Instantiate(at: new Vector2(-6, -6));
            game.TapAndWait("Send", 9);
            game.TapAndWait("Send");
            // The second tap on Send must cost and earn nothing more. Visit 1 gives 4 beetles and
            // 40 coins, visit 2 gives 3 and 80.
            Assert.Equal((5 - visit, $"{5 - visit}", 40 * visit), (SaveLoad.GetBugs(), Text("Perch/Count/Amount"), Balance));
            Assert.True(outOfSight.IsActive);
        }
    }
}
