namespace Tovrin.Engine.Animation;

/// <summary>A motion through keys in order of time, which holds still before the first and after the last.</summary>
internal sealed class KeyedMotion((float Time, float Value, Ease Ease)[] keys) : IMotion
{
    public float At(float time)
    {
        int next = 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;
        if (next == 0 || next == keys.Length)
            return keys[Math.Max(0, next - 1)].Value;

        var (from, to) = (keys[next - 1], keys[next]);
        float span = to.Time - from.Time;
        float t = (time - from.Time) / span;
        float eased = float.Lerp(from.Value, to.Value, to.Ease.At(t));
        return to.Ease == Ease.Smooth ? eased + span * t * (1 - t) * ((1 - t) * SlopeAt(next - 1) - t * SlopeAt(next)) : eased;
    }

    // The harmonic mean of the slopes on both sides carries speed through a key and never overshoots a held or turning one.
    private float SlopeAt(int key)
    {
        if (key == 0 || key == keys.Length - 1)
            return 0;
        float before = SlopeAfter(key - 1), after = SlopeAfter(key);
        return before * after > 0 ? 2 * before * after / (before + after) : 0;
    }

    private float SlopeAfter(int key) => (keys[key + 1].Value - keys[key].Value) / (keys[key + 1].Time - keys[key].Time);
}
