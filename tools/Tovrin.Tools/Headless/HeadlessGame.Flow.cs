using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Dialogues;
using Tovrin.Game.CoreServices.Flow;
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Services.Consent;

namespace Tovrin.Tools.Headless;

// Short cuts past the start-up.
public sealed partial class HeadlessGame
{
    private const int MostTaps = 60;
    private const float SecondsPerTap = 0.5f;

    /// <summary>Starts the game and goes straight into a level: see <see cref="EnterLevel"/>.</summary>
    public static HeadlessGame StartInLevel(string level, string config = "{}")
    {
        var game = Start(config);
        game.EnterLevel(level);
        return game;
    }

    /// <summary>
    /// Accepts the privacy dialog, starts a level by its id or its file's name, and waits for the curtain to open.
    /// </summary>
    public void EnterLevel(string level)
    {
        var info = LevelsController.Get.GetAnyLevel(level) ?? throw new ContentException($"There is no level '{level}'.");
        if (!GDPRController.GDPRIsAccepted)
            GDPRController.RecordConsent();
        World.Find<LoadLogo>()?.Remove();
        World.Find<KnightLogoInitializator>()?.Remove();
        WaitForCurtain();
        SceneLoader.Get.LoadGameplayLevel(info);
        WaitForCurtain();
    }

    /// <summary>Taps through a dialogue, if one is open.</summary>
    public void ReadDialogue()
    {
        for (var taps = 0; taps < MostTaps && World.Find<UI_Panel_DialoguePanel>() is { } panel; taps++)
        {
            Tap(Screen.Size / 2);
            ComesTrue(() => !panel.IsLive, SecondsPerTap);
        }
    }

    /// <summary>Runs until a scene switch or level start that is under way has ended and its curtain is gone.</summary>
    public void WaitForCurtain() => WaitUntil(() => !SceneLoader.Get.IsBusy && World.Find<UI_LoaderCanvas>() == null);
}
