namespace Tovrin.Game.Liquids.Mixing;

/// <summary>Holds a reaction back until enough different particles have mixed, so that one stray drop starts nothing.</summary>
internal sealed class ReactionGate
{
    private readonly HashSet<int> firsts = [], seconds = [];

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
