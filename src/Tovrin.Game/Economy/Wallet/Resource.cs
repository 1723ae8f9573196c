namespace Tovrin.Game.Economy.Wallet;

/// <summary>A stored amount, part of which can be held back from the display by blocks. Blocks are never saved.</summary>
public sealed class Resource(ResourceType type, int quantity)
{
    private readonly List<BlockItem> blockItems = [];

    public ResourceType GetResType => type;

    /// <summary>The whole amount, the blocked part included.</summary>
    public int Quantity { get; private set; } = quantity;

    /// <summary>The amount that may be shown.</summary>
    public int QuantityWithBlock => Quantity - blockItems.Sum(block => block.quant);

    public static Resource LoadData(string? data) =>
        Json.Read<PackingStruct>(data) is { } saved ? new(saved.t, saved.q) : new(ResourceType.UNDEFINED, 0);

    public string SaveData() => Json.Write(new PackingStruct(type, Quantity));

    public void AddVal(int quant) => Quantity += quant;

    public void AddToBlock(int quant, Entity owner) => blockItems.Add(new(quant, owner));

    public int GetBlockedQuant(Entity owner) => blockItems.Find(block => block.owner == owner).quant;

    public void RemoveFromBlock(Entity owner) => blockItems.RemoveAll(block => block.owner == owner);

    public void Clear() => blockItems.Clear();

    private readonly record struct BlockItem(int quant, Entity owner);

    private sealed record PackingStruct(ResourceType t, int q);
}
