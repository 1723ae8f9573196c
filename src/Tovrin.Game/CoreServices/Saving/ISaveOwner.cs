namespace Tovrin.Game.CoreServices.Saving;

/// <summary>A manager on the core rig that owns fields of the save record. Owners are served in the rig's order.</summary>
public interface ISaveOwner
{
    /// <summary>
    /// Replaces the manager's whole state: at launch, before its creation callback, and again after a data reset.
    /// It may throw on a damaged field, and is then handed an empty record.
    /// </summary>
    void ReadFrom(SaveInfoPS record);

    void WriteTo(SaveInfoPS record);
}
