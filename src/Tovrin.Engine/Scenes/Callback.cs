namespace Tovrin.Engine.Scenes;

/// <summary>The callbacks of a <see cref="Component"/>, each named as its method.</summary>
internal enum Callback
{
    OnStep,
    OnFrame,
    OnAnimate,
    OnLateFrame,
    OnCreate,
    OnEnable,
    OnStart,
    OnDisable,
    OnDestroy,
    OnFocus,
    OnPause,
}
