namespace Tovrin.Engine.Content;

/// <summary>Something that a whole file holds. Assets are shared and cached, so they never change once loaded.</summary>
public interface IAsset<out TSelf>
{
    /// <summary>The end of the file's name, such as ".svg" or ".skeleton.yaml".</summary>
    static abstract string Extension { get; }

    static abstract TSelf Load(ContentFile file);
}
