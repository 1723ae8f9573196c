using Tovrin.Game.Castle;
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Dialogues;
using Tovrin.Game.CoreServices.Flow;
using Tovrin.Game.CoreServices.Tutorials;
using Tovrin.Game.Economy.Lives;
using Tovrin.Game.Economy.Wallet;
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Levels.Loading;
using Tovrin.Game.Platform.Ads;
using Tovrin.Game.Ui.Panels;
using Tovrin.Tools.Solving;

namespace Tovrin.Tools.Roaming;

/// <summary>A sensible player: from any screen he finds his way to a fresh level and wins it, by pointer input alone.</summary>
public sealed partial class Traveller(HeadlessGame game, Diary diary)
{
    private const float Glance = 0.3f;
    private const float Patience = 90;

    // Prompts and lessons open a moment after the curtain does.
    private const float CalmSeconds = 1;

    // After this long without a button that he knows, he tries whatever there is.
    private const float PuzzledSeconds = 8;

    private static readonly string[] ForALife = ["LivesPanel/Watch"];
    // A gift is taken before its window is closed: the day's tile of the calendar, the start offer's ad.
    private static readonly string[] Gifts = ["Day1", "Day2", "Day3", "Day4", "Day5", "Day6", "Day7", "StartOffer/Take"];
    private static readonly string[] ToDismiss = [.. Gifts, "Accept", "Cancel", "GotIt", "Decline", "Continue", "Ok", "Close", "Keep"];
    // The reward is collected before he leaves, as most players do, so that what follows it is seen too.
    private static readonly string[] ToGoOn = ["Take/Collect", "Next", "Finish", "Castle", "Retry", "Play"];
    private static readonly string[] ToRestart = ["RestartPanel/Yes", .. ToDismiss, .. ToGoOn, "Reload"];

    // A lesson's finger may point at a purchase that mischief has left him unable to pay: he follows it so often, then
    // finds his own way, as a player would.
    private const int FingerTrust = 10;

    private readonly Dictionary<string, int> fingersFollowed = [];
    private Level? used;

    private static Level? Level => SceneLoader.Get.IsBusy || World.Find<UI_LoaderCanvas>() != null ? null : World.Find<Level>();

    /// <summary>Someone else has had a hand in the present level, so its solution may no longer fit.</summary>
    public void GiveUpLevel() => used = World.Find<Level>();

    /// <summary>Wins the next level or, where that opens a pack, the whole pack.</summary>
    public void WinNext()
    {
        bool packGoesOn;
        do
        {
            FindFreshLevel();

            // The victory screen's offer may have taken him down to the rats, who have no stored solution.
            if (InCellar)
            {
                WinCellar(mustWin: false);
                return;
            }
            packGoesOn = SceneLoader.Get is { InShuffle: true, IsLastShuffleLevel: false };
            Win(LevelsController.Get.CurLevelInfo!);
        }
        while (packGoesOn);
    }

    /// <summary>Goes on until an untouched level lies open before him.</summary>
    public void FindFreshLevel()
    {
        var calmSince = Time.RealNow;
        GoOnUntil("a level that can be played", () =>
        {
            if (Level is not { } level || level == used || UI_Panel.EnyBlockPanelIsOpened() || AdIsShown || Choose() != null)
                calmSince = Time.RealNow;
            return Time.RealNow - calmSince >= CalmSeconds;
        });
    }

    /// <summary>Presses the buttons that lead on until he has arrived.</summary>
    public void GoOnUntil(string goal, Func<bool> hasArrived)
    {
        var (start, lastDeed) = (Time.RealNow, Time.RealNow);
        fingersFollowed.Clear();
        for (; !hasArrived(); game.Wait(Glance))
        {
            if (Time.RealNow - start > Patience)
                throw new FaultException($"There is no way to {goal}. In reach: {Names(Buttons.InReach)}");
            if (TakeStep(isPuzzled: Time.RealNow - lastDeed > PuzzledSeconds))
                lastDeed = Time.RealNow;
        }
    }

    /// <summary>Taps every resident's bubble that holds coins, and sees each tap fill the purse.</summary>
    public void CollectCastleCoins()
    {
        foreach (var resident in CastleController.Get?.allActivePrincesses ?? [])
        {
            if (resident.uiSentencesHolder?.addCoinsBtn is not { Entity.IsActive: true } collect)
                continue;
            // Lessons and curtains go first.
            GoOnUntil($"the coins of {resident.princessName}",
                () => PointerRouter.EntityAt(collect.ScreenRect.Center)?.IsWithin(collect.Entity) == true);
            var before = ResourcesController.Get.GetResource(ResourceType.COIN);
            diary.Note($"collects the coins of {resident.princessName}");
            game.Tap(collect.ScreenRect.Center);
            game.Wait(2);
            if (ResourcesController.Get.GetResource(ResourceType.COIN) <= before)
                throw new FaultException($"The coins of {resident.princessName} did not reach the purse.");
        }
    }

    // A full-screen ad stops the game for a while, and only its own close button answers.
    private static bool AdIsShown => Canvas.BoxAt(Screen.Size / 2)?.Entity.GetInParents<HouseCard>() != null;

    private static string Names(IEnumerable<Button> buttons) => string.Join(", ", buttons.Select(button => button.Entity));

    private bool TakeStep(bool isPuzzled)
    {
        if ((Choose() ?? (isPuzzled ? Buttons.InReach.MinBy(diary.TapsOn) : null)) is { } button)
        {
            diary.NoteTap(button);
            if (IsPointedAt(button))
                fingersFollowed[$"{button.Entity}"] = fingersFollowed.GetValueOrDefault($"{button.Entity}") + 1;
            game.Tap(button.Centre());
            return true;
        }
        if (!isPuzzled && World.Find<UI_Panel_DialoguePanel>() == null)
            return false;
        diary.Note("taps the middle of the screen");
        game.Tap(Screen.Size / 2);
        return true;
    }

    private Button? Choose()
    {
        var buttons = Buttons.InReach;

        // Where a lesson's finger points, he presses.
        if (buttons.Find(IsPointedAt) is { } pointed && fingersFollowed.GetValueOrDefault($"{pointed.Entity}") < FingerTrust)
            return pointed;

        // One life pays for a restart, and another is needed to play.
        return (LifeController.LifeCount > 1 ? [] : ForALife)
            .Concat(Level is { } level && level == used ? ToRestart : [.. ToDismiss, .. ToGoOn])
            .Select(name => buttons.Find(button => button.IsCalled(name)))
            .FirstOrDefault(button => button != null);
    }

    private static bool IsPointedAt(Button button) => World.FindAll<UI_FocusOnUIObject>()
        .Exists(finger => finger.Entity.IsActive && finger.FocusUIObject is { } target && Alive(target) && target.Entity == button.Entity);

    private void Win(LevelInfo level)
    {
        GiveUpLevel();
        var solution = level.LevelData.solutions[diary.Wins.Count % level.LevelData.solutions.Length];
        diary.Note($"plays {solution}");
        var errorsBefore = game.Errors.Count;
        using var play = new Playthrough(game, Pace.Hasty);
        play.PlayOut(solution);
        if (play.Chronicle.Outcome != EGameEvent.Win)
            throw new FaultException($"{solution} does not win a fresh {level}. {play.Obstacle}{play.Chronicle}");

        // Told at once, an error that the solution meets is told with the level and what happened in it.
        if (Watchdog.FirstError(game, errorsBefore) is { } error)
            throw new FaultException($"{solution} wins {level}, but logs the error '{error}'.{play.Chronicle}");
        diary.Wins.Add(level.Name);
    }
}
