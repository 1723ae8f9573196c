/*
 * Fits the end panels of the test scene to the way the test was started, which the helper's
 * variant tells. OnCreate wires the buttons and subscribes ControllWinPanel, which rearranges the
 * panels once the win event is raised. In any other scene, or with no helper, nothing is wired.
 */
using Tovrin.Game.Ui.Results;

namespace Tovrin.Game.DevTools.Editor.Scenes;

/// <summary>The play test's own end panels: back to the editor after a save, back to the menu after a level chosen there.</summary>
public sealed class MainUIHelper : Component
{
    public required Entity FromEditorPanel, RatingPanel;
    public required Button buttonBackToEditor, uploadButton, Like;
    public Entity? winPanel, winMask, winBanner;

    private EditorHelper? helper;

    public void ControllWinPanel()
    {
        if (helper?.variant == EditorHelper.VariantLoad.editorLoad)
        {
            winPanel?.SetActive(false);
            uploadButton.Entity.SetActive(true);
        }
        else if (helper?.variant == EditorHelper.VariantLoad.menuLoad)
        {
            RatingPanel.SetActive(true);
            winMask?.SetActive(false);
            winBanner?.SetActive(false);
        }
    }

    protected override void OnCreate()
    {
        helper = EditorHelper.Existing;
        if (Scene.Name != EditorHelper.TestScene || helper == null)
            return;
        // A localLoad test gets no win handling here, only the two ToMenu handlers below.
        if (helper.variant is EditorHelper.VariantLoad.editorLoad or EditorHelper.VariantLoad.menuLoad)
            WhileAlive(LightTunnelActivator.OnCalledWinPanel, ControllWinPanel);
        if (helper.variant == EditorHelper.VariantLoad.editorLoad)
        {
            FromEditorPanel.SetActive(true);
            buttonBackToEditor.OnClick.Add(helper.BackToEditor);
        }
        if (helper.variant == EditorHelper.VariantLoad.menuLoad)
            Like.Entity.SetActive(true);
        uploadButton.OnClick.Add(ToMenu);
        Like.OnClick.Add(ToMenu);
    }

    /// <summary>
    /// Clear drops every handler of the button, not only BackToEditor.
    /// </summary>
    protected override void OnDestroy() => buttonBackToEditor.OnClick.Clear();

    public void ToMenu() => Scene.Load(EditorHelper.MenuScene);
}
