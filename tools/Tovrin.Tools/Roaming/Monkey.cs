using Tovrin.Game.Levels.Catalogue;

namespace Tovrin.Tools.Roaming;

/// <summary>Tries to break the game. Between bouts of mischief he plays properly, to prove that there is a way out.</summary>
public sealed partial class Monkey
{
    private const int LongestBout = 30;
    private const int FrameWidth = 135, FrameHeight = 240;
    private const int MilestoneMinutes = 100;

    private readonly HeadlessGame game;
    private readonly Random dice;
    private readonly Traveller traveller;
    private readonly Watchdog watchdog;
    private readonly (int Weight, Action Play)[] tricks;
    private readonly bool roamsOnly;
    private double secondsOfEarlierLaunches;

    /// <param name="roamsOnly">Between bouts he only looks on, for a scene such as the world map has no level to win.</param>
    public Monkey(HeadlessGame game, int seed, bool roamsOnly = false)
    {
        (this.game, dice, this.roamsOnly) = (game, new Random(seed), roamsOnly);
        (traveller, watchdog) = (new(game, Diary), new(game));
        Referee.Appoint();
        tricks =
        [
            (60, TapButton), (10, TapTwoButtons), (16, TapBlindly), (10, DragBlindly), (3, HoldThroughATrick),
            (16, WorkMechanism), (6, PlaySomeOrder), (16, Dawdle), (3, PressEscape), (12, Fight),
            (3, LoseFocus), (3, Minimise), (3, JumpClock), (2, Stall), (2, Relaunch), (1, UpsetAds), (2, Draw),
        ];
    }

    public Diary Diary { get; } = new();
    public int Deeds { get; private set; }
    public int Launches { get; private set; } = 1;
    public TimeSpan Played => TimeSpan.FromSeconds(secondsOfEarlierLaunches + Time.RealNow);

    /// <summary>The most levels that he ever had behind him, won or skipped.</summary>
    public int Furthest { get; private set; }

    private static bool HasFinished => LevelsController.Get.LevelPackIsComplete(LevelData.LevelType.STANDART);

    /// <summary>Plays for so much game time, and throws at the first fault.</summary>
    /// <param name="milestone">Told each time another hundred minutes of game time are behind him.</param>
    public void Play(TimeSpan duration, Action<int>? milestone = null)
    {
        var nextMilestone = MilestoneMinutes;
        while (Played < duration)
        {
            for (var left = dice.Next(LongestBout); left > 0; left--)
            {
                PlayTrick();
                traveller.GiveUpLevel();
                if (Application.WantsToQuit)
                    Relaunch();
                watchdog.Check();
            }
            Furthest = Math.Max(Furthest, LevelsController.Get.LevelsInPackIsComplete(LevelData.LevelType.STANDART, true));
            if (roamsOnly)
                Dawdle();
            else
                PlayProperly();
            watchdog.Check();
            for (; Played.TotalMinutes >= nextMilestone; nextMilestone += MilestoneMinutes)
                milestone?.Invoke(nextMilestone);
        }
    }

    private void PlayTrick()
    {
        Deeds++;
        var roll = dice.Next(tricks.Sum(trick => trick.Weight));
        tricks.First(trick => (roll -= trick.Weight) < 0).Play();
    }

    private void PlayProperly()
    {
        CalmAds();
        traveller.FindFreshLevel();
        watchdog.CheckAtRest();
        if (HasFinished && OneIn(3))
            StartOver();
        else if (Traveller.CellarIsOpen && OneIn(3))
            traveller.RaidCellar(mustWin: false);
        else if (Traveller.AdChestIsFull && OneIn(3))
            traveller.CollectAdChest();
        else
            Pick<Action>(traveller.WinNext, traveller.WinNext, PlaySomeOrder, PlaySomeOrder, Dawdle)();
        traveller.GiveUpLevel();
    }

    // Drawing has faults of its own, which a game without a window would never meet.
    private void Draw() => Screenshot.Take(FrameWidth, FrameHeight).Dispose();

    private bool OneIn(int chances) => dice.Next(chances) == 0;

    private T Pick<T>(params IReadOnlyList<T> items) => items[dice.Next(items.Count)];

    /// <summary>Up to so many seconds, and mostly few, since faults hide in short gaps.</summary>
    private float Moment(float longest) => longest * MathF.Pow(dice.NextSingle(), 3);
}
