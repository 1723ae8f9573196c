using Tovrin.Game.Castle;
using Tovrin.Game.CoreServices.Flow;

namespace Tovrin.Game.Tests.Castle;

/// <summary>What the castle's tests do there: go in, and touch what is in the world.</summary>
internal static class CastleVisit
{
    public static CastleController Enter(HeadlessGame game)
    {
        SceneLoader.Get.LoadCastle();
        game.WaitUntil(() => CastleController.Get != null);
        game.WaitForCurtain();
        return CastleController.Get!;
    }

    public static void TapWorld(this HeadlessGame game, Vector2 point) => game.Tap(Camera.Main!.WorldToScreen(point));
}
