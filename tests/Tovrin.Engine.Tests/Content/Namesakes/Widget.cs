using Tovrin.Engine.Content.Templates;

namespace Tovrin.Engine.Tests.Content.Namesakes;

/// <summary>The namesake that content names as <c>Namesakes.Widget</c>.</summary>
[NamedWithFolder]
public sealed class Widget : Component;
