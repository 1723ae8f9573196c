/*
 * Sets up the HUD and keeps it in step with the game's events. In the castle OnStart calls Init
 * itself; for a new level StartNewLevel does so and also closes the old results. Init resets the
 * controls, lets OnGameStart show those that the level needs, and then fills in the goal, the
 * level number and the hints. OnEnable ties the handlers, some of them in the other halves of this
 * class, to the events that they answer.
 */
using Tovrin.Game.Castle.Residents;
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Audio;
using Tovrin.Game.CoreServices.Flow;
using Tovrin.Game.CoreServices.Tutorials;
using Tovrin.Game.Economy.Hints;
using Tovrin.Game.Economy.Holidays;
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Services.Ads;
using Tovrin.Game.Ui.Panels;
using Condition = Tovrin.Game.Levels.Play.WinLooseCondition.Condition;
using LevelType = Tovrin.Game.Levels.Catalogue.LevelData.LevelType;

namespace Tovrin.Game.Ui.Hud;

/// <summary>The HUD of a level and of the castle: the play controls, the goal, and the panels that end a level.</summary>
public sealed partial class UI_GameCanvas : Singleton<UI_GameCanvas>
{
    public const string RestartPlacement = "Reload_Level";

    public UI_Panel? menuButton;
    public UI_Panel? menuPanel;
    public UI_Panel? skipButton;
    public UI_Panel? reloadButton;
    public UI_Panel? levelNumber;
    public Label? levelNumpParam;
    public BackgroundMusicChecker? MusicChecker_Level;

    /// <summary>What offers a restart for a life, and has no business on the screen once one is spent.</summary>
    public Entity? reloadLevelForLifeButton;

    /// <summary>Where the coins that the knight gathers are drawn to.</summary>
    public required Box suckPoint;

    /// <summary>
    /// ShowHideUI flips each entity on its own, so a mixture of shown and hidden ones stays a
    /// mixture, reversed.
    /// </summary>
    public List<Entity> hideableObject = [];

    /// <summary>Shown while their holiday packs can be played.</summary>
    public UI_EventButton[] uI_EventButtons = [];

    private static LevelsController Levels => LevelsController.Get;
    private static bool InCastle => SceneLoader.Get.CurSceneType == SceneType.CASTLE;

    public void StartNewLevel()
    {
        Init();
        CloseResults();
    }

    public void Init()
    {
        EventButtonsCheck();
        menuButton?.Show();
        // These three go off first, so that none is left over from an earlier level; OnGameStart
        // brings back only what suits the current one.
        skipButton?.Entity.SetActive(false);
        reloadButton?.Entity.SetActive(false);
        levelNumber?.Entity.SetActive(false);
        if (Levels.CurLevelIsGameplay)
        {
            if (Levels.CurLevelType != LevelType.RATS)
                MusicChecker_Level?.Entity.SetActive(true);
            OnGameStart();
        }
        // Runs in the castle too, and does nothing when the level has no win conditions.
        ShowGoal();

        // Once every level is won the last is played again, and keeps its number.
        levelNumpParam?.SetParameter("num", Levels.CurLevelIndex() + (Levels.IsLastLevel() ? 0 : 1));
        InitHints();
    }

    public void OnGameStart()
    {
        if (InCastle)
            return;
        // The princess check applies to both level types: a standard or new level offers the skip
        // only while no Princess is found in the world. Other types never show it from here.
        if (Levels.CurLevelType is LevelType.STANDART or LevelType.NEW_LEVEL && World.Find<Princess>() == null)
            skipButton?.Show();
        if (Levels.CurLevelType != LevelType.RATS)
            reloadButton?.Show();
        levelNumber?.Show();
    }

    /// <summary>
    /// Runs from Init and again whenever levels, tutorials or holiday events change, since each of
    /// these can alter the answer. A button needs a current pack that is unfinished and playable,
    /// and no tutorial waiting to be shown.
    /// </summary>
    public void EventButtonsCheck()
    {
        foreach (var button in uI_EventButtons)
        {
            var pack = HolidayEventsController.Get.GetCurrentEvent(button.EventType);
            button.Entity.SetActive(pack is not null && !pack.IsComplete() && !TutorController.Get.TutorsNeedToShow()
                && pack.CanPlay());
        }
    }

    public void HideSettings()
    {
        menuButton?.Hide();
        menuPanel?.Hide();
    }

    /// <summary>
    /// The reload is handed over as a callback and not called here, so the ad controller decides
    /// when it runs.
    /// </summary>
    public void RestartByAd() => AdController.Get.ShowInterstitial(RestartPlacement, false, SceneLoader.Get.ReloadScene);

    public void SpendLifeAction() => reloadLevelForLifeButton?.SetActive(false);

    public void ShowHideUI() => hideableObject.ForEach(part => part.SetActive(!part.ActiveSelf));

    /// <summary>
    /// Raises the same event as a real ending, so every listener reacts, and not only the HUD.
    /// </summary>
    public void Dev_WinEvent() => EventsController.OnGameOver.Raise(Condition.PLAYER_GET_GOLD, EGameEvent.Win);

    public void Dev_LoseEvent() => EventsController.OnGameOver.Raise(Condition.PLAYER_DIE, EGameEvent.Loose);

    public void Dev_Reload() => Scene.Load(Scene.Index);

    protected override void OnCreate()
    {
        // Must stay ahead of the early return below, or the button would be left without its
        // action when the tutorials are already gone.
        rewardAdButton?.Init("Save_Winstreak", 1, KeepWinstreak);
        if (TutorController.AlreadyDestroyed)
            return;

        // A tutorial of the castle that was under way when its scene ended is not taken up again.
        foreach (var type in Enum.GetValues<TutorController.TYPE>().Where(type => type != TutorController.TYPE.Hint))
        {
            // Only tutorials in progress are marked as done; those in another state keep it, and
            // the Hint type is left out altogether.
            if (TutorController.Get.GetSTATE(type) == TutorController.STATE.InProgress)
                TutorController.Get.SetSTATE(type, TutorController.STATE.Done);
        }
    }

    protected override void OnEnable()
    {
        // One ending reaches OnGameOver here, which in turn hides the controls and opens the
        // results.
        WhileEnabled(EventsController.OnGameOver, OnGameOver);
        WhileEnabled(EventsController.OnLifeSpend, SpendLifeAction);
        WhileEnabled(EventsController.GoToStore, ShowStoresPanel);
        WhileEnabled(HintController.HintsCountChange, UpdateHintCount);
        WhileEnabled(Localization.LanguageChanged, ShowGoal);
        WhileEnabled(LevelsController.LevelsCompleteUpdate, EventButtonsCheck);
        WhileEnabled(TutorController.TutorComplete, EventButtonsCheck);
        WhileEnabled(HolidayEventsController.EventsBecameCurrent, EventButtonsCheck);
    }

    /// <summary>
    /// Outside the castle nothing is set up here, and the HUD waits for StartNewLevel or Init to be
    /// called.
    /// </summary>
    protected override void OnStart()
    {
        if (InCastle)
            Init();
    }
}
