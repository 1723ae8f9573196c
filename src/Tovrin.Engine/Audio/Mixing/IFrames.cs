namespace Tovrin.Engine.Audio.Mixing;

/// <summary>Reads a sound frame by frame, as a left and a right sample.</summary>
internal interface IFrames
{
    /// <summary>False at the end of the sound.</summary>
    bool Read(out Vector2 frame);

    void Rewind();
}
