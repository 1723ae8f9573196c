using Tovrin.Game.CoreServices;

namespace Tovrin.Game.Liquids.Flasks;

/// <summary>A kind of bottle that the player can throw, as the configuration describes it.</summary>
public sealed class Flask
{
    public string nameDescrpt = "";
    public EFlaskType flaskType;

    /// <summary>The throws of this kind that a level allows.</summary>
    public int maxFlaskCount;

    public Template? liquidTemplate, gaztemplate;
    public Placeholders.EmitFromTemplate.Capacity capacity = Placeholders.EmitFromTemplate.Capacity.Em140;

    private static bool isInited;

    public enum EFlaskType { Lava, Water, Acid, Gas }

    public static List<Flask> all { get; } = [];

    public static void Init()
    {
        if (!isInited)
            all.AddRange(GlobalConfigs.Get.flasks);
        isInited = true;
    }
}
