namespace Tovrin.Engine.Ui;

/// <summary>What a graphic shows besides its place, rectangle and colours, for telling whether a picture kept of it holds.</summary>
/// <param name="Content">Its picture or its text.</param>
/// <param name="Settings">The numbers and switches that shape it, such as a fill or a font size.</param>
/// <param name="Reach">How far past its rectangle it may draw, in its own units, as an outlined text does.</param>
/// <param name="Additive">Whether it brightens what lies under it instead of covering it.</param>
internal readonly record struct KeptLook(object? Content, Vector4 Settings, Color Outline, float Reach, bool Additive);
