/*
 * Raises signals held in two lists, either by index or, for customEventList, step by step through
 * a counter that Reset returns to the start.
 */
namespace Tovrin.Game.CoreServices.Animation;

/// <summary>Lists of calls, wired in content, that are made by their number or one after another.</summary>
public sealed class CustomEvent : Component
{
    public readonly Signal onStart = new();

    public List<M_Event> customEventList = [];
    public List<M_Event> nonOrderedEvents = [];

    private int lastEventIndex;

    public void ExecuteEvent(int number) => Execute(customEventList, number);

    public void ExecuteNonOrderedEvent(int index) => Execute(nonOrderedEvents, index);

    public void ExecuteEventIncrement()
    {
        // The counter moves only when an entry was found. With two entries, a third call logs an
        // error and the counter stays at 2.
        if (Execute(customEventList, lastEventIndex))
            lastEventIndex++;
    }

    public void Reset() => lastEventIndex = 0;

    protected override void OnStart() => onStart.Raise();

    private bool Execute(List<M_Event> events, int index)
    {
        // A negative index or one past the end gives null instead of throwing.
        var found = events.ElementAtOrDefault(index);
        if (found == null)
            Log.Error($"{this} has no event {index}");
        found?.uEvent.Raise();
        return found != null;
    }
}
