namespace Tovrin.Engine.Animation.Skeletons;

/// <summary>A place on a bone that shows one group of the picture at a time.</summary>
/// <param name="Groups">The ids of the groups it can show, the usual one first.</param>
public sealed record Slot(string Name, int Bone, string[] Groups);
