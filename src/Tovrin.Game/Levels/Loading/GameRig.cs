using Tovrin.Game.CoreServices.Tutorials;
using Tovrin.Game.Economy.Treasure;
using Tovrin.Game.Levels.Play;
using Tovrin.Game.Mechanisms.Ropes;
using Tovrin.Game.Ui.Hud;
using LevelType = Tovrin.Game.Levels.Catalogue.LevelData.LevelType;

namespace Tovrin.Game.Levels.Loading;

/// <summary>What all levels of one type share: the phases, the outcome counter and the HUD. It outlives each level.</summary>
public sealed class GameRig : Component
{
    public LevelType levelType;
    public required GameplayController gameplayController;
    public required UI_GameCanvas gameCanvas;
    public required WinLooseCondition winLooseCondition;
    public TutorUnlocker? tutorUnlocker;
    public GlowRopesManager? glowRopesManager;
    public CoinsSucker? coinsSucker;

    public void Init()
    {
        gameplayController.Init();
        gameCanvas.StartNewLevel();
        winLooseCondition.Init();
        tutorUnlocker?.Init();
        coinsSucker?.Init();
        glowRopesManager?.Init();
    }
}
