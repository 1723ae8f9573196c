namespace Tovrin.Engine.Tests.Content;

/// <summary>A component with a namesake in another folder, which content names by its folder.</summary>
public sealed class Widget : Component;
