using Tovrin.Game.CoreServices;
using Tovrin.Game.Levels.Loading;
using Tovrin.Game.Levels.Play;

namespace Tovrin.Game.Mechanisms;

/// <summary>The level's input lock: one mechanism moves at a time, and none once the level is decided.</summary>
public sealed class ActionsController : Singleton<ActionsController>
{
    public static readonly Signal ActionBusy = new();
    public static readonly Signal ActionRelease = new();

    private bool globalLock;
    private bool locked;
    private Routine release;

    public bool IsBusy() =>
        locked || (GlobalConfigs.Get.playerBusyMatter ? GameplayController.Get?.IsInputAllowed() != true : globalLock);

    public bool Lock()
    {
        if (IsBusy())
            return false;
        locked = true;
        ActionBusy.Raise();
        return true;
    }

    public void Unlock(float releaseDelay)
    {
        if (!IsBusy())
            return;
        release.Stop();
        if (releaseDelay > 0)
            release = Run(After(releaseDelay, Release));
        else
            Release();
    }

    public void ReleaseGlobalLock() => globalLock = false;

    protected override void OnEnable()
    {
        WhileEnabled(WinLooseCondition.PrepareToGameOver, () => globalLock = true);
        WhileEnabled(EventsController.OnGameOver, (_, outcome) => globalLock |= outcome != EGameEvent.Restart);
        WhileEnabled(LevelLoader.OnLoadLevel, OpenForNewLevel);
    }

    private void Release()
    {
        ActionRelease.Raise();
        locked = false;
    }

    // A mechanism that was moving when the last level went is gone, and would never hand the lock back.
    private void OpenForNewLevel()
    {
        release.Stop();
        locked = false;
        ReleaseGlobalLock();
    }
}
