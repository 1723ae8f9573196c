/*
 * Runs one drag from palette cell to placed piece. The first OnDrag creates the piece in tempGO,
 * later ones move it while OnFrame turns it, and OnEndDrag keeps or destroys it and clears tempGO,
 * so that the next drag starts afresh. A kept piece is handed to MoveRotateEditor for further
 * turning.
 */
using Tovrin.Game.DevTools.Editor.Settings;

namespace Tovrin.Game.DevTools.Editor.Palette;

/// <summary>
/// A cell of the palette. Dragging it makes its piece under the pointer, which the wheel and the second button turn on the
/// way; let go outside the castle, the piece is gone again.
/// </summary>
public sealed class DragElement : Component, IDragHandler
{
    private const float FadeWhileDragging = 0.5f;

    public required Image mainImage;
    public Label? caption;
    public Template? mainGO;
    public Entity? defaultParentTransform, dragParentTransform;
    public List<Image> dragPanelImages = [];
    public MoveRotateEditor? moveRotate;
    public BaseSettings? settings;
    public bool isRotate;
    public Entity? tempGO;

    public int SiblingIndex
    {
        get;
        set
        {
            // Zero and negative values are ignored, so the cell that DragPanel gives index 0
            // simply keeps the default 0.
            if (value > 0)
                field = value;
        }
    }

    public static void TurnOffSettings() => BaseSettings.TurnOffSettings();

    public void ChangeAlphaChild(float alpha)
    {
        // The amount is subtracted, so 0.5 fades a picture from 1 to 0.5 and -0.5 brings it back;
        // each fade needs its opposite.
        foreach (var picture in dragPanelImages)
            picture.Alpha -= alpha;
    }

    public void OnDrag(PointerEvent pointer)
    {
        // While the second button is down the piece stays put, so that it can turn toward the
        // moving pointer.
        if (tempGO == null)
            BeginDrag(pointer);
        else if (!Pointer.SecondaryIsDown && Alive(tempGO))
            tempGO.Position = MoveRotateEditor.WorldPoint(pointer.Position);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (tempGO == null)
            return;
        ChangeAlphaChild(-FadeWhileDragging);
        isRotate = false;
        // A piece without BaseSettings also counts as outside and is destroyed.
        if (Alive(tempGO) && settings is not { IsEnterTrigger: true })
        {
            Log.Info($"The {tempGO.Name} was let go outside the castle");
            tempGO.Destroy();
        }
        else if (Alive(tempGO))
            moveRotate?.Select(tempGO);
        (tempGO, settings) = (null, null);
    }

    protected override void OnFrame()
    {
        if (!isRotate || tempGO == null || !Alive(tempGO))
            return;
        MoveRotateEditor.Spin(tempGO, moveRotate?.multiplierRotate ?? MoveRotateEditor.WheelFactor);
        if (Pointer.SecondaryIsDown)
            MoveRotateEditor.TurnToPointer(tempGO, Time.Delta * MoveRotateEditor.TurnSpeed);
    }

    private void BeginDrag(PointerEvent pointer)
    {
        if (mainGO == null)
            return;
        tempGO = mainGO.Instantiate(at: MoveRotateEditor.WorldPoint(pointer.Position));
        ChangeAlphaChild(FadeWhileDragging);
        isRotate = true;
        tempGO.Layer = 0;
        TurnOffSettings();
        settings = tempGO.Get<BaseSettings>();
        settings?.CallSettings();
    }
}
