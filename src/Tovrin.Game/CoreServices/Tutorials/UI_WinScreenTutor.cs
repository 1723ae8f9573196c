using Tovrin.Game.Economy.Victory;
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Services.Analytics;
using Tovrin.Game.Ui.Panels;
using static Tovrin.Game.CoreServices.Tutorials.TutorController;
using LevelType = Tovrin.Game.Levels.Catalogue.LevelData.LevelType;

namespace Tovrin.Game.CoreServices.Tutorials;

/// <summary>Sends the player from the victory screen to the castle when a tutorial waits there.</summary>
public sealed class UI_WinScreenTutor : Component
{
    public float showDelay = 3;
    public required Entity BlockPress;
    public required UI_Panel CharacterPanel;
    public required UI_Panel CastleButtonFocusPanel;
    public TYPE type;
    public required UI_FocusOnUIObject fingerObject;
    public Box? castleB;

    /// <summary>The victory screen shows a tutorial, which no interstitial may interrupt.</summary>
    public static bool IsTutorLevel { get; private set; }

    public int GetCurrentTutorIndex()
    {
        var config = GlobalConfigs.Get;
        int? level = type switch
        {
            TYPE.Knight => config.lvlKnightTutor,
            TYPE.Frog => config.lvlFrogTutor,
            TYPE.Olivia => config.lvlPrincessTutor,
            TYPE.DoubleReward => config.lvlDoubleRewardUnlock,
            TYPE.Sofi => config.lvlPrincess2Tutor,
            _ => null,
        };
        if (level == null)
            Log.Error($"Unknown type of tutor! ({type})");
        return level ?? -1;
    }

    protected override void OnCreate()
    {
        WhileAlive(RewardTaker.GoOutButtonsAppear, OnRewardTake);
        WhileAlive(RewardTaker.GoToCastleAction, GoToCastleAction);
    }

    protected override void OnDestroy() => IsTutorLevel = false;

    private void OnRewardTake()
    {
        if ((type == TYPE.DoubleReward && !GlobalConfigs.Get.storeInfo.AdsIsOn)
            || TutorController.Get.GetSTATE(type) != STATE.NeedShow
            || LevelsController.Get.CurLevelType != LevelType.STANDART)
        {
            return;
        }

        // Of several that wait, one guide is enough: all of them point at the same button.
        if (IsTutorLevel)
            return;
        fingerObject.FocusUIObject = castleB;
        IsTutorLevel = true;
        BlockPress.SetActive(true);

        // The guard lifts by the clock on the wall: a menu that stops the game's time on the victory screen must
        // still answer. The invitation itself waits for the game to run again.
        Run(After(showDelay, () => BlockPress.SetActive(false), realTime: true));
        Run(After(showDelay, CharacterPanel.Show));
    }

    private void GoToCastleAction()
    {
        if (!CastleButtonFocusPanel.Entity.IsActive)
            return;
        AnalyticController.Get.TutorialComplete(LevelsController.Get.CurLevelIndex() + 1);
        CastleButtonFocusPanel.Hide();
    }
}
