namespace Tovrin.Game.Liquids.Sounds;

/// <summary>A sound that grows with each of many small events and dies away between them.</summary>
internal static class Swells
{
    public static void Swell(this Speaker speaker, float gain, float most)
    {
        speaker.Volume = MathF.Min(speaker.Volume + gain, most);
        if (!speaker.IsPlaying)
            speaker.Play();
    }

    public static void Ebb(this Speaker speaker, float perSecond)
    {
        if (!speaker.IsPlaying)
            return;
        speaker.Volume -= perSecond * Time.Delta;
        if (speaker.Volume <= 0)
            speaker.Stop();
    }
}
