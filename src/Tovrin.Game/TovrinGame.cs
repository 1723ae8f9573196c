using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Saving;
using Tovrin.Game.Levels.Catalogue;

namespace Tovrin.Game;

/// <summary>The game's entry point, which the window and the headless driver share.</summary>
public static class TovrinGame
{
    public const string Title = "Tovrin";

    private const string Catalogue = "Catalogue";

    /// <summary>Boots the engine and asks for the first scene, which the first frame builds.</summary>
    public static void Start(BootOptions options)
    {
        GameLoop.Boot(options with { Assemblies = [typeof(TovrinGame).Assembly, .. options.Assemblies] });
        GlobalConfigs.Install(options.Config);
        ContentCheck.Enforce(Resources.Load<BuildSettingsData>(Catalogue), Resources.Find<BuildSettingsData>(Catalogue)!);

        // The save holds the player's language, which the first scene's first frame must already speak, whichever it is.
        SaveLoad.Init();
        Scene.Load(options.Scene ?? ProjectSettings.Current.Scenes[0]);
    }
}
