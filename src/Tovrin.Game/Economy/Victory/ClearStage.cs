/*
 * Fades out pieces of the current level that overlap the victory's figures on the screen. On
 * enabling, Gather sorts the level's drawables once into the cast and the rest; Clearing then
 * works every frame, finding what the cast stands on, measuring the figures and fading whatever
 * crosses them. The test is made for each drawable, but the fade takes its whole piece, less the
 * masonry. Nothing here brings a faded piece back.
 */
using Tovrin.Engine.Rendering.Typography;
using Tovrin.Game.Castle.Residents;
using Tovrin.Game.Levels.Creatures;
using Tovrin.Game.Levels.Loading;
using Tovrin.Game.Levels.Scenery;

namespace Tovrin.Game.Economy.Victory;

/// <summary>
/// Keeps the close view of a victory clear around its figures: a piece of the level that crosses the knight, a rescued
/// princess or one of the panel's figures fades away. The tower's masonry stays, and so does whatever they stand on.
/// </summary>
public sealed class ClearStage : Component
{
    private const float FadeSeconds = 0.35f;
    private const float SoleHeight = 0.3f;
    private const float FloorReach = 1;

    /// <summary>The panel's figures, such as its ribbon and the reward.</summary>
    public Box[] figures = [];

    private readonly List<Rect> kept = [];
    private readonly List<Drawable> level = [];
    private readonly List<Drawable> cast = [];
    private readonly HashSet<Entity> standing = [];
    private readonly HashSet<Entity> fading = [];

    // Whoever the close view is about.
    private static bool IsOfTheCast(Entity piece) => piece.Get<Hero>() != null || piece.GetInChildren<Princess>() != null;

    protected override void OnEnable()
    {
        // Without a current level nothing is gathered and no routine starts.
        if (LevelLoader.Current is not { } current)
            return;
        Gather(current.Entity);
        Run(Clearing(current.Entity));
    }

    protected override void OnDisable()
    {
        foreach (var list in (IList<Drawable>[])[level, cast])
            list.Clear();
        standing.Clear();
        fading.Clear();
    }

    /// <summary>The top piece of the level that a drawable belongs to: a child of the level or of what play spawned.</summary>
    private static Entity PieceOf(Entity entity, Entity levelRoot)
    {
        // The climb stops below the garbage parent too; otherwise all that play spawned would
        // count as one piece and fade together.
        var garbage = LevelLoader.GarbageParent;
        while (entity.Parent is { } parent && parent != levelRoot && parent != garbage)
            entity = parent;
        return entity;
    }

    /// <summary>Whether a drawable is a part of the tower itself, which no victory takes away.</summary>
    public static bool IsMasonry(Drawable drawable) =>
        drawable.Order < SortOrder.Props || drawable is Wall or Footing or Room;

    private void Gather(Entity levelRoot)
    {
        foreach (var drawable in levelRoot.AllInChildren<Drawable>())
        {
            var piece = PieceOf(drawable.Entity, levelRoot);
            // The knight may sit deep inside a piece that has no Hero at its top; then only his
            // own drawables join the cast.
            if (IsOfTheCast(piece) || (Hero.instance is { } knight && drawable.Entity.IsWithin(knight.Entity)))
                cast.Add(drawable);
            else if (!IsMasonry(drawable))
                level.Add(drawable);
        }
    }

    private IEnumerable<Wait> Clearing(Entity levelRoot)
    {
        while (true)
        {
            // Floors and figures are found afresh each frame, before the test that uses them,
            // since the cast, the panel and the camera can all move.
            FindFloors(levelRoot);
            MeasureFigures();
            foreach (var drawable in level)
            {
                var piece = PieceOf(drawable.Entity, levelRoot);
                // A fading piece still crosses the figure until its fade ends, and without the
                // first check it would start another fade every frame. The set also covers a piece
                // with several drawables, which fades once.
                if (!fading.Contains(piece) && !standing.Contains(piece) && drawable.IsLive && Crosses(drawable))
                    Fade(piece);
            }
            yield return Wait.Frame;
        }
    }

    private void FindFloors(Entity levelRoot)
    {
        standing.Clear();
        foreach (var drawable in cast)
        {
            // The ray starts 0.3 above the drawable's position, so as not to begin inside the
            // floor, and finds a floor down to 0.7 below that position.
            var feet = drawable.Entity.Position + new Vector2(0, SoleHeight);
            if (Query.Ray(feet, -Vector2.UnitY, FloorReach, triggers: false) is { } floor)
                standing.Add(PieceOf(floor.Entity, levelRoot));
        }
    }

    private void MeasureFigures()
    {
        kept.Clear();
        foreach (var figure in figures)
        {
            // A figure that the panel shows later counts from the frame in which it becomes
            // active.
            if (figure.Entity.IsActive)
                kept.Add(figure.ScreenRect);
        }
        foreach (var drawable in cast)
        {
            // The panel's figures are already in screen space, so the cast's world bounds are
            // converted to match.
            if (drawable.IsLive && drawable.Covers is { } covers)
                kept.Add(OnScreen(covers));
        }
    }

    private bool Crosses(Drawable drawable)
    {
        // A drawable without bounds cannot be tested, and so never starts a fade.
        if (drawable.Covers is not { } covers)
            return false;
        var shown = OnScreen(covers);
        foreach (var figure in kept)
        {
            if (figure.Overlaps(shown))
                return true;
        }
        return false;
    }

    private static Rect OnScreen(Rect world) => Camera.Main is { } camera
        ? Rect.Between(camera.WorldToScreen(world.Min), camera.WorldToScreen(world.Max))
        : world;

    private void Fade(Entity piece)
    {
        fading.Add(piece);
        var drawables = piece.AllInChildren<Drawable>();
        // A piece can hold masonry beside its other parts, and that must stay visible.
        drawables.RemoveAll(IsMasonry);
        // SetAlpha has no case for effects, so they stop emitting now and are switched off with
        // the rest at the end.
        foreach (var effect in drawables.OfType<ParticleEffect>())
            effect.Stop();
        // Runs in real time, so the fade does not depend on the game's time scale.
        Run(Tween(FadeSeconds, t => drawables.ForEach(drawable => SetAlpha(drawable, 1 - t)), realTime: true)
            .Then(() => drawables.ForEach(drawable => drawable.Enabled = false)));
    }

    private static void SetAlpha(Drawable drawable, float share)
    {
        // The lower alpha wins, so a fade never brightens anything: a sprite at 0.4 stays there
        // until the share falls below 0.4. Other kinds of drawable keep their look until they are
        // disabled.
        switch (drawable)
        {
            case Sprite sprite:
                sprite.Alpha = Math.Min(sprite.Alpha, share);
                break;
            case Skeleton skeleton:
                skeleton.Color = skeleton.Color.WithAlpha(Math.Min(skeleton.Color.A, share));
                break;
            case WorldText text:
                text.Color = text.Color.WithAlpha(Math.Min(text.Color.A, share));
                break;
        }
    }
}
