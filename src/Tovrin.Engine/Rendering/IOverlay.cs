namespace Tovrin.Engine.Rendering;

/// <summary>A component that draws its own tree over the world, where cameras do not see it.</summary>
public interface IOverlay;
