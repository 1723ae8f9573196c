using Tovrin.Game.Castle;
using Tovrin.Game.Castle.Floors;
using Tovrin.Game.Combat.Rats;
using Tovrin.Game.CoreServices.Flow;
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Ui.Panels;

namespace Tovrin.Tools.Roaming;

// The rats' cellar: down by the castle's door, and won by swipes.
public sealed partial class Traveller
{
    private const float SwipeSeconds = 0.1f;
    private const float BossReach = 1.2f;
    private static readonly string[] ToUnlock = ["FreePanel/Open", "UnlockPanel/Ad", "UnlockPanel/Coins"];

    // From a victory screen straight home, and from a level through its menu.
    private static readonly string[] HomeFromALevel = ["Castle", "ToCastle", "Menu"];

    public static bool CellarIsOpen => LevelsController.Get.NextLevelIsAvail(LevelData.LevelType.RATS);

    /// <summary>Goes to the castle, through its dungeon door as soon as it opens, and plays the cellar out.</summary>
    /// <param name="mustWin">Armoured bosses need the weights, which he does not aim: only a plain cellar is sure.</param>
    public void RaidCellar(bool mustWin = true)
    {
        diary.Note("goes down to the rats' cellar");
        var start = Time.RealNow;
        while (!InCellar)
        {
            if (Time.RealNow - start > Patience)
                throw new FaultException($"The dungeon door does not lead to the cellar. In reach: {Names(Buttons.InReach)}");
            // Coins that he lacks would stop him for ever, so he takes turns between the ways to unlock.
            var chosen = Buttons.InReach.FindAll(button => ToUnlock.Any(button.IsCalled)).MinBy(diary.TapsOn)
                ?? (SceneLoader.Get.CurSceneType == SceneType.CASTLE ? null : Find(HomeFromALevel));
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

    private static Button? Find(string[] names) =>
        names.Select(name => Buttons.InReach.Find(button => button.IsCalled(name))).FirstOrDefault(button => button != null);

    private static bool InCellar => Level != null && SliceGameController.Get != null;

    private void WinCellar(bool mustWin)
    {
        var cellar = SliceGameController.Get!;
        var start = Time.RealNow;
        while (!cellar.gameStateAlreadySet)
        {
            if (Time.RealNow - start > Patience)
                throw new FaultException("The rats' cellar is neither won nor lost.");
            if (UI_Panel.EnyBlockPanelIsOpened() && Choose() is { } button)
                game.Tap(button.Centre());
            else if (Target() is { } target)
                SwipeAcross(target);
            else
                game.Wait(Glance);
        }
        if (mustWin && LevelsController.Get.LevelsInPackIsComplete(LevelData.LevelType.RATS, true) == 0)
            throw new FaultException($"A boss rat took the bag after {cellar.ratsDead} rats were cut.");
        diary.Note($"wins the cellar, with {cellar.ratsDead} rats cut");
    }

    // The bosses first, for they are the danger; the rats for their coins.
    private static Entity? Target() =>
        SlisableBoss.all.FirstOrDefault()?.Entity
        ?? SlisableRat.all.FirstOrDefault(rat => !rat.isDie)?.Entity;

    private void SwipeAcross(Entity target)
    {
        var cam = Camera.Main!;
        var tall = target.Get<SlisableBoss>() != null ? BossReach : BossReach / 2;
        var (top, bottom) = (target.Position + new Vector2(0.1f, tall * 1.4f), target.Position + new Vector2(-0.1f, -0.1f));
        game.Drag(cam.WorldToScreen(top), cam.WorldToScreen(bottom), SwipeSeconds);
    }
}
