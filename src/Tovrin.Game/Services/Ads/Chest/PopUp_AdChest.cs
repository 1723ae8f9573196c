using Tovrin.Game.CoreServices.Audio;
using Tovrin.Game.Ui.Panels;

namespace Tovrin.Game.Services.Ads.Chest;

/// <summary>
/// A card that shows the ad chest's count rising after each counted ad: for a moment, or a little longer with the chest
/// opening when that ad filled it.
/// </summary>
public sealed class PopUp_AdChest : Component
{
    private const float ShowSeconds = 2;
    private const float OpenedShowSeconds = 4;

    // The share of the fill covered in a second.
    private const float FillSpeed = 2;

    public required UI_Panel popupPanel;
    public required Label counter;
    public required Image filler;
    public UiSkeleton? skeleton;
    public SkeletonClip? openAnim, closeAnim;
    public RandomPlaySound? OpenSounds;
    public bool opened;

    private Routine fillRoutine;

    public void AdWatched()
    {
        var continuing = opened;
        if (!opened)
        {
            Entity.SetActive(true);
            popupPanel.Show();

            // A fresh card shows the chest shut, whatever it showed the last time.
            if (skeleton != null && closeAnim != null)
                skeleton.Tracks.Play(0, closeAnim, loop: true);
        }
        fillRoutine.Stop();
        fillRoutine = Run(Fill(continuing));
        opened = true;
    }

    protected override void OnEnable()
    {
        WhileEnabled(AdController.FullScreenAdViewed, AdWatched);
        AdWatched();
    }

    protected override void OnDisable()
    {
        fillRoutine.Stop();
        opened = false;
    }

    private IEnumerable<Wait> Fill(bool continuing)
    {
        var (count, full) = (AdChestManager.Count, AdChestManager.AdsToCollect);
        if (count <= full)
        {
            counter.Text = $"{count - 1} / {full}";
            var (from, to) = (continuing ? filler.Fill : (float)(count - 1) / full, (float)count / full);
            for (var share = 0f; share < 1; share += FillSpeed * Time.RealDelta)
            {
                filler.Fill = float.Lerp(from, to, share);
                yield return Wait.Frame;
            }
            filler.Fill = to;
            counter.Text = $"{count} / {full}";
        }
        else
        {
            filler.Fill = 1;
            counter.Text = $"{full} / {full}";
            PlayOpen();
        }

        if (count == full)
        {
            PlayOpen();
            yield return Wait.RealSeconds(OpenedShowSeconds);
        }
        else
        {
            yield return Wait.RealSeconds(ShowSeconds);
        }
        opened = false;
        popupPanel.Hide();
    }

    private void PlayOpen()
    {
        if (skeleton == null || openAnim == null || !skeleton.Entity.IsActive)
            return;
        skeleton.Tracks.Play(0, openAnim, loop: false);
        OpenSounds?.RandomPlay();
    }
}
