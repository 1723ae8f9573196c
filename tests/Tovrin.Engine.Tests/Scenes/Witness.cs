namespace Tovrin.Engine.Tests.Scenes;

/// <summary>Writes its life-cycle callbacks into a shared diary, and lets a test act inside them.</summary>
public sealed class Witness(List<string> diary) : Component
{
    public Action<string>? react;

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected override void OnFocus(bool focused) => Note(focused ? "focus" : "blur");

    protected override void OnPause(bool paused) => Note("pause");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    private void Note(string callback)
    {
        diary.Add($"{Entity.Name}.{callback}");
        react?.Invoke(callback);
    }
}
