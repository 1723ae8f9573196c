using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Ui.Effects;
using LevelType = Tovrin.Game.Levels.Catalogue.LevelData.LevelType;

namespace Tovrin.Game.Ui.Journey;

/// <summary>A bar that fills, glowing, up to the share of the standard levels that are won.</summary>
public sealed class JourneyBar : Component
{
    private const float CurtainSeconds = 0.5f;
    private const float FillSeconds = 0.9f;

    public required Image fill;
    public required ScaleGlow glow;

    /// <summary>The share that lies under the bar's icon, and so counts for nothing.</summary>
    public float hidden = 0.1f;

    protected override void OnStart() => Run(Fill());

    private IEnumerable<Wait> Fill()
    {
        var levels = LevelsController.Get;
        var won = (float)levels.LevelsInPackIsComplete(LevelType.STANDART, true) / levels.GetLevelsQuantity(LevelType.STANDART);
        fill.Fill = hidden;
        yield return Wait.Seconds(CurtainSeconds);
        glow.Active = won > 0;
        yield return Wait.For(Tween(FillSeconds, t => fill.Fill = float.Lerp(hidden, 1, won * Maths.SmoothStep(t))));
        glow.Active = false;
    }
}
