namespace Tovrin.Game.Ui.Effects;

/// <summary>How a chest's panel brings its chest in and out: a quick fade with the panel itself shown half-way in.</summary>
public static class ChestFade
{
    // The share of the fade covered in a second.
    private const float Speed = 6;
    private const float ShowAt = 0.5f;

    /// <summary>Fades in from nothing, showing the panel half-way; or shows it out at once and fades away.</summary>
    public static IEnumerable<Wait> Fade(Graphic chest, float targetAlpha, Action callback)
    {
        var step = Time.Step;
        if (targetAlpha >= chest.Alpha)
        {
            chest.Alpha = 0;
            var shown = false;
            while (chest.Alpha < targetAlpha - step)
            {
                chest.Alpha += step * Speed;
                if (!shown && chest.Alpha >= ShowAt)
                {
                    shown = true;
                    callback();
                }
                yield return Wait.RealSeconds(step);
            }
            if (!shown)
                callback();
        }
        else
        {
            chest.Alpha = 1;
            callback();
            while (targetAlpha < chest.Alpha - step)
            {
                chest.Alpha -= step * Speed;
                yield return Wait.RealSeconds(step);
            }
        }
        chest.Alpha = targetAlpha;
    }
}
