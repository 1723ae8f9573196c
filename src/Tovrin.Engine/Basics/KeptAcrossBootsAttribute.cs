namespace Tovrin.Engine.Basics;

/// <summary>Marks a static cache that holds nothing of a running game, which a headless boot therefore leaves alone.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct | AttributeTargets.Field)]
public sealed class KeptAcrossBootsAttribute : Attribute;
