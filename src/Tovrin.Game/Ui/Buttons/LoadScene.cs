namespace Tovrin.Game.Ui.Buttons;

/// <summary>Lets a button leave the scene.</summary>
public sealed class LoadScene : Component
{
    public void GoToCastle() => SceneLoader.Get.LoadCastle();

    public void GoToEnd() => SceneLoader.Get.LoadEndOfTheGame();

    public void GoToMap() => SceneLoader.Get.LoadSceneByName("WorldMap");

    public void GoToVillage() => SceneLoader.Get.LoadSceneByName("Village");
}
