using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Tutorials;
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Levels.Loading;
using Tovrin.Game.Services.Analytics;
using Tovrin.Game.Ui.Panels;
using static Tovrin.Game.CoreServices.Tutorials.TutorController;
using LevelType = Tovrin.Game.Levels.Catalogue.LevelData.LevelType;

namespace Tovrin.Game.Economy.Hints;

/// <summary>Has the frog explain the hint button at the start of each level, until the player has used it.</summary>
public sealed class UI_HintTutor : Component
{
    private const string RestartedKey = "HintTutorState";
    private const float Courtesy = 0.2f;

    public TYPE type = TYPE.Hint;
    public required UI_Panel FrogPanel;

    /// <summary>The finger that points at the button.</summary>
    public required UI_Panel HintPanel;

    private Routine waitingToSpeak;

    protected override void OnEnable()
    {
        if (!GlobalConfigs.Get.hintSettings.isActive)
            return;
        WhileEnabled(EventsController.OnGameStart, Explain);
        WhileEnabled(HintController.TryToGetHint, Complete);
        WhileEnabled(EventsController.OnLevelRestart, MarkRestart);
    }

    private static void MarkRestart()
    {
        Store.SetInt(RestartedKey, 1);
        Store.Flush();
    }

    private void Explain()
    {
        waitingToSpeak.Stop();
        // A level with an objective starts a second time when that has been read.
        if (!LevelLoader.LevelLoaded
            && GlobalConfigs.Get.storeInfo.AdsIsOn
            && HintController.Get is { HintsIsAvail: true, HintsCount: > 0 }
            && TutorController.Get.GetTutorInProgress(type)
            && LevelsController.Get.CurLevelType is LevelType.STANDART or LevelType.NEW_LEVEL)
        {
            waitingToSpeak = Run(Speak());
            TutorController.Get.SetSTATE(type, STATE.InProgress);
        }
    }

    // Other windows open at the start of a level too, and the frog lets them go first.
    private IEnumerable<Wait> Speak()
    {
        yield return Wait.RealSeconds(Courtesy);
        while (UI_Panel.EnyBlockPanelIsOpened())
            yield return Wait.Frame;
        FrogPanel.Show();
    }

    private void Complete()
    {
        if (HintPanel.Entity.IsActive)
            HintPanel.Hide();
        AnalyticController.Get.TutorialComplete(LevelsController.Get.CurLevelIndex() + 1);
        TutorController.Get.SetSTATE(type, STATE.Done);
    }
}
