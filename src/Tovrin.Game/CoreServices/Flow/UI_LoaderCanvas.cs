using Tovrin.Game.Levels.Loading;

namespace Tovrin.Game.CoreServices.Flow;

/// <summary>The root of a curtain, which outlives the scene that it covers.</summary>
public sealed class UI_LoaderCanvas : Component
{
    public required InterLevelBinder binder;

    /// <summary>A curtain that leads into a level stays shut until the level is built.</summary>
    public void BinderInit(bool nextLevelIsGameplay) => binder.Init(nextLevelIsGameplay);

    /// <summary>Called by the last frame of the opening animation.</summary>
    public void Opened()
    {
        Log.Info("The curtain is open");
        Entity.Destroy();
    }

    protected override void OnCreate() => Entity.KeepAcrossScenes();
}
