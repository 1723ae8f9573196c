namespace Tovrin.Game.CoreServices.Audio;

/// <summary>The ways in which sound and music players move a speaker's volume.</summary>
internal static class SpeakerFades
{
    private const float CloseEnough = 0.01f;

    public static void Play(this Speaker speaker, Sound? clip, float volume)
    {
        speaker.Clip = clip;
        speaker.Volume = volume;
        speaker.Play();
    }

    public static IEnumerable<Wait> CrossFade(this Speaker speaker, Sound? clip, float volume)
    {
        yield return Wait.EndOfFrame;
        speaker.Volume /= 2;
        yield return Wait.EndOfFrame;
        speaker.Play(clip, 0);
        yield return Wait.EndOfFrame;
        speaker.Volume = volume / 2;
        yield return Wait.EndOfFrame;
        speaker.Volume = volume;
    }

    /// <summary>Falls to silence in a straight line, in real time.</summary>
    public static IEnumerable<Wait> FadeOut(this Speaker speaker, float perSecond)
    {
        while (speaker.Volume > 0)
        {
            yield return Wait.EndOfFrame;
            speaker.Volume -= Time.RealDelta * perSecond;
        }
    }

    /// <summary>Closes a share of the remaining distance each second of game time, then settles on the target.</summary>
    public static IEnumerable<Wait> Approach(this Speaker speaker, float target, Func<float> speed)
    {
        target = Maths.Clamp01(target);
        while (MathF.Abs(speaker.Volume - target) > CloseEnough)
        {
            yield return Wait.EndOfFrame;
            speaker.Volume = Maths.Lerp(speaker.Volume, target, Time.Delta * speed());
        }
        speaker.Volume = target;
    }
}
