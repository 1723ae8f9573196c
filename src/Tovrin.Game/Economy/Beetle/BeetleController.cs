using Tovrin.Game.CoreServices.Saving;
using Tovrin.Game.Economy.Wallet;
using Tovrin.Game.Levels.Creatures;
using Tovrin.Game.Levels.Loading;
using Tovrin.Game.Ui.Panels;

namespace Tovrin.Game.Economy.Beetle;

/// <summary>The beetle on the HUD, which can be sent once in a level to fetch the hidden reward nearest to the knight.</summary>
public sealed class BeetleController : Component
{
    private const string TaughtKey = "BeetleTaught";
    private const float Tilt = 35;
    private const float Darkening = 0.8f;

    /// <summary>Holds the button, and is shown only in levels that hide something.</summary>
    public required Entity perch;

    public required Button beetleButton;
    public required Template beetleTemplate;
    public required CountBadge beetleCountText;

    /// <summary>Shown beside the beetle in the first level that has one, until the player has sent it once.</summary>
    public UI_Panel? pointer;

    private BeetleFlight beetleInstance = null!;
    private BeetleFlight? flying;

    public void FlyToHiddenReward()
    {
        if (flying != null)
            return;
        if (HiddenReward.GetClosestReward(Hero.instance?.Entity.Position ?? default) is not { } reward)
        {
            Log.Info("[REWARD] No closest reward awailable");
            return;
        }
        if (SaveLoad.GetBugs() <= 0)
            return;
        SaveLoad.AddBugs(-1);
        Store.SetInt(TaughtKey, 1);
        pointer?.Hide();
        Log.Info($"Fly to closest reward: {reward.Entity.Name}");
        beetleInstance.figure.Color = Color.Lerp(Color.White, Color.Black, Darkening);
        flying = NewBeetle();
        flying.Fetch(reward);
    }

    protected override void OnCreate()
    {
        beetleInstance = NewBeetle();
        beetleInstance.Entity.SiblingIndex = beetleButton.Entity.SiblingIndex + 1;
        WhileAlive(SaveLoad.BugsAdded, (count, _) => beetleCountText.Show(count));
        WhileAlive(LevelLoader.OnLoadLevel, StartLevel);
    }

    private BeetleFlight NewBeetle() =>
        beetleTemplate.Instantiate<BeetleFlight>(perch, beetleButton.Entity.Position, beetle => beetle.LocalRotation = Tilt);

    // The HUD is kept from level to level.
    private void StartLevel()
    {
        flying?.Entity.Destroy();
        flying = null;
        beetleInstance.figure.Color = Color.White;
        perch.SetActive(HiddenReward.hiddenRewards.Count > 0);
        beetleCountText.Show(SaveLoad.GetBugs());
        if (perch.ActiveSelf && Store.GetInt(TaughtKey) == 0 && SaveLoad.GetBugs() > 0)
            pointer?.Show();
        else
            pointer?.Entity.SetActive(false);
    }
}
