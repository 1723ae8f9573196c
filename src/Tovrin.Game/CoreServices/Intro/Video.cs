using Tovrin.Game.CoreServices.Saving;
using Tovrin.Game.CoreServices.Settings;
using Tovrin.Game.Services.Analytics;

namespace Tovrin.Game.CoreServices.Intro;

/// <summary>Shows the intro once to each new player, with subtitles and a way to skip it.</summary>
public sealed class Video : Component
{
    private const string SaveKey = "videoSave";
    private const float LeadInSeconds = 1;
    private const float FadeSeconds = 0.5f;

    public required FilmPlayer videoPlayer;
    public required Label subtitlesText;
    public SubtitleItem[] subtitles = [];
    public required Entity videoObject;

    /// <summary>Darkens the scene before the film, and lifts from it afterwards.</summary>
    public required Image veil;

    private Action? watchAction;
    private bool isShowing;
    private Routine subtitlesCoroutine;
    private Routine appearDisappearTextCorotuine;

    /// <summary>Runs the action when the intro is over, which for one who has seen it is at once.</summary>
    public void PlayVideo(Action action)
    {
        watchAction = action;
        if (Load())
        {
            SendEvent();
            return;
        }
        Entity.SetActive(true);
        Run(After(Wait.RealSeconds(LeadInSeconds - FadeSeconds), () => Run(FadeVeil(0, 1).Then(Begin))));
    }

    /// <summary>Mends a damaged record of the intro at launch, so that it does not show again for it.</summary>
    internal static void MendStored() => SavedJson.MendStored<PackingStruct>(SaveKey);

    public void Skip() => Finish(skipped: true);

    protected override void OnCreate() => WhileAlive(videoPlayer.Ended, Watched);

    protected override void OnDisable() => EndSilence();

    // A damaged record, or a member of it, comes back from the backup, so that damage does not show the intro again.
    private static bool Load() =>
        SavedJson.Read<PackingStruct>(Store.GetString(SaveKey), Store.GetEarlierString(SaveKey), SaveKey)?.vW == true;

    private static void Save()
    {
        Store.SetString(SaveKey, Json.Write(new PackingStruct(vW: true)));
        Store.Flush();
    }

    // The stored switches stay as they are, so that quitting halfway does not leave the game silent for good.
    private void Begin()
    {
        var muted = !SettingsController.SoundsOn && !SettingsController.MusicOn;
        isShowing = true;
        SettingsController.AdsSoundOn = false;
        videoObject.SetActive(true);
        veil.Alpha = 0;
        videoPlayer.Play(muted);
        subtitlesCoroutine = Run(ShowSubtitles());
    }

    private void Watched(FilmPlayer source) => Finish(skipped: false);

    private void Finish(bool skipped)
    {
        if (!isShowing)
            return;
        AnalyticController.Get.IntroVideoEnd(skipped, videoPlayer.Clock);
        videoPlayer.Stop();
        subtitlesCoroutine.Stop();
        videoObject.SetActive(false);
        veil.Alpha = 1;
        Run(FadeVeil(1, 0));
        EndSilence();
        Save();
        SendEvent();
    }

    private void EndSilence()
    {
        if (isShowing)
            SettingsController.AdsSoundOn = true;
        isShowing = false;
    }

    private void SendEvent()
    {
        (var action, watchAction) = (watchAction, null);
        action?.Invoke();
    }

    private IEnumerable<Wait> ShowSubtitles()
    {
        foreach (var item in subtitles)
        {
            yield return Wait.Until(() => videoPlayer.Clock >= item.startShowTime);
            subtitlesText.Term = item.translateKey;
            Fade(0, 1);
            yield return Wait.Until(() => videoPlayer.Clock >= item.endShowTime);
            Fade(1, 0);
        }
    }

    private IEnumerable<Wait> FadeVeil(float from, float to) =>
        Tween(FadeSeconds, t => veil.Alpha = float.Lerp(from, to, t), realTime: true);

    private void Fade(float from, float to)
    {
        appearDisappearTextCorotuine.Stop();
        appearDisappearTextCorotuine =
            Run(Tween(FadeSeconds, t => subtitlesText.Alpha = float.Lerp(from, to, t), realTime: true));
    }

    /// <summary>A line, and when it comes and goes by the film's clock.</summary>
    public sealed class SubtitleItem
    {
        public required Term translateKey;
        public float startShowTime;
        public float endShowTime;
    }

    private sealed record PackingStruct(bool vW);
}
