namespace Tovrin.Engine.Content.Templates;

/// <summary>
/// Content names this component with its folder, as <c>Folder.Type</c>, so that a namesake elsewhere keeps its plain name.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class NamedWithFolderAttribute : Attribute;
