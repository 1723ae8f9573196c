namespace Tovrin.Game.Castle.Map.Village;

/// <summary>One look of a building: a picture for each of its states.</summary>
public sealed class SkinByProgress
{
    public List<Picture> skinsByProgress = [];
}
