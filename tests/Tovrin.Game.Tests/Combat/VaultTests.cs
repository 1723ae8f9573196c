/*
 * Has an automated traveller win the Vault level headlessly, then checks that the boss is still
 * armoured and that each rope in the world has been cut.
 */
using Tovrin.Game.Combat.Rats;
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Mechanisms.Ropes;
using Tovrin.Tools.Roaming;

namespace Tovrin.Game.Tests.Combat;

public sealed class VaultTests
{
    [Fact]
    public void TheArmouredPairFallOnlyToWeightsDroppedByCuttingTheirRopes()
    {
        using var game = HeadlessGame.StartInLevel("00000");
        LevelsController.Get.GetAnyLevel("Cellar")!.MarkCompleted();
        game.EnterLevel("Vault");
        var diary = new Diary();
        new Traveller(game, diary).WinCellar(mustWin: true);
        Assert.True(SliceGameController.Get!.isBossArmored);
        Assert.All(World.FindAll<Chain>(), rope => Assert.True(rope.IsCut));
        // Without TOVRIN_SHOTS in the environment an ordinary run writes no picture.
        if (Environment.GetEnvironmentVariable("TOVRIN_SHOTS") is { } shots)
            Tovrin.Engine.Rendering.Screenshot.Save(Path.Combine(shots, "vault-won.png"));
    }
}
