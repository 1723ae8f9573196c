namespace Tovrin.Game.Economy.Daily;

/// <summary>The bubble over the daily chest, which opens it too, whatever panel is open.</summary>
public sealed class DailyTreasureBubble : Component, IClickHandler
{
    public DailyTreasureChest? treasureChest;

    public void OnClick(PointerEvent pointer) => treasureChest?.ChestClickLogic();
}
