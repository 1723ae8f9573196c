/*
 * Moves a strip of tiles from its start position to an end position worked out from the tile size,
 * and raises OnEndRotate when it arrives. The calls go in order: AddTile for each tile, Init,
 * Spin, then ResetTiles before the next strip is built. UI_Panel_WheelOfFortune drives this and
 * rebuilds the strip from inside the OnEndRotate handler.
 */
using Tovrin.Game.CoreServices.Audio;

namespace Tovrin.Game.Economy.Shop.Wheels;

/// <summary>
/// The strip of prize tiles that scrolls past the marker, ticking as each tile goes by. The strip is laid out from its
/// left end, which starts at the window's left edge, so that its end position puts the third tile from its end under
/// the marker.
/// </summary>
public sealed class SlotMachine : Component
{
    public readonly Signal OnEndRotate = new();

    public Curve roatateAnim = Curve.Linear;
    public required Stack horizontalGroup;
    public required Box horizontalGroupRT;
    public float speed = 1;
    public float markerTargetPos;
    public RandomPlaySound? middleTileSound;

    private readonly List<Box> tilesToInit = [];
    private Box[] tiles = [];
    private Vector2 horizontalGroupStartPosition;
    private Routine spinCoroutine;

    public IReadOnlyList<Box> Tiles => tiles;

    public void AddTile(Box rtTile)
    {
        rtTile.Entity.SetParent(horizontalGroup.Entity, keepWorldPose: false);
        rtTile.Entity.Scale = Vector2.One;
        tilesToInit.Add(rtTile);
    }

    /// <summary>
    /// Swaps in the tiles gathered by AddTile and empties the gathering list, so the next strip
    /// starts from nothing. Tiles of an earlier strip must have gone through ResetTiles first, or
    /// they are no longer tracked and never destroyed here.
    /// </summary>
    public void Init()
    {
        tiles = [.. tilesToInit];
        tilesToInit.Clear();
        horizontalGroupRT.Rebuild();
    }

    public void Spin()
    {
        spinCoroutine.Stop();
        spinCoroutine = Run(Spinning());
    }

    public void ResetTiles()
    {
        horizontalGroupRT.Entity.LocalPosition = horizontalGroupStartPosition;
        foreach (var tile in tiles)
            tile.Entity.DestroyNow();
        tiles = [];
    }

    protected override void OnCreate() => horizontalGroupStartPosition = horizontalGroupRT.Entity.LocalPosition;

    protected override void OnEnable() => horizontalGroupRT.Entity.LocalPosition = horizontalGroupStartPosition;

    protected override void OnDisable() => ResetTiles();

    private IEnumerable<Wait> Spinning()
    {
        // Needs at least one tile, and takes all tiles to be as wide as the first.
        var (width, gap, count) = (tiles[0].Width, horizontalGroup.Spacing, tiles.Length);
        var start = horizontalGroupStartPosition;
        // Puts the centre of the tile at index count - 2 on the marker, provided the marker is not
        // left of the start. With start 0, marker 300, width 100, gap 10 and 20 tiles, the end is
        // 150 + 20 + 300 - 2200 = -1730; tile 18 has its centre at 18 * 110 + 50 = 2030, which
        // lands on 300.
        var end = start with
        {
            X = start.X + 1.5f * width + 2 * gap + MathF.Abs(start.X - markerTargetPos) - (width + gap) * count,
        };
        var (progress, forward, lastTile, lastDirection, previous) = (0f, false, 1, true, Vector2.Zero);
        while (progress < 1)
        {
            // Speed is the share of the way covered per real second, so 0.5 takes two seconds. The
            // cap makes the last step evaluate the curve at exactly 1.
            progress = MathF.Min(progress + Time.RealDelta * speed, 1);
            var position = Vector2.Lerp(start, end, roatateAnim.Evaluate(progress));
            horizontalGroupRT.Entity.LocalPosition = position;
            forward |= previous.X < position.X;
            previous = position;

            // The number grows by one for each width plus gap travelled: with 100 and 10, x = 0
            // gives 0, x = -60 gives 1 and x = -170 gives 2.
            var tile = (int)((0.5f * width - position.X) / (width + gap));
            if (tile != lastTile || forward != lastDirection)
            {
                middleTileSound?.RandomPlay();
                (lastTile, lastDirection) = (tile, forward);
            }
            yield return Wait.EndOfFrame;
        }
        OnEndRotate.Raise();
    }
}
