namespace Tovrin.Engine.Animation.Skeletons;

/// <summary>A joint of a skeleton, given in the pixels of its picture: y down, turns clockwise.</summary>
/// <param name="Parent">The index of the bone it hangs on, always an earlier one, or -1.</param>
/// <param name="Reach">The index of an earlier bone that this one turns and stretches to touch, or -1.</param>
/// <param name="Turn">Degrees by which it rests turned from the way it is drawn.</param>
public sealed record Bone(string Name, int Parent, Vector2 Pivot, int Reach = -1, float Turn = 0, float Alpha = 1);
