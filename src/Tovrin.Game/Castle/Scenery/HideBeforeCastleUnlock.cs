using Tovrin.Game.CoreServices;
using Tovrin.Game.Levels.Catalogue;
using LevelType = Tovrin.Game.Levels.Catalogue.LevelData.LevelType;

namespace Tovrin.Game.Castle.Scenery;

/// <summary>Keeps a way to the castle out of sight until the player has come far enough for the castle to open.</summary>
public sealed class HideBeforeCastleUnlock : Component
{
    protected override void OnEnable()
    {
        if (LevelsController.Get.LevelsInPackIsComplete(LevelType.STANDART, true) < GlobalConfigs.Get.castleAppearOffset)
            Entity.SetActive(false);
    }
}
