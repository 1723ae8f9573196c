/*
 * Shows a hit by particles and by a red flush of the skeleton. GetDamage calls ShowEffect before
 * it weighs resistances, so a resisted hit still shows its particles, but it reaches Tint only
 * when the hit was not resisted. OnCreate fills the effects that are still unset through
 * MakeEffect.
 */
using Tovrin.Game.CoreServices.Audio;

namespace Tovrin.Game.Levels.Creatures;

// What is seen and heard of a hit.
public sealed partial class Health
{
    public HealthBar? healthBar;
    public RandomPlaySound? damageSound;

    /// <summary>The skeleton that flushes red.</summary>
    public Skeleton? onHitMeshRenderer;
    public Color defaultColor = Color.Black;
    public Color redColor = new(1, 0, 0);
    public float fadeInSpeed = 25;
    public float fadeToFadeDelay = 0.2f;
    public float colorFadeOutSpeed = 7.5f;

    public Entity? parentParticles;
    public Template? PSHotDamageVFXTemplate, PSFrostDamageVFXTemplate, PSAcidDamageVFXPredab;
    public ParticleEffect? PSHotDamageVFX, PSFrostDamageVFX, PSAcidDamageVFX;

    private Routine tinting;

    public void Tint()
    {
        // Otherwise two flushes would write the same glow at once after quick hits.
        tinting.Stop();
        if (onHitMeshRenderer != null)
            tinting = Run(Flush(onHitMeshRenderer));
    }

    // The routine dies with the entity, and would leave a creature that comes back red.
    protected override void OnDisable() => onHitMeshRenderer?.Glow = defaultColor;

    private IEnumerable<Wait> Flush(Skeleton skeleton)
    {
        Log.Info("Tint");
        // The speeds are inverted into durations: by default 0.04 s to red, 0.2 s held and about
        // 0.13 s back.
        yield return Wait.For(Tween(1 / fadeInSpeed, t => skeleton.Glow = Color.Lerp(defaultColor, redColor, t)));
        yield return Wait.Seconds(fadeToFadeDelay);
        yield return Wait.For(Tween(1 / colorFadeOutSpeed, t => skeleton.Glow = Color.Lerp(redColor, defaultColor, t)));
    }

    private ParticleEffect? MakeEffect(Template? template)
    {
        if (template == null || parentParticles == null)
            return null;
        return template.Instantiate<ParticleEffect>(parentParticles, parentParticles.Position, Prepare);

        // Or it would play by itself whenever the creature comes out of a teleport.
        static void Prepare(Entity copy)
        {
            // Has to come before SetActive, as enabling is what starts an effect that still has
            // PlayOnEnable set.
            copy.AllInChildren<ParticleEffect>(includeInactive: true).ForEach(effect => effect.PlayOnEnable = false);
            copy.SetActive(true);
        }
    }

    private void ShowEffect(DamageType type)
    {
        // Compares whole values, not bits: ACID is 6 and shares the bit of COLD, yet shows no
        // frost. MECHANIC and OMNI have no particles.
        var effect = type switch
        {
            DamageType.HOT => PSHotDamageVFX,
            DamageType.COLD => PSFrostDamageVFX,
            DamageType.ACID => PSAcidDamageVFX,
            _ => null,
        };
        // An unset effect fails this test too, and one that still plays is not restarted.
        if (effect is { IsPlaying: false })
            effect.Play();
    }
}
