namespace Tovrin.Engine.Content;

/// <summary>A type with its own notation in content files.</summary>
public interface IContentValue<out TSelf>
{
    static abstract TSelf Read(ContentNode node);
}
