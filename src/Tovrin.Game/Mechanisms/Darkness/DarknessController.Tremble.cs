namespace Tovrin.Game.Mechanisms.Darkness;

// The fingers twitch on top of the pose that their animator gives them anew in every frame.
public sealed partial class DarknessController
{
    public List<Entity> shakeBones = [];

    /// <summary>Twitches a minute.</summary>
    public float shakeFrequency = 25;

    public float shakePower = 6;

    private List<float> shakeRotations = [];
    private float t_newShakeRotations;

    protected override void OnLateFrame()
    {
        if (t_newShakeRotations <= 0)
        {
            shakeRotations = shakeBones.ConvertAll(_ => Chance.Range(-shakePower, shakePower));
            t_newShakeRotations = 60 / shakeFrequency;
            return;
        }
        t_newShakeRotations -= Time.Delta;
        for (var i = 0; i < shakeBones.Count; i++)
            shakeBones[i].LocalRotation += shakeRotations[i];
    }
}
