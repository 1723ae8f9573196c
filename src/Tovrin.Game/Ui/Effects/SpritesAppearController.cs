/*
 * Appear and Disappear both go through Switch, which ignores a request for the state it already
 * has and otherwise replaces the running fade with a new one.
 */
namespace Tovrin.Game.Ui.Effects;

/// <summary>Fades a set of sprites in and out together.</summary>
public sealed class SpritesAppearController : Component
{
    public Sprite?[] sprites = [];
    public float maxAlpha = 1;
    public float appearSpeed = 4;
    public float disappearSpeed = 4;
    public float disappearDelay;
    public bool state;

    private Routine fade;

    public void Appear() => Switch(true);

    public void Disappear() => Switch(false);

    private void Switch(bool shown)
    {
        if (state == shown)
            return;
        state = shown;
        fade.Stop();
        fade = Run(Fade());
    }

    private IEnumerable<Wait> Fade()
    {
        if (!state)
            yield return Wait.Seconds(disappearDelay);
        var present = sprites.OfType<Sprite>().ToList();
        if (present.Count == 0)
            yield break;
        // The first sprite's alpha is the start for the whole set, so an interrupted fade carries
        // on from there. The duration is 1 / speed however far the alpha has to go: 0.25 seconds
        // at speed 4.
        var (from, to, speed) = (present[0].Alpha, state ? maxAlpha : 0, state ? appearSpeed : disappearSpeed);
        yield return Wait.For(Tween(1 / speed, t => present.ForEach(sprite => sprite.Alpha = float.Lerp(from, to, t))));
    }
}
