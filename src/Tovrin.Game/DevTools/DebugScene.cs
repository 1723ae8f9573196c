using Tovrin.Game.Levels.Creatures;

namespace Tovrin.Game.DevTools;

/// <summary>Hands the knight of a test scene to the developer, who steers him with the arrows or A and D.</summary>
public sealed class DebugScene : Component
{
    private const float HandSpeed = 10;

    protected override void OnCreate()
    {
        Log.Info($"Set hero debug input allowed");
        if (Hero.instance is { } knight)
            (knight.manualMovement, knight.motionSpeed) = (true, HandSpeed);
    }
}
