using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Flow;

namespace Tovrin.Game.Levels.Loading;

/// <summary>Opens a curtain once the scene or the level behind it is ready.</summary>
public sealed class InterLevelBinder : Singleton<InterLevelBinder>
{
    public required Animator anim;

    private bool waitLevelStartEvent;

    public void Init(bool nextLevelIsGameplay) => waitLevelStartEvent = nextLevelIsGameplay;

    /// <summary>Called by the animation when the curtain has shut.</summary>
    public void ReadyToSwitch() => SceneLoader.Get.SwitchLevel();

    protected override void OnCreate()
    {
        WhileAlive(SceneLoader.SceneSwitched, () => OpenIf(!waitLevelStartEvent));
        WhileAlive(LevelLoader.OnLoadLevel, () => OpenIf(waitLevelStartEvent));
    }

    private void OpenIf(bool awaited)
    {
        if (awaited)
            anim.SetTrigger("Hide");
    }
}
