namespace Tovrin.Game.Castle.Armor;

/// <summary>The stored form of the diamond armour: its pieces, its progress and the ads left in the day's window.</summary>
public sealed class ArmorJsonWrapData
{
    public int adRemain;

    /// <summary>The moment of the last step paid by an ad, as a stored moment; empty before the first.</summary>
    public string lastTimeUpdate = "";

    public float globalProgress;
    public List<ArmorData> armorDatas = [];
}

/// <summary>One stored piece of the armour. Its state is kept by name.</summary>
public sealed class ArmorData
{
    public string armorName = "";
    public string state = "";
    public int progress;
    public bool locked;
}
