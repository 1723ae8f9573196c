namespace Tovrin.Engine.Animation;

/// <summary>How one number changes through a clip.</summary>
internal interface IMotion
{
    float At(float time);
}
