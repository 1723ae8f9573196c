/*
 * Pays its resource out once and stores a flag for it, then on each later creation destroys the
 * entity at once if that flag is set.
 */
using System.Globalization;
using Tovrin.Game.Castle.Map.Village;

namespace Tovrin.Game.Castle.Map;

/// <summary>A heap of wood, stone, charcoal or gold on the map, which the knight carries off to the village once.</summary>
public sealed class ResourceItem : Component
{
    public int resourceCount = 5;
    public EResourceType resourceType;

    public enum EResourceType { NULL = 0, Wood = 1, Stone = 2, Charcoal = 3, Gold = 4 }

    public bool isResourceTaken
    {
        get => Store.GetInt(TakenKey) == 1;
        set => Store.SetInt(TakenKey, value ? 1 : 0);
    }

    /// <summary>
    /// Built from the name and the sum of the coordinates, so a heap named Wood at (2, 3) uses
    /// resource_Wood5; renaming or moving it makes it count as untaken.
    /// </summary>
    private string TakenKey =>
        "resource_" + Entity.Name + (Entity.Position.X + Entity.Position.Y).ToString(CultureInfo.InvariantCulture);

    public void TakeFromMap()
    {
        Log.Info($"<color=#42e382>Knight pick item: [{Entity.Name}]:[{resourceType}]</color>");
        PlayerData.IncrementResourceCount(resourceType, resourceCount);
        isResourceTaken = true;
        UI_MapCanvas.Get?.pickUpSound?.RandomPlay();
        Entity.Destroy();
    }

    protected override void OnCreate()
    {
        if (isResourceTaken)
            Entity.Destroy();
    }
}
