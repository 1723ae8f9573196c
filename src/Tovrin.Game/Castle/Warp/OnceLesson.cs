namespace Tovrin.Game.Castle.Warp;

/// <summary>A lesson that the castle gives once, when its stored state says that it is due, and whose pointer goes once its panel opens.</summary>
public abstract class OnceLesson : Component
{
    /// <summary>The state under which the castle marks the lesson due (1) and given (2).</summary>
    protected abstract string StateKey { get; }

    /// <summary>The message of the panel that the lesson points at.</summary>
    protected abstract string PanelMessage { get; }

    protected abstract UI_Panel Lesson { get; }

    protected abstract UI_Panel? Pointer { get; }

    protected override void OnEnable() => WhileEnabled(UI_Panel.Activate, Activate);

    // One lesson a visit: another that is due waits for the next.
    protected override void OnStart()
    {
        if (Store.GetInt(StateKey) != 1
            || World.FindAll<OnceLesson>().Exists(other => other != this && other.Lesson.Entity.IsActive))
            return;
        Store.SetInt(StateKey, 2);
        Store.Flush();
        Lesson.Show();
    }

    private void Activate(string message)
    {
        if (message == PanelMessage)
            Pointer?.Hide();
    }
}
