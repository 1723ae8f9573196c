/*
 * Keeps the chest's animation, sounds and progress bar in step with AdChestManager. OnStart sets
 * the first look from the current count; after that NewAdsQuant moves the bar, OpenChest opens the
 * chest, and CloseChest shuts it and empties the bar. The bar exists only on demand: Bar creates
 * it when it is missing, and Open destroys it.
 */
using Tovrin.Game.CoreServices.Audio;
using Tovrin.Game.Ui.Effects;
using Tovrin.Game.Ui.Layout;
using Tovrin.Game.Ui.Panels;

namespace Tovrin.Game.Services.Ads.Chest;

/// <summary>The ad chest standing in the knight's hall: a bar over it fills with the ads, and it opens when it is full.</summary>
public sealed class AdTreasureChest : Component, IClickHandler
{
    public Skeleton? skeletonAnimation;
    public required SkeletonClip close, open, idle;
    public RandomPlaySound? openSounds, closeSounds;
    public required Template progressBarTemplate;
    public bool opened;

    private ProgressBar? progressBar;
    private Routine opening;

    /// <summary>A tap on the chest opens its panel, unless a panel stands in front of it.</summary>
    public void OnClick(PointerEvent pointer)
    {
        if (!UI_Panel.EnyBlockPanelIsOpened())
            AdChestManager.Get?.OpenPanel();
    }

    protected override void OnCreate() => skeletonAnimation ??= Entity.GetInChildren<Skeleton>();

    protected override void OnEnable()
    {
        WhileEnabled(AdChestManager.OpenChest, Open);
        WhileEnabled(AdChestManager.CloseChest, Close);
        WhileEnabled(AdChestManager.NewAdsQuant, () =>
        {
            // Bar would create a new bar here, so without this test an ad counted after the chest
            // filled would put one back over the open chest.
            if (!opened)
                Bar().SetVal(AdChestManager.CurFillVal, immediately: false);
        });
    }

    protected override void OnStart()
    {
        if (AdChestManager.IsReadyToGet)
            Open();
        else
            Bar().SetVal(AdChestManager.CurFillVal, immediately: true);
    }

    protected override void OnDestroy() => DestroyBar();

    private void Open()
    {
        opening.Stop();
        opening = Run(Opening());
        openSounds?.RandomPlay();
        DestroyBar();
        opened = true;
    }

    private void Close()
    {
        opened = false;
        Bar().SetVal(0, immediately: true);
        opening.Stop();
        skeletonAnimation?.Tracks.Play(0, close, loop: true);
        closeSounds?.RandomPlay();
    }

    private IEnumerable<Wait> Opening()
    {
        // Without a skeleton only the clips are skipped; Open still plays its sound and removes
        // the bar.
        if (skeletonAnimation is not { Tracks: var tracks })
            yield break;
        var entry = tracks.Play(0, open, loop: false);
        // The wait ends when the clip has run its length or when another clip has taken track 0.
        // In the second case idle is not played, so it cannot replace that other clip.
        yield return Wait.Until(() => tracks.Current(0) != entry || entry.TrackTime >= open.Duration);
        if (tracks.Current(0) == entry)
            tracks.Play(0, idle, loop: true).MixDuration = 0;
    }

    private ProgressBar Bar()
    {
        if (!Alive(progressBar))
            progressBar = WorldToCanvasCreator.Get!.Create(Entity, progressBarTemplate).Get<ProgressBar>()!;
        return progressBar;
    }

    private void DestroyBar()
    {
        if (Alive(progressBar))
            progressBar.Entity.Destroy();
        progressBar = null;
    }
}
