using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Flow;
using Tovrin.Game.Economy.Wallet;
using Tovrin.Game.Levels.Play;
using Tovrin.Game.Mechanisms;

namespace Tovrin.Game.Tests.Economy;

/// <summary>What the tests of the economy do and read again and again.</summary>
internal static class EconomyPlay
{
    public static int Balance => ResourcesController.Get.GetResource(ResourceType.COIN);

    /// <summary>The text of the one visible label whose path ends like this.</summary>
    public static string Text(string path) => HeadlessGame.VisibleLabels.Single(label => $"{label.Entity}".EndsWith(path)).Text;

    public static bool IsShown(string name) => World.Find(name) != null;

    extension(HeadlessGame game)
    {
        public void TapAndWait(string path, float seconds = 0.5f)
        {
            game.Tap(path);
            game.Wait(seconds);
        }

        public void TapAndLoad(string path)
        {
            game.TapAndWait(path, 0.1f);
            Assert.True(SceneLoader.Get.IsBusy);
            game.WaitForCurtain();
        }

        /// <summary>Reports a condition, and waits until its result screen has all its buttons.</summary>
        public void EndLevel(WinLooseCondition.Condition condition)
        {
            EventsController.OnCondition.Raise(condition);
            game.Wait(7);
        }

        public void Pull(int id)
        {
            game.WaitUntil(() => ActionsController.Get?.IsBusy() == false);
            var (from, to, seconds) = World.FindAll<InteractableObject>().Single(mechanism => mechanism.iD == id).Gesture;
            game.Drag(Camera.Main!.WorldToScreen(from), Camera.Main.WorldToScreen(to), seconds);
            game.Wait(1);
        }
    }
}
