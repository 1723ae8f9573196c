using Tovrin.Game.CoreServices;

namespace Tovrin.Game.Ui.Layout;

/// <summary>Makes pieces of interface that follow things in the world.</summary>
public sealed class WorldToCanvasCreator : Singleton<WorldToCanvasCreator>
{
    public required Entity parentTr;
    public required Box targetCanvas;

    public WorldToCanvasUpdater Create(Entity trackingTransform, Template template)
    {
        var updater = template.Instantiate<WorldToCanvasUpdater>(parentTr);
        updater.Init(trackingTransform, targetCanvas);
        return updater;
    }
}
