namespace Tovrin.Game.Services.Analytics;

/// <summary>The castle's boosters.</summary>
public enum Booster
{
    DoubleReward,
    TimeReward,
    WarpReward,
}
