namespace Tovrin.Engine.Animation.Skeletons;

/// <summary>The numbers of a bone that a clip can move.</summary>
internal enum Channel
{
    X,
    Y,
    Turn,
    ScaleX,
    ScaleY,
    Skew,
    Alpha,
}
