namespace Tovrin.Game.Castle.Warp;

/// <summary>A lesson that the castle gives once, when it is due, and whose pointer goes once its panel opens.</summary>
public abstract class OnceLesson : Component
{
    /// <summary>The message of the panel that the lesson points at.</summary>
    protected abstract string PanelMessage { get; }

    protected abstract UI_Panel Lesson { get; }

    protected abstract UI_Panel? Pointer { get; }

    protected abstract bool IsDue { get; }

    /// <summary>Remembers that the lesson has been given, so that it is not given again.</summary>
    protected abstract void MarkGiven();

    protected override void OnEnable() => WhileEnabled(UI_Panel.Activate, Activate);

    // One lesson a visit: another that is due waits for the next.
    protected override void OnStart()
    {
        if (!IsDue || World.FindAll<OnceLesson>().Exists(other => other != this && other.Lesson.Entity.IsActive))
            return;
        MarkGiven();
        Lesson.Show();
    }

    private void Activate(string message)
    {
        if (message == PanelMessage)
            Pointer?.Hide();
    }
}
