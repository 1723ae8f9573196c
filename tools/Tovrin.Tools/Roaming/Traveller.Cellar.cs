using Tovrin.Game.Castle;
using Tovrin.Game.Castle.Floors;
using Tovrin.Game.Combat.Rats;
using Tovrin.Game.CoreServices.Flow;
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Mechanisms.Ropes;
using Tovrin.Game.Ui.Panels;

namespace Tovrin.Tools.Roaming;

// The rats' cellar: down by the castle's door, and won by swipes.
public sealed partial class Traveller
{
    private const float SwipeSeconds = 0.1f;
    private const float BossReach = 1.2f;
    private const float LeastLead = 0.15f, MostLead = 0.6f;
    private static readonly string[] ToUnlock = ["FreePanel/Open", "UnlockPanel/Ad", "UnlockPanel/Coins"];

    // From a victory screen straight home, and from a level through its menu.
    private static readonly string[] HomeFromALevel = ["Castle", "ToCastle", "Menu"];

    public static bool CellarIsOpen => LevelsController.Get.NextLevelIsAvail(LevelData.LevelType.RATS);

    /// <summary>Goes to the castle, through its dungeon door as soon as it opens, and plays the cellar out.</summary>
    /// <param name="mustWin">A lost cellar is a fault; otherwise so is nothing, and a door that he cannot pay for is let be.</param>
    public void RaidCellar(bool mustWin = true)
    {
        diary.Note("goes down to the rats' cellar");
        var start = Time.RealNow;
        while (!InCellar)
        {
            if (Time.RealNow - start > Patience)
                throw new FaultException($"The dungeon door does not lead to the cellar. In reach: {Names(Buttons.InReach)}");
            if (!mustWin && FirstInReach(["NotEnoughGold/Ok"]) is { } tooPoor)
            {
                diary.Note("cannot pay for the dungeon door, and leaves it be");
                game.Tap(tooPoor.Centre());
                game.Wait(Glance);
                if (FirstInReach(["UnlockPanel/Close"]) is { } close)
                    game.Tap(close.Centre());
                return;
            }
            // Coins that he lacks would stop him for ever, so he takes turns between the ways to unlock.
            var chosen = Buttons.InReach.FindAll(button => ToUnlock.Any(button.IsCalled)).MinBy(diary.TapsOn)
                ?? (SceneLoader.Get.CurSceneType == SceneType.CASTLE ? null : FirstInReach(HomeFromALevel));
            if (chosen != null)
            {
                diary.NoteTap(chosen);
                game.Tap(chosen.Centre());
            }
            else if (SceneLoader.Get.CurSceneType == SceneType.CASTLE && !UI_Panel.EnyBlockPanelIsOpened()
                && CastleUpgradeController.Get?.ratsDungeonDoor is { } door)
            {
                diary.Note("taps the dungeon door");
                game.Tap(Camera.Main!.WorldToScreen(door.Entity.Position + Vector2.UnitY * door.Entity.Scale.Y));
            }
            else
            {
                TakeStep(isPuzzled: false);
            }
            game.Wait(Glance);
        }
        WinCellar(mustWin);
    }

    private static Button? FirstInReach(string[] names) =>
        names.Select(name => Buttons.InReach.Find(button => button.IsCalled(name))).FirstOrDefault(button => button != null);

    private static bool InCellar => Level != null && SliceGameController.Get != null;

    /// <summary>Plays the rats level under way to its end.</summary>
    public void WinCellar(bool mustWin)
    {
        var cellar = SliceGameController.Get!;
        var (start, won) = (Time.RealNow, LevelsController.Get.LevelsInPackIsComplete(LevelData.LevelType.RATS, true));
        while (!cellar.gameStateAlreadySet)
        {
            if (Time.RealNow - start > Patience)
                throw new FaultException("The rats' cellar is neither won nor lost.");
            if (UI_Panel.EnyBlockPanelIsOpened() && Choose() is { } button)
                game.Tap(button.Centre());
            else if (RopeToDrop() is { } rope)
                DropWeight(rope);
            else if (Target() is { } target)
                SwipeAcross(target);
            else
                game.Wait(Glance);
        }
        if (mustWin && LevelsController.Get.LevelsInPackIsComplete(LevelData.LevelType.RATS, true) == won)
            throw new FaultException($"A boss rat took the bag after {cellar.ratsDead} rats were cut.");
        diary.Note($"wins the cellar, with {cellar.ratsDead} rats cut");
    }

    // The bosses first, for they are the danger; the rats for their coins. No blade goes through a breastplate.
    private static Entity? Target() =>
        SlisableBoss.all.FirstOrDefault(boss => !boss.isArmored)?.Entity
        ?? SlisableRat.all.FirstOrDefault(rat => !rat.isDie)?.Entity;

    // A weight takes a moment to fall, so its rope is cut while an armoured boss is still a little short of it.
    private static Chain? RopeToDrop() => World.FindAll<Chain>().FirstOrDefault(rope =>
        !rope.IsCut && rope.B is { } weight && SlisableBoss.all.Exists(boss =>
            boss.isArmored && weight.Position.X - boss.Entity.Position.X is > LeastLead and < MostLead));

    private void DropWeight(Chain rope)
    {
        diary.Note("cuts the rope over an armoured boss");
        var (cam, gesture) = (Camera.Main!, rope.Gesture);
        game.Drag(cam.WorldToScreen(gesture.From), cam.WorldToScreen(gesture.To), SwipeSeconds);
    }

    private void SwipeAcross(Entity target)
    {
        var cam = Camera.Main!;
        var tall = target.Get<SlisableBoss>() != null ? BossReach : BossReach / 2;
        var (top, bottom) = (target.Position + new Vector2(0.1f, tall * 1.4f), target.Position + new Vector2(-0.1f, -0.1f));
        game.Drag(cam.WorldToScreen(top), cam.WorldToScreen(bottom), SwipeSeconds);
    }
}
