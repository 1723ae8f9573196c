using Tovrin.Game.CoreServices.Tutorials;
using Tovrin.Game.Ui.Panels;
using static Tovrin.Game.CoreServices.Tutorials.TutorController;

namespace Tovrin.Game.Castle.Tutorials;

/// <summary>
/// While the knight's lesson is due, the castle holds still for a moment before he speaks, so that a tap made while
/// the castle comes in does not skip his first words; once they have been read, they are not said again.
/// </summary>
public sealed class UI_KnightCastleTutor : Component
{
    public const float HoldSeconds = 1;
    private const string ReadKey = "KnightFirstWordsRead";

    public required Entity BlockPress;
    public required UI_Panel KnightPanel1;

    public static bool FirstWordsRead => Store.GetInt(ReadKey) == 1;

    protected override void OnStart()
    {
        if (CastleLessons.IsDue(TYPE.Knight) && !FirstWordsRead)
            LessonQueue.Begin(nameof(TYPE.Knight), LessonQueue.LessonTurn.Knight, Hold);
    }

    private void Hold()
    {
        BlockPress.SetActive(true);
        Store.SetInt(KnightTutorialUnlock.Key, 2);
        Store.Flush();
        Run(After(HoldSeconds, () =>
        {
            BlockPress.SetActive(false);
            KnightPanel1.onHideAction = () =>
            {
                Store.SetInt(ReadKey, 1);
                Store.Flush();
            };
            // The chest lesson may have brought him in already; a second entrance would restart his words.
            if (!KnightPanel1.Entity.IsActive)
                KnightPanel1.Show();
        }));
    }
}
