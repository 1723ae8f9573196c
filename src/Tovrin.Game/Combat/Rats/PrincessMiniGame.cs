/*
 * Drives the princess's animator and the background music through a rats level. OnStart runs the
 * opening, which later subscribes OnBossSpawned to the controller's onPlayTimeEnd; that signal
 * starts the fright sequence. SliceGameController reaches her through the static Get and calls
 * OnWin or OnLoose once the result is set, and both end in Finish.
 */
using Tovrin.Game.CoreServices.Animation;
using Tovrin.Game.CoreServices.Audio;
using Tovrin.Game.Mechanisms.Ropes;

namespace Tovrin.Game.Combat.Rats;

/// <summary>The princess who watches over the bag: she plays her music, takes fright at the bosses and cheers or weeps at the end.</summary>
public sealed class PrincessMiniGame : Component
{
    private const string CastleTutorKey = "RatsTutorState";
    private const int CastleTutorDone = 3;
    private const float Mix = 0.1f;
    private const float MusicSwitchSpeed = 50;
    private const float ReactionSeconds = 3.45f;

    public AnimationReferenceChain onBossReaction = new(), onStartAnimation = new(), onWin = new(), onLoose = new();
    public SkeletonClip? angryByBoss, hideMusicInstrument;
    public required SkeletalAnimator m_skeletalAnimator;
    public Sound? musicOnStart;

    public static PrincessMiniGame? Get { get; private set; }

    public void StartGame() => Run(OnStartGame());

    public void OnBossSpawned() => Run(IEBossSpawned());

    public void OnWin()
    {
        Log.Info($"Win the game");
        Finish(onWin);
    }

    public void OnLoose() => Finish(onLoose);

    protected override void OnCreate()
    {
        Get = this;
        // A stored value above 0 is moved to 3, while 0 is left alone, so a tutorial that has not
        // begun is not marked as done.
        if (Store.GetInt(CastleTutorKey) > 0)
        {
            Store.SetInt(CastleTutorKey, CastleTutorDone);
            Store.Flush();
        }
    }

    protected override void OnStart() => StartGame();

    protected override void OnDestroy()
    {
        // The test keeps an old princess from clearing the reference of a newer one that has
        // already taken her place.
        if (Get == this)
            Get = null;
    }

    private IEnumerable<Wait> OnStartGame()
    {
        var music = BackgroundMusicManager.Init();
        Log.Info($"Play music on start: {musicOnStart?.Name}");
        yield return Wait.Seconds(0.1f);
        music.SetChangeSpeed(MusicSwitchSpeed);
        music.CurMusicType = BackgroundMusicManager.MusicType.SecretPlace;
        // Together with the first wait this makes three seconds. The subscription below comes
        // after it, so an onPlayTimeEnd raised earlier is not heard.
        yield return Wait.Seconds(2.9f);
        if (SliceGameController.Get is { } game)
            WhileAlive(game.onPlayTimeEnd, OnBossSpawned);
        m_skeletalAnimator.PlayAnimation(onStartAnimation, force: false);
        World.Find<CutMouse>()?.IsGameStart();
    }

    private IEnumerable<Wait> IEBossSpawned()
    {
        // Force clears the special clip, so a running opening chain cannot refuse this one.
        // Without a clip the animator just logs, and the wait below is 0 seconds.
        m_skeletalAnimator.PlayAnimation(hideMusicInstrument, loop: false, force: true, mixTime: Mix);
        BackgroundMusicManager.Get?.MusicSetPaused(true);
        yield return Wait.Seconds(hideMusicInstrument?.Duration ?? 0);
        m_skeletalAnimator.PlayAnimation(angryByBoss, loop: true, force: true, mixTime: Mix);
        yield return Wait.Seconds(angryByBoss?.Duration ?? 0);
        // This chain is not forced: it starts if the angry clip's completion has cleared the
        // special clip, or if it opens with that same clip.
        m_skeletalAnimator.PlayAnimation(onBossReaction, force: false);
        yield return Wait.Seconds(ReactionSeconds);
        BackgroundMusicManager.Get?.MusicSetPaused(false);
    }

    private void Finish(AnimationReferenceChain chain)
    {
        if (BackgroundMusicManager.Get is { } music)
        {
            music.SetVolume(0);
            music.SetChangeSpeed(2);
        }
        // Force lets the ending cut into a reaction that is still playing and ignore the
        // animator's time lock.
        m_skeletalAnimator.PlayAnimation(chain, force: true);
    }
}
