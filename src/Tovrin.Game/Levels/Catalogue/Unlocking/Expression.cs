namespace Tovrin.Game.Levels.Catalogue.Unlocking;

/// <summary>Conditions on a pack, joined strictly from left to right. The catalogue's own packs carry none.</summary>
public sealed class Expression
{
    public Condition? firstOperand;
    public NextOperand[] nextOperands = [];

    public enum Operation
    {
        OR,
        AND,
    }

    public bool IsMet() => firstOperand == null || nextOperands.Aggregate(firstOperand.IsMet(), (met, next) =>
        next.Operation == Operation.AND ? met & next.Condition.IsMet() : met | next.Condition.IsMet());

    public sealed record NextOperand(Operation Operation, Condition Condition);
}
