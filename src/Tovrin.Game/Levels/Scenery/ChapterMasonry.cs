namespace Tovrin.Game.Levels.Scenery;

/// <summary>
/// Masonry laid in the chapter's look, with the rectangle that it covers, laid anew when the look changes; the drawable
/// that shows it is told, so that a picture kept of it is drawn again.
/// </summary>
internal sealed class ChapterMasonry(Func<ChapterLook, Masonry> lay, Action relaid)
{
    private (ChapterLook Look, Masonry Masonry, Rect Bounds)? laid;

    public (Masonry Masonry, Rect Bounds) Current
    {
        get
        {
            var look = Backdrop.CurrentLook;
            if (laid?.Look != look)
            {
                var masonry = lay(look);
                laid = (look, masonry, masonry.Bounds);
                relaid();
            }
            return (laid.Value.Masonry, laid.Value.Bounds);
        }
    }
}
