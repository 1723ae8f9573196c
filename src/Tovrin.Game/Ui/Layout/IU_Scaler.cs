namespace Tovrin.Game.Ui.Layout;

/// <summary>Shrinks its entity on a screen that is narrower than 9:16.</summary>
public sealed class IU_Scaler : Component
{
    private const float DesignAspect = 0.5625f;

    public float k = 1;

    protected override void OnStart()
    {
        if (Camera.Aspect < DesignAspect)
            Entity.Scale *= Camera.Aspect / (k * DesignAspect);
    }
}
