using Tovrin.Game.Levels.Loading;
using Tovrin.Game.Liquids.Placeholders;

namespace Tovrin.Game.Liquids.Flasks;

/// <summary>Prepares what a level's flasks hold, far out of sight and before the liquid engine is set up.</summary>
public sealed class InitFlaskEmmitter
{
    /// <summary>The clouds that have not been thrown yet, with their effects.</summary>
    public static OrderedDictionary<Entity, List<ParticleEffect>> gazDict { get; } = [];

    public void Init(List<Flask> flasks)
    {
        gazDict.Clear();
        foreach (var flask in flasks)
        {
            for (var i = 0; i < flask.maxFlaskCount; i++)
                Prepare(flask);
        }
    }

    private static void Prepare(Flask flask)
    {
        var store = new Vector2(flask.flaskType switch
        {
            Flask.EFlaskType.Lava => -100,
            Flask.EFlaskType.Acid => -125,
            _ => -150,
        });
        if (flask.flaskType != Flask.EFlaskType.Gas)
        {
            if (flask.liquidTemplate?.Instantiate<EmitFromTemplate>(LevelLoader.GarbageParent, store) is { } liquid)
                (liquid.isFlask, liquid.capacity) = (true, flask.capacity);
        }
        else if (flask.gaztemplate?.Instantiate(LevelLoader.GarbageParent, store) is { } cloud)
        {
            gazDict[cloud] = cloud.AllInChildren<ParticleEffect>();
            gazDict[cloud].ForEach(effect => effect.Stop());
        }
    }
}
