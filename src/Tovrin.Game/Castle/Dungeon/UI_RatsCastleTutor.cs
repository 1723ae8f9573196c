using Tovrin.Game.Castle.Floors;
using Tovrin.Game.Castle.Tutorials;
using Tovrin.Game.Ui.Panels;

namespace Tovrin.Game.Castle.Dungeon;

/// <summary>The frog's hint the first time Sofia is away: he points the player to the knocking door.</summary>
public sealed class UI_RatsCastleTutor : Component
{
    private const string Lesson = "RatsDoor";

    public UI_Panel? FrogSayPanel1, DoorFocusPanel;

    protected override void OnEnable() => WhileAlive(CastleUpgradeController.DungeonDoorPressedEvent, () =>
    {
        DoorFocusPanel?.Hide();
        LessonQueue.End(Lesson);
    });

    // After the castle's other lessons: one frog on the screen at a time.
    protected override void OnStart()
    {
        if (CastleController.isSofiaEventActive && Store.GetInt(CastleController.RatsTutorKey) == 0)
            LessonQueue.Begin(Lesson, LessonQueue.LessonTurn.Cellar, () => Run(HintWhenFree()));
    }

    private IEnumerable<Wait> HintWhenFree()
    {
        yield return Wait.Until(() => !UI_Panel.EnyBlockPanelIsOpened());
        Store.SetInt(CastleController.RatsTutorKey, 1);
        Store.Flush();
        FrogSayPanel1?.Show();
    }
}
