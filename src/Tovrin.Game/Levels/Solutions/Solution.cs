namespace Tovrin.Game.Levels.Solutions;

/// <summary>The moves of one play of a level, written as a list such as <c>[2, wait 3, 1]</c>.</summary>
public sealed class Solution(IReadOnlyList<Move> moves) : IContentValue<Solution>
{
    public IReadOnlyList<Move> Moves => moves;

    /// <summary>The ids of the mechanisms that it works, in order: what the hints follow.</summary>
    public int[] Path => [.. moves.OfType<Move.Work>().Select(work => work.Id)];

    /// <summary>Whether the frog can show all of it. A stroke between places works no mechanism that he could light.</summary>
    public bool CanBeHinted => !moves.OfType<Move.Touch>().Any();

    public static Solution Read(ContentNode node) => new([.. node.Items.Select(Move.Read)]);

    public override string ToString() => $"[{string.Join(", ", moves.Select(move => move.Text))}]";
}
