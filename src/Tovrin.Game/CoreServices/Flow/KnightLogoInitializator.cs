/*
 * Keeps the logo scene busy while the game starts up, then leads into play. OnStart seats the
 * knight, ties the progress bar to the start-up status and sets the frog idling, while OnFrame
 * polls until nothing holds the game back. It then calls SetOut, directly or as the callback of
 * the intro video, and SetOut starts the departure animations and the delayed level load.
 */
using Tovrin.Game.CoreServices.Animation;
using Tovrin.Game.CoreServices.Intro;
using Tovrin.Game.Levels.Creatures;
using Tovrin.Game.Services.Analytics;
using Tovrin.Game.Services.Consent;
using Tovrin.Game.Services.Notifications;
using Tovrin.Game.Ui.Effects;

namespace Tovrin.Game.CoreServices.Flow;

/// <summary>Runs the logo scene: the knight and the frog rest by the fire until the start-up and the intro are over.</summary>
public sealed class KnightLogoInitializator : Component
{
    private const float RestSeconds = 10000;
    private const float SitMix = 0.2f;
    private const float FrogMix = 0.1f;
    private const float RareIdleChance = 0.1f;

    public required SkeletonClip sitOnFire;
    public required AnimationReferenceChain startGameReference;
    public required CreatureSkeletalAnimator m_csa;
    public required CreatureSkeletalAnimator frogAnimator;
    public required SkeletonClip idle1;
    public required SkeletonClip idle2;
    public required SkeletonClip jump;
    public float frogDelaySaltoTime;
    public required Video videoPlayer;
    public float loadLevelDelay;
    public required Animator loadingAnimator;
    public required ProgressBar initProgress;

    /// <summary>Leaves the intro out.</summary>
    public bool skipWinAnimation;

    private bool isPlay;
    private bool frogHasLeft;

    public void ChangeInitStatus(float value) => initProgress.SetVal(value, immediately: false);

    protected override void OnStart()
    {
        AnalyticController.Get.globalGameState = EGlobalGameState.LOGO;
        // The signal brings later changes, so the status reached so far is shown by hand.
        ChangeInitStatus(Core.Get.InitStatus);
        WhileAlive(Core.InitializiationStatusChanged, ChangeInitStatus);
        m_csa.PlayAnimation(sitOnFire, RestSeconds, isLoop: true, force: false, SitMix);
        frogAnimator.skeletonAnimation?.FlipX = true;
        IdleFrog();
    }

    protected override void OnFrame()
    {
        // Initialization must be done, no notification window open and the consent given, all in
        // the same frame; isPlay then keeps the intro from starting twice.
        if (isPlay || !Core.Get.IsInited || NotificationController.IsOpened || !GDPRController.GDPRIsAccepted)
            return;
        isPlay = true;
        if (skipWinAnimation)
            SetOut();
        else
            videoPlayer.PlayVideo(SetOut);
    }

    private void IdleFrog()
    {
        if (frogHasLeft)
            return;
        // A Chance.Value of 0.5 picks idle1, and one of 0.05 picks idle2.
        frogAnimator.PlayAnimation(Chance.Value > RareIdleChance ? idle1 : idle2, loop: false, force: true, FrogMix);
        // Each idle asks for the next one on completion, until frogHasLeft breaks the chain.
        frogAnimator.AddOnAnimationCompleteEvent(IdleFrog);
    }

    private void SetOut()
    {
        m_csa.PlayAnimationChain(startGameReference, force: true);
        // The frog counts as gone only if PlayAnimation returns true; until then its idling goes
        // on. This delay and the one for the level both count from here, independently.
        Run(After(frogDelaySaltoTime, () => frogHasLeft = frogAnimator.PlayAnimation(jump, loop: true, force: false, FrogMix)));
        Run(After(loadLevelDelay, SceneLoader.Get.LoadFirstLevelFromLogo));
        loadingAnimator.SetTrigger("Hide");
    }
}
