using Tovrin.Game.Castle.Residents;
using Tovrin.Game.Ui.Panels;

namespace Tovrin.Game.Castle.Tutorials;

/// <summary>
/// Shows a resident's room to the castle once, when the key that opens it is still 0 though the resident lives here:
/// the rescue normally opens it, and this catches a castle that has the resident without the key.
/// </summary>
internal static class ResidentReveal
{
    public static void Once(string key, Princess.EPrincessType kind, UI_Panel panel)
    {
        if (Store.GetInt(key) != 0 || CastleController.Get?.allActivePrincesses.Exists(resident => resident.princessType == kind) != true)
            return;
        Store.SetInt(key, 1);
        Store.Flush();
        CastleController.Get.RefreshHallButtons();
        // What the reveal opens is open at once; its words wait for their turn.
        LessonQueue.Begin(key, LessonQueue.LessonTurn.MovedIn, () =>
        {
            panel.onHideAction = () => LessonQueue.End(key);
            panel.Show();
        });
    }
}
