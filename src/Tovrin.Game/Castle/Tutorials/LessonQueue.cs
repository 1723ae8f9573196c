using Tovrin.Game.CoreServices;

namespace Tovrin.Game.Castle.Tutorials;

/// <summary>
/// The castle's lessons take turns: one that comes due while another is under way waits until that one has ended, and of
/// those that come due together the resident's own goes first. Outside the castle a lesson starts at once.
/// </summary>
public sealed class LessonQueue : Singleton<LessonQueue>
{
    private readonly List<(string Name, LessonTurn Turn, Action Start)> waiting = [];
    private string? running;

    /// <summary>The order in which lessons that are due together are given.</summary>
    public enum LessonTurn { Resident, Knight, MovedIn, Boost, Cellar, Play }

    /// <summary>Gives a lesson, or a part of it, in its turn; the parts of one lesson share its name.</summary>
    public static void Begin(string name, LessonTurn turn, Action start)
    {
        if (Get is not { } queue || queue.running == name)
            start();
        else
            queue.waiting.Add((name, turn, start));
    }

    /// <summary>A lesson has ended: the next may begin.</summary>
    public static void End(string name)
    {
        if (Get is { } queue && queue.running == name)
            queue.running = null;
    }

    // Lessons come due as the castle's objects start, so the choice waits for all of them.
    protected override void OnLateFrame()
    {
        if (running != null || waiting.Count == 0)
            return;
        var next = waiting.MinBy(lesson => lesson.Turn).Name;
        running = next;
        foreach (var part in waiting.FindAll(lesson => lesson.Name == next))
        {
            waiting.Remove(part);
            part.Start();
        }
    }
}
