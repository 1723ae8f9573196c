namespace Tovrin.Engine.Animation.Skeletons;

/// <summary>
/// A hold on one playing of a clip, for whoever keeps it past the frame in which it was handed out. Once the entry stands
/// for a later playing, the hold reaches nothing. The default hold reaches nothing.
/// </summary>
public readonly struct HeldEntry
{
    private readonly TrackEntry? entry;
    private readonly int serial;

    public HeldEntry(TrackEntry? entry) => (this.entry, serial) = (entry, entry?.Serial ?? 0);

    /// <summary>The playing held, while its entry still stands for it.</summary>
    public TrackEntry? Entry => entry?.Serial == serial ? entry : null;

    /// <summary>Whether an entry is still the playing held.</summary>
    public bool Holds(TrackEntry? other) => other is not null && Entry == other;
}
