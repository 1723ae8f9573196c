using System.Globalization;

namespace Tovrin.Game.Economy.Shop.Wheels.Sectors;

/// <summary>One sector of the wheel of fortune: its prize, as its text shows it, its chance, and its highlight.</summary>
public sealed class SectorController : Component
{
    private const float SelectedScale = 1.3f;
    private const float SelectedGlow = 0.7f;

    public required Label countText;
    public required Image background;
    public required Image glow;
    public int chanceOfDrop;
    public SectorType type;

    private Animator? animator;

    public int ChanceOfDrop => chanceOfDrop;
    public SectorType Type => type;

    /// <summary>The prize as the text shows it: for coins, the coins that the player sees.</summary>
    public int Count => int.TryParse(countText.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var count) ? count : 0;

    public void ShowSelectedAnimation() => Run(Highlight("Selecting", SelectedScale, SelectedGlow));

    public void ShowUnselectedAnimation() => Run(Highlight("Unselecting", 1, 0));

    protected override void OnCreate() => animator = Get<Animator>();

    private IEnumerable<Wait> Highlight(string trigger, float scale, float glowAlpha)
    {
        if (animator != null)
        {
            animator.Enabled = true;
            animator.SetTrigger(trigger);
            yield return Wait.Until(() => animator.IsPlaying);
            yield return Wait.Until(() => !animator.IsPlaying);
            animator.Enabled = false;
        }
        background.Entity.Scale = glow.Entity.Scale = new Vector2(scale);
        glow.Color = glow.Color.WithAlpha(glowAlpha);
    }
}
