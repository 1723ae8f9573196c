using Tovrin.Game.Castle.Tutorials;
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Tutorials;
using Tovrin.Game.Levels.Catalogue;
using LevelType = Tovrin.Game.Levels.Catalogue.LevelData.LevelType;

namespace Tovrin.Game.Castle.Scenery;

/// <summary>The castle's own controls: the boost buttons, shown as the player's progress earns them, and a group that can be hidden.</summary>
public sealed class UICastle : Component
{
    private const string PlayArrowKey = "PlayArrowFirstTime";
    private const string WarpLessonKey = "WarpTutorState";
    private const string SpeedLessonKey = "AccelerationRewardTutorState";

    public required Entity DoubleRewardButton, FasterRewardButton, WarpButton;
    public required Box LeftBottomButons;

    /// <summary>Leaves the buttons as the scene shows them.</summary>
    public bool debug;

    public Entity? playArrow;
    public List<Entity> hideableObjects = [];
    public bool show = true;

    public static UICastle? Get { get => Live(ref field); private set; }

    public void OpenCloseUI()
    {
        show = !show;
        hideableObjects.ForEach(item => item.SetActive(show));
    }

    protected override void OnCreate() => Get = this;

    private static void MarkLessonDue(Entity button, string key)
    {
        if (button.IsActive && Store.GetInt(key) == 0)
            Store.SetInt(key, 1);
    }

    protected override void OnEnable()
    {
        if (debug)
            return;
        var (config, tutor) = (GlobalConfigs.Get, TutorController.Get);
        var completed = LevelsController.Get.LevelsInPackIsComplete(LevelType.STANDART, true);
        DoubleRewardButton.SetActive(tutor.GetSTATE(TutorController.TYPE.DoubleReward) != TutorController.STATE.NotShown
            || completed >= config.lvlDoubleRewardUnlock);
        FasterRewardButton.SetActive(completed >= config.lvlFasterRewardUnlock);
        WarpButton.SetActive(tutor.GetSTATE(TutorController.TYPE.Olivia) != TutorController.STATE.NotShown
            || completed >= config.lvlWarpUnlock);
        LeftBottomButons.Rebuild();

        // A boost's lesson waits for the first visit that shows its button.
        MarkLessonDue(WarpButton, WarpLessonKey);
        MarkLessonDue(FasterRewardButton, SpeedLessonKey);
        // The way to play is shown once, on the first visit ever, when that visit's lessons are over.
        if (Store.Has(PlayArrowKey))
        {
            playArrow?.SetActive(false);
        }
        else
        {
            Store.SetInt(PlayArrowKey, 1);
            LessonQueue.Begin(PlayArrowKey, LessonQueue.LessonTurn.Play, () => playArrow?.SetActive(true));
        }
    }
}
