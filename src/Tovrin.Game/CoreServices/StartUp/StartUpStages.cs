namespace Tovrin.Game.CoreServices.StartUp;

/// <summary>What the start-up waits for, in order.</summary>
internal static class StartUpStages
{
    public static Stage[] All() =>
    [
        Stage.Of(() => LevelsController.Get, 0.5f),
        Stage.Of(() => SettingsController.Get, 0.15f),
    ];
}
