namespace Tovrin.Game.Castle.Warp;

/// <summary>A lesson whose state is a number of its own in the store: the castle marks it due (1) and given (2).</summary>
public abstract class KeyedLesson : OnceLesson
{
    private const int Due = 1, Given = 2;

    protected abstract string StateKey { get; }

    protected override bool IsDue => Store.GetInt(StateKey) == Due;

    protected override void MarkGiven()
    {
        Store.SetInt(StateKey, Given);
        Store.Flush();
    }
}
