namespace Tovrin.Game.Levels.Catalogue.Unlocking;

/// <summary>Something about the player's progress that an <see cref="Expression"/> can ask for.</summary>
public abstract record Condition
{
    public abstract bool IsMet();

    public sealed record Condition_LevelPackComplete(LevelType LevelType) : Condition
    {
        public override bool IsMet() => LevelsController.Get.LevelPackIsComplete(LevelType);
    }

    public sealed record Condition_LevelsInLevelPackComplete(LevelType LevelType, int Quantity) : Condition
    {
        public override bool IsMet() => LevelsController.Get.LevelsInPackIsComplete(LevelType, true) >= Quantity;
    }
}
