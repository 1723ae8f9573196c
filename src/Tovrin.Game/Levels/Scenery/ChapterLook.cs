namespace Tovrin.Game.Levels.Scenery;

/// <summary>The colours and overgrowth that a chapter gives to every wall and room, and the shape of its brutes.</summary>
public sealed class ChapterLook
{
    /// <summary>Each block takes a colour from somewhere along this.</summary>
    public Gradient stone = new(Color.FromRgb(0xf8e8c8), Color.FromRgb(0xe4ceb0), Color.FromRgb(0xe0cec4));

    public Color roomTop = Color.FromRgb(0x3a2c4d);
    public Color roomBottom = Color.FromRgb(0x54415f);

    /// <summary>Moss, snow or icing, pivoted on the top of the block that it hangs over.</summary>
    public Picture[] growths = [];

    /// <summary>The costume of its brutes; without one they are red goblins.</summary>
    public Picture? brute;
}
