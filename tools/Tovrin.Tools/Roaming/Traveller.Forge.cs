using Tovrin.Game.Castle;
using Tovrin.Game.Economy.Wallet;

namespace Tovrin.Tools.Roaming;

// The knight's forge: through his hall to the diamond armour, a blow of the hammer when the purse allows, and out again.
public sealed partial class Traveller
{
    private static readonly string[] ToForge = ["Halls/Knight", "Treasures/DiamondArmour", "Buttons/Buy"];

    /// <summary>Opens the forge of the diamond armour from the knight's hall, strikes once if he can pay, and closes it.</summary>
    public void VisitForge()
    {
        diary.Note("visits the knight's forge");
        foreach (var name in ToForge)
            Press(name);
        var forge = CastleController.Get!.crystalArmorPanel!;
        var before = forge.globalProgress;
        if (ResourcesController.Get.GetResource(ResourceType.COIN) >= forge.HammerUseCost)
        {
            Press("Buttons/Hammer");
            game.Wait(1);
            if (forge.globalProgress <= before)
                throw new FaultException("A paid blow of the hammer forged nothing.");
        }
        Press("Frame/Close");
        game.Wait(1);
        if (forge.Entity.IsActive)
            throw new FaultException("The forge does not close.");
    }

    private void Press(string name)
    {
        GoOnUntil($"the button {name}", () => Buttons.InReach.Any(button => button.IsCalled(name)));
        var button = Buttons.InReach.Find(button => button.IsCalled(name))!;
        diary.NoteTap(button);
        game.Tap(button.Centre());
        game.Wait(Glance);
    }
}
