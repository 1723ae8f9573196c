namespace Tovrin.Game.Levels.Creatures;

/// <summary>What moves a creature in the castle.</summary>
public enum EMoveableCreautureCastleMoveType
{
    Patroll,
    Input,
    Tap,
    Null,
}
