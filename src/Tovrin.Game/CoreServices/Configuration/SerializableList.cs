namespace Tovrin.Game.CoreServices.Configuration;

/// <summary>The JSON wrapper of a bare list.</summary>
public sealed class SerializableList<T>
{
    public List<T>? list = [];
}
