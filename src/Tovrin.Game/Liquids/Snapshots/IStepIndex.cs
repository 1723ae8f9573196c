namespace Tovrin.Game.Liquids.Snapshots;

/// <summary>Keeps a record for each step of a level, that is, for each mechanism worked.</summary>
public interface IStepIndex
{
    void AddStepIndex();
}
