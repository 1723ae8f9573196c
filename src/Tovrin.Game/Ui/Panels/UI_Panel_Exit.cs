namespace Tovrin.Game.Ui.Panels;

/// <summary>The question whether to leave the game.</summary>
public sealed class UI_Panel_Exit : UI_Panel
{
    public void OkButton() => BackButtonController.Get.Exit();

    public void CancelButton() => Close();

    public void Close() => BackButtonController.Get.ClosePanel(this);
}
