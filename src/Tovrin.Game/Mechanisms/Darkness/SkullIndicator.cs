using Tovrin.Game.CoreServices;

namespace Tovrin.Game.Mechanisms.Darkness;

/// <summary>The skull whose burning eyes go out as the darkness gathers.</summary>
public sealed class SkullIndicator : Singleton<SkullIndicator>
{
    public List<Entity> eyeFires = [];
    public required Template fireSmokeTemplate;

    /// <summary>How far the fires have shrunk at each stage of the gathering, both from 0 to 1.</summary>
    public required Curve fireScaleCurve;

    private List<Vector2> startScale = [];

    public void SetEyeFireScale(float fireScale)
    {
        foreach (var (fire, whole) in eyeFires.Zip(startScale))
            fire.Scale = Maths.Lerp(whole, Vector2.Zero, fireScaleCurve.Evaluate(fireScale));
    }

    public void CreateSmoke() => eyeFires.ForEach(fire => fireSmokeTemplate.Instantiate(Entity, fire.Position));

    protected override void OnCreate() => startScale = eyeFires.ConvertAll(fire => fire.Scale);
}
