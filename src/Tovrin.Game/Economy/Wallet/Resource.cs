using Tovrin.Game.CoreServices.Saving;

namespace Tovrin.Game.Economy.Wallet;

/// <summary>A stored amount, part of which can be held back from the display by blocks. Blocks are never saved.</summary>
public sealed class Resource(ResourceType type, int quantity)
{
    private readonly List<BlockItem> blockItems = [];

    public ResourceType GetResType => type;

    /// <summary>The whole amount, the blocked part included.</summary>
    public int Quantity { get; private set; } = Math.Clamp(quantity, 0, ResourcesController.MostCoins);

    /// <summary>The amount that may be shown.</summary>
    public int QuantityWithBlock => Quantity - blockItems.Sum(block => block.quant);

    /// <summary>A resource of the wallet's text, which holds coins unless it says otherwise.</summary>
    public static Resource LoadData(string? data, string? earlier, string name) =>
        SavedJson.Read<PackingStruct>(data, earlier, name) is { } saved ? new(saved.t, saved.q) : new(ResourceType.UNDEFINED, 0);

    public string SaveData() => Json.Write(new PackingStruct(type, Quantity));

    /// <summary>
    /// Adds, within the range a wallet holds. A spend larger than the shown part takes the rest from the newest blocks, so
    /// that what is shown never goes below zero.
    /// </summary>
    public void AddVal(int quant)
    {
        Quantity = (int)Math.Clamp((long)Quantity + quant, 0, ResourcesController.MostCoins);
        for (var excess = -QuantityWithBlock; excess > 0 && blockItems.Count > 0;)
        {
            var last = blockItems[^1];
            var taken = Math.Min(excess, last.quant);
            excess -= taken;
            if (taken == last.quant)
                blockItems.RemoveAt(blockItems.Count - 1);
            else
                blockItems[^1] = last with { quant = last.quant - taken };
        }
    }

    public void AddToBlock(int quant, Entity owner) => blockItems.Add(new(quant, owner));

    public int GetBlockedQuant(Entity owner) => blockItems.Find(block => block.owner == owner).quant;

    public void RemoveFromBlock(Entity owner) => blockItems.RemoveAll(block => block.owner == owner);

    public void Clear() => blockItems.Clear();

    private readonly record struct BlockItem(int quant, Entity owner);

    private sealed record PackingStruct(ResourceType t = ResourceType.COIN, [Within(0, ResourcesController.MostCoins)] int q = 0);
}
