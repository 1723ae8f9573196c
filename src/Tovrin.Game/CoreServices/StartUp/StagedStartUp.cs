namespace Tovrin.Game.CoreServices.StartUp;

/// <summary>Walks the stages of the start-up from the first, once a frame, as far as they pass.</summary>
public sealed class StagedStartUp(IReadOnlyList<Stage> stages, Action<float> report)
{
    private int passed;

    /// <returns>Whether every stage has passed.</returns>
    public bool Walk()
    {
        for (var i = 0; i < stages.Count; i++)
        {
            if (!stages[i].Passes())
                return false;
            if (i < passed)
                continue;
            passed++;
            if (stages[i].Progress is { } progress)
                report(progress);
        }
        return true;
    }
}
