using Tovrin.Game.CoreServices.Flow;

namespace Tovrin.Game.Combat.Rats;

/// <summary>The screen of a lost rats level. The door must be opened again, so its only way out is home.</summary>
public sealed class UI_RatsLosePanel : Component
{
    public void BackToCastle() => SceneLoader.Get.LoadCastle();
}
