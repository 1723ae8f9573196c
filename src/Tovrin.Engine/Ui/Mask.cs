namespace Tovrin.Engine.Ui;

/// <summary>Keeps the children of a box inside its rectangle, for the eye and for the pointer.</summary>
public sealed class Mask : Component;
