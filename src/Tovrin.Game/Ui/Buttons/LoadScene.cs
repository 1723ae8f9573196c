using Tovrin.Game.CoreServices.Flow;
using Tovrin.Game.Economy.Shop;

namespace Tovrin.Game.Ui.Buttons;

/// <summary>Lets a button leave the scene, or open the shop over it.</summary>
public sealed class LoadScene : Component
{
    public void GoToCastle() => SceneLoader.Get.LoadCastle();

    public void GoToShop() => ShopHandler.OpenShop();

    public void GoToEnd() => SceneLoader.Get.LoadEndOfTheGame();

    public void GoToMap() => SceneLoader.Get.LoadSceneByName(SceneLoader.MapScene);

    public void GoToVillage() => SceneLoader.Get.LoadSceneByName("Village");
}
