namespace Tovrin.Game.DevTools.Editor.Palette;

/// <summary>The palette of pieces: one cell for each template, with its picture, to drag into the castle.</summary>
public sealed class DragPanel : Component
{
    public required Template dragTemplate;

    /// <summary>The rows that the cells fill in turn, each up to <see cref="perRow"/> cells.</summary>
    public required List<Entity> scrollViewContent;

    public int perRow = 8;

    /// <summary>The pieces, in palette order; an empty entry makes no cell.</summary>
    public List<Template?> templates = [];

    /// <summary>Entry i is the picture of template i.</summary>
    public List<Picture?> images = [];

    /// <summary>Entry i tints the picture of template i, where one picture serves several pieces.</summary>
    public List<Color> tints = [];

    /// <summary>Entry i names template i under its picture.</summary>
    public List<string> names = [];

    public readonly List<DragElement> dragElements = [];

    protected override void OnCreate()
    {
        var moveRotate = World.Find<MoveRotateEditor>();
        var cells = 0;
        for (var i = 0; i < templates.Count; i++)
        {
            if (templates[i] is not { } piece)
                continue;
            var row = scrollViewContent[Math.Min(cells++ / perRow, scrollViewContent.Count - 1)];
            var cell = dragTemplate.Instantiate<DragElement>(row);
            (cell.mainGO, cell.defaultParentTransform, cell.dragParentTransform, cell.SiblingIndex, cell.moveRotate) =
                (piece, row, Entity, i, moveRotate);
            cell.mainImage.Picture = i < images.Count ? images[i] : null;
            cell.mainImage.Color = i < tints.Count ? tints[i] : Color.White;
            cell.caption?.Text = i < names.Count ? names[i] : piece.Name;
            dragElements.Add(cell);
        }
        var pictures = Entity.AllInChildren<Image>();
        foreach (var cell in dragElements)
            cell.dragPanelImages = [.. pictures];
    }
}
