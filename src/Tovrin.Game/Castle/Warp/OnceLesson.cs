using Tovrin.Game.Castle.Tutorials;
using Tovrin.Game.Ui.Panels;

namespace Tovrin.Game.Castle.Warp;

/// <summary>A lesson that the castle gives once, when it is due, and whose pointer goes once its panel opens.</summary>
public abstract class OnceLesson : Component
{
    private bool given;

    /// <summary>The message of the panel that the lesson points at.</summary>
    protected abstract string PanelMessage { get; }

    protected abstract UI_Panel Lesson { get; }

    protected abstract UI_Panel? Pointer { get; }

    protected abstract bool IsDue { get; }

    /// <summary>Remembers that the lesson has been given, so that it is not given again.</summary>
    protected abstract void MarkGiven();

    protected override void OnEnable() => WhileEnabled(UI_Panel.Activate, Activate);

    protected override void OnStart()
    {
        if (IsDue)
            LessonQueue.Begin(GetType().Name, LessonQueue.LessonTurn.Boost, Give);
    }

    // One of these a visit: another that is due waits for the next.
    private void Give()
    {
        if (World.FindAll<OnceLesson>().Exists(other => other.given))
        {
            LessonQueue.End(GetType().Name);
            return;
        }
        given = true;
        MarkGiven();
        if (Pointer == null)
            Lesson.onHideAction = () => LessonQueue.End(GetType().Name);
        Lesson.Show();
    }

    private void Activate(string message)
    {
        if (message != PanelMessage)
            return;
        Pointer?.Hide();
        if (given)
            LessonQueue.End(GetType().Name);
    }
}
