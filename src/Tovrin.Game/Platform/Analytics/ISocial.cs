namespace Tovrin.Game.Platform.Analytics;

/// <summary>A social network's measuring service.</summary>
public interface ISocial
{
    const string TutorialCompleted = "tutorial_completed";
    const string LevelAchieved = "level_achieved";

    bool IsInitialized { get; }

    void Initialize(Action done);

    void ActivateApp();

    void LogAppEvent(string name);

    /// <summary>Answers with the link's target, which is empty when there is none.</summary>
    void FetchDeferredAppLink(Action<string> answered);
}
