/*
 * Draws the button in its dungeon or its normal look and writes the level number beside the size
 * of the standard pack. UpdateButtonState does all the drawing from the current settings and level
 * data. It runs on each enabling and whenever dungeon mode is switched while the button is
 * enabled.
 */
using Tovrin.Game.CoreServices.Flow;
using Tovrin.Game.CoreServices.Settings;
using Tovrin.Game.Levels.Catalogue;
using LevelType = Tovrin.Game.Levels.Catalogue.LevelData.LevelType;

namespace Tovrin.Game.Ui.Buttons;

/// <summary>The castle's big play button, with the number of the level that it starts.</summary>
public sealed class UI_PlayFrame_PlayButton : Component
{
    public required Image playButtonImage;
    public required Picture greenPlayButton;
    public required Picture dungeonPlayButton;
    public required Image blickImage;
    public Color greenBlickColor = Color.White;
    public Color dungeonBlickColor = Color.White;
    public required Entity DungeonIcon1;
    public required Entity DungeonIcon2;
    public required Label levelNum;

    public void StartGame() => SceneLoader.Get.LoadNextLevel(LevelType.STANDART);

    public void DungeonModeUpdate() => UpdateButtonState();

    public void UpdateButtonState()
    {
        // Read from the settings rather than from the signal, so one handler serves both events.
        var inDungeon = SettingsController.DungeonOn;
        DungeonIcon1.SetActive(inDungeon);
        DungeonIcon2.SetActive(inDungeon);
        playButtonImage.Picture = inDungeon ? dungeonPlayButton : greenPlayButton;
        blickImage.Color = inDungeon ? dungeonBlickColor : greenBlickColor;

        var levels = LevelsController.Get;
        // The next level is one past the completed ones, unless the pack is finished. With 7 of 40
        // complete the label reads "8 / 40", and with all 40 it stays "40 / 40" instead of "41 /
        // 40".
        var next = levels.LevelsInPackIsComplete(LevelType.STANDART, true)
            + (levels.LevelPackIsComplete(LevelType.STANDART) ? 0 : 1);
        levelNum.Text = $"{next} / {levels.GetLevelsQuantity(LevelType.STANDART)}";
    }

    protected override void OnEnable()
    {
        WhileEnabled(SettingsController.DungeonOnEvent, DungeonModeUpdate);
        WhileEnabled(SettingsController.DungeonOffEvent, DungeonModeUpdate);
        // The mode may have changed while the button was disabled and heard no signal.
        UpdateButtonState();
    }
}
