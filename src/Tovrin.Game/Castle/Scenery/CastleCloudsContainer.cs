/*
 * Fades the clouds to the castle's or the dungeon's colour. Each change of look stops the running
 * fade and starts another, which begins at the first cloud's colour and gives every cloud the same
 * value.
 */
using Tovrin.Game.CoreServices;

namespace Tovrin.Game.Castle.Scenery;

/// <summary>The clouds, which darken over the dungeon and brighten again by day.</summary>
public sealed class CastleCloudsContainer : DungeonLook
{
    private const float FadeSpeed = 5;
    /// <summary>
    /// Compared with a squared distance, so a fade ends once the colours are less than 0.00001
    /// apart.
    /// </summary>
    private const float Close = 1e-10f;

    public List<Sprite> clouds = [];
    public Color castleColor = Color.White, dungeonColor = Color.White;

    private Routine SetCloudColorCoroutine;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (GlobalConfigs.Get.uABuild)
            Run(After(Wait.Frame, () => Entity.SetActive(false)));
    }

    protected override void UpdateLook()
    {
        SetCloudColorCoroutine.Stop();
        SetCloudColorCoroutine = Run(FadeTo(DungeonOn ? dungeonColor : castleColor));
    }

    private static float Apart(Color a, Color b) =>
        Vector4.DistanceSquared(new Vector4(a.R, a.G, a.B, a.A), new Vector4(b.R, b.G, b.B, b.A));

    private IEnumerable<Wait> FadeTo(Color target)
    {
        if (clouds.Count == 0)
            yield break;
        var current = clouds[0].Color;
        while (Apart(current, target) >= Close)
        {
            // Each frame covers a share of what is left, a tenth at 0.02 seconds, so the steps
            // shrink and the loop needs a tolerance to end.
            current = Color.Lerp(current, target, Math.Clamp(Time.Delta * FadeSpeed, 0, 1));
            clouds.ForEach(cloud => cloud.Color = current);
            yield return Wait.EndOfFrame;
        }
    }
}
