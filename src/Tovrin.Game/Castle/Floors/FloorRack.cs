namespace Tovrin.Game.Castle.Floors;

/// <summary>The dresses that a resident owns and is not wearing, set out in her room. Each is named after its skin.</summary>
public sealed class FloorRack : Component
{
    public List<Entity> rackItems = [];

    /// <param name="additive">Changes only the dress of that name; otherwise shows it alone, or none.</param>
    public void SetActiveItem(string item, bool active, bool additive)
    {
        foreach (var dress in rackItems)
        {
            if (!additive)
                dress.SetActive(active && dress.Name == item);
            else if (dress.Name == item)
                dress.SetActive(active);
        }
    }

    public void HideAll() => rackItems.ForEach(dress => dress.SetActive(false));
}
