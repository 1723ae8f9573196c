/*
 * Holds one id of the shared pause stack from enabling to disabling, so other pauses outlast its
 * own.
 */
namespace Tovrin.Game.CoreServices.Clock;

/// <summary>Pauses the game while it is enabled.</summary>
public sealed class TimeStopper : Component
{
    public Behaviour behaviour = Behaviour.ENABLE_DISABLE;

    private int? stopId;

    public enum Behaviour
    {
        NONE,
        ENABLE_DISABLE,
    }

    protected override void OnEnable()
    {
        if (behaviour == Behaviour.ENABLE_DISABLE)
            stopId = OfflineTimeController.AddStopGame();
    }

    protected override void OnDisable()
    {
        // The held id decides, not the behaviour, which may have changed since the pause began.
        if (stopId is { } id)
            OfflineTimeController.ReleaseStopGame(id);
        stopId = null;
    }
}
