namespace Tovrin.Game.Liquids.Mixing;

/// <summary>Holds a reaction back until enough different particles have mixed, so that one stray drop starts nothing.</summary>
internal sealed class ReactionGate
{
    private const int Room = 4;

    // Made with the level, with room for as many as a gate holds back, so that the first reaction allocates nothing.
    private readonly HashSet<int> firsts = new(Room), seconds = new(Room);

    public bool Is10Percent(Drop first, Drop second, float threshold)
    {
        firsts.Add(first.SolverIndex);
        seconds.Add(second.SolverIndex);
        if (firsts.Count <= threshold && seconds.Count <= threshold)
            return false;

        firsts.Clear();
        seconds.Clear();
        return true;
    }
}
