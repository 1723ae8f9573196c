namespace Tovrin.Game.CoreServices.Clock;

/// <summary>The kinds of recharge.</summary>
public enum TimerType
{
    DAYLY,
}
