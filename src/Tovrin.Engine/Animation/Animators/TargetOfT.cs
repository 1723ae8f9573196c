/*
 * Remembers a value just before keys first change it, sets it through the delegates that Follow
 * returns, and puts it back on Restore.
 */
namespace Tovrin.Engine.Animation.Animators;

/// <summary>A target of one type. Without a way to blend, it jumps from key to key.</summary>
internal sealed class Target<T>(Func<T> get, Action<T> set, Func<T, T, float, T>? blend = null) : Target
{
    private T rest = default!;
    private bool moved;

    public Type ValueType { get; init; } = typeof(T);

    public override Action<float> Follow(Timeline timeline)
    {
        var values = Array.ConvertAll(timeline.Keys, key => (T)Binder.Read(key.Value, ValueType, null)!);
        return time =>
        {
            // Read once for all timelines on this target, so a later clip does not take an earlier
            // one's pose for the rest value.
            if (!moved)
                (rest, moved) = (get(), true);
            var (from, to, share) = timeline.Locate(time);
            set(blend == null ? values[from] : blend(values[from], values[to], share));
        };
    }

    public override void Restore()
    {
        if (moved)
            set(rest);
        moved = false;
    }
}
