/*
 * ThrowFlaskFromTo counts a throw and runs Fly on the liquid engine, which moves a bottle sprite
 * along a bow and then calls FlaskToPosition. That takes the last waiting cloud or emitter of the
 * kind, brings it to the landing point and strikes it off, so each is used once. If none is
 * waiting, the bottle lands and breaks without letting anything out.
 */
using Tovrin.Game.Levels.Loading;

namespace Tovrin.Game.Liquids.Flasks;

/// <summary>Throws the bottles of one button, and lets out what they hold where they land.</summary>
public sealed class FlaskThrower
{
    private const float BottleScale = 0.2f;
    private const float Bow = 2.7f;
    private const float Spin = 750;

    public required Flask.EFlaskType flaskType;
    public required Button flaskButton;
    public required Picture bottleImage;

    /// <summary>The glass that flies where a bottle breaks.</summary>
    public Template? shards;

    /// <summary>
    /// Null until UIFlasksController matches a configured flask by type; Fly needs it for the
    /// bottle's name.
    /// </summary>
    public Flask? m_flask { get; set; }
    public int Thrown { get; private set; }

    public static void FlaskToPosition(Flask.EFlaskType flaskType, Vector2 to)
    {
        if (flaskType == Flask.EFlaskType.Gas)
        {
            ReleaseCloud(to);
            return;
        }
        var waiting = flaskType switch
        {
            Flask.EFlaskType.Lava => FluidInteraction.LavaFlask,
            Flask.EFlaskType.Water => FluidInteraction.WaterFlask,
            _ => FluidInteraction.AcidFlask,
        };
        if (waiting is not [.., var emitter])
            return;
        // Outside the castle scene IniStart has switched the waiting emitters off, so this one is
        // switched on before it is placed.
        FluidInteraction.instance?.ChangeEmitterOn(emitter);
        emitter.PlaceAll(to);
        waiting.Remove(emitter);
    }

    public void ThrowFlaskFromTo(Vector2 from, Vector2 to)
    {
        Thrown++;
        FluidInteraction.instance?.Run(Fly(from, to));
    }

    private static void ReleaseCloud(Vector2 to)
    {
        var clouds = InitFlaskEmmitter.gazDict;
        // Later clouds go first, and those destroyed in the meantime are passed over.
        if (clouds.Keys.LastOrDefault(cloud => Alive(cloud)) is not { } last)
            return;
        last.Position = to;
        last.SetActive(true);
        clouds[last].ForEach(effect => effect.Play(withChildren: false));
        clouds.Remove(last);
    }

    private IEnumerable<Wait> Fly(Vector2 from, Vector2 to)
    {
        var bottle = new Entity(m_flask!.nameDescrpt, LevelLoader.GarbageParent) { Scale = new Vector2(BottleScale) };
        bottle.Add(new Sprite { Picture = bottleImage, Order = SortOrder.Effects });
        var aside = (to - from).Normalized().Rotated(90);
        for (var t = 0f; t < 1;)
        {
            t += Time.Delta;
            // Halfway the sine is 1 and the lerp takes half of the 2.7 bow, so the bottle is 1.35
            // beside the straight line. At t = 0 and t = 1 it is on the line.
            bottle.Position = Maths.Lerp(from, to + aside * Bow * MathF.Sin(MathF.PI * t), t);
            bottle.Rotation += Spin * Time.Delta;
            yield return Wait.Frame;
        }
        FlaskToPosition(flaskType, to);
        shards?.Instantiate(LevelLoader.GarbageParent, to);
        bottle.Destroy();
    }
}
