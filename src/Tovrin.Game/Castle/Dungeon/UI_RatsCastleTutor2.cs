using Tovrin.Game.Castle.Tutorials;
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Ui.Panels;
using LevelType = Tovrin.Game.Levels.Catalogue.LevelData.LevelType;

namespace Tovrin.Game.Castle.Dungeon;

/// <summary>The frog's word once Sofia is home from the cellar: the rats will be back, and the door will knock again.</summary>
public sealed class UI_RatsCastleTutor2 : Component
{
    private const string ShownKey = "RatsTutorState2";
    private const string Lesson = "SofiaHome";

    public UI_Panel? FrogSayPanel;

    public void TryShow()
    {
        if (Store.GetInt(ShownKey) != 0 || FrogSayPanel == null)
        {
            LessonQueue.End(Lesson);
            return;
        }
        Store.SetInt(ShownKey, 1);
        Store.Flush();
        FrogSayPanel.onHideAction = () => LessonQueue.End(Lesson);
        FrogSayPanel.Show();
    }

    protected override void OnStart()
    {
        if (!CastleController.isSofiaEventActive && LevelsController.Get.LevelsInPackIsComplete(LevelType.RATS, true) > 0
            && Store.GetInt(ShownKey) == 0)
            LessonQueue.Begin(Lesson, LessonQueue.LessonTurn.Cellar, () => Run(ShowWhenFree()));
    }

    // After the castle's other lessons: one frog on the screen at a time.
    private IEnumerable<Wait> ShowWhenFree()
    {
        yield return Wait.Until(() => !UI_Panel.EnyBlockPanelIsOpened());
        TryShow();
    }
}
