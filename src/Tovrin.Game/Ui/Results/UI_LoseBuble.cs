using Tovrin.Game.Levels.Cameras;

namespace Tovrin.Game.Ui.Results;

/// <summary>Hides the knight's speech bubble while the camera looks elsewhere.</summary>
public sealed class UI_LoseBuble : Component
{
    public required Animator animator;

    protected override void OnEnable()
    {
        WhileEnabled(CameraController.LookAtMainTarget, () => SetHidden(false));
        WhileEnabled(CameraController.LookAtTemporaryTarget, () => SetHidden(true));

        // The bubble outlives the level, and the camera may have turned while it was not listening.
        animator.SetFlag("Hide", CameraController.Get?.TemporaryTarget != null);
    }

    private void SetHidden(bool hidden)
    {
        animator.SetFlag("Hide", hidden);
        Log.Info(hidden ? "UI_LoseBuble_HIDE" : "UI_LoseBuble_SHOW");
    }
}
