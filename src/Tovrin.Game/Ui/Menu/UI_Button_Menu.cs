using Tovrin.Game.CoreServices.Tutorials;
using Tovrin.Game.Levels.Catalogue;

namespace Tovrin.Game.Ui.Menu;

/// <summary>Opens the settings menu: on a tap, and when a level is minimised while a tutorial is pending.</summary>
public sealed class UI_Button_Menu : Component
{
    public required UI_MenuPanel panel;

    public void ShowMenu() => panel.ShowMenuPanel();

    protected override void OnPause(bool paused)
    {
        if (paused && !Application.WantsToQuit && LevelsController.Get.CurLevelIsGameplay && IsPending(TutorController.Get))
            ShowMenu();
    }

    private static bool IsPending(TutorController tutors) =>
        tutors.Rats_TutorInProgress()
        || tutors.GetTutorInProgress(TutorController.TYPE.Olivia)
        || tutors.GetTutorInProgress(TutorController.TYPE.Frog)
        || tutors.GetTutorInProgress(TutorController.TYPE.Sofi);
}
