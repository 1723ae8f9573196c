using Tovrin.Game.Ui.Panels;

namespace Tovrin.Game.Castle.Map;

/// <summary>A panel of a place on the map: it offers to walk or run there, or, once the knight is there, to go in.</summary>
public class UI_MapBasePanel : UI_Panel
{
    public Entity? runButtons;
    public Entity? playButton;
    public Label? playButtonText, playButtonTxt, runButtonText;

    /// <summary>Says that nothing is left to do at the place, where neither button shows.</summary>
    public Entity? completedNote;

    /// <summary>The name of the place, on the panel's ribbon.</summary>
    public Label? title;

    public enum EButtonType { Run = 0, Enter = 1, Completed = 2 }

    public void SetRunButton(EButtonType t)
    {
        Log.Info($"{Entity.Name} set button: {t}");
        runButtons?.SetActive(t == EButtonType.Run);
        playButton?.SetActive(t == EButtonType.Enter);
        completedNote?.SetActive(t == EButtonType.Completed);
    }

    /// <summary>Walks to the place that the panel is about.</summary>
    public void Walk()
    {
        MinimapPoint.curSelectedPoint?.WalkToPoint();
        Hide();
    }

    /// <summary>Runs there for energy, unless the energy falls short.</summary>
    public void RunThere()
    {
        if (MinimapPoint.curSelectedPoint is { } point && MapWalkController.Get is { } walk)
        {
            walk.RunToCurSelectedPoint();
            if (MapWalkData.isInPath && MapWalkController.currentPathMultiply > 1)
                Hide();
        }
    }

    /// <summary>Shows the way's time and its price in energy in the panel's texts.</summary>
    public void ShowWay(PathCalculationData? way)
    {
        if (way != null)
            DrawData(way.GetPathMoveTimeFormated(), way.pathEnergyCost.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
