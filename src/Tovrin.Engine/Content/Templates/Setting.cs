namespace Tovrin.Engine.Content.Templates;

/// <summary>A value for a component's member, written <paramref name="LevelsUp"/> entities above the component.</summary>
internal sealed record Setting(ContentMember Member, ContentNode Value, int LevelsUp);
