namespace Tovrin.Engine.Rendering.Typography;

/// <summary>One character of a text, with the colour and the relative size that its tags give it.</summary>
internal readonly record struct Letter(char Value, Color Color, float Scale);
