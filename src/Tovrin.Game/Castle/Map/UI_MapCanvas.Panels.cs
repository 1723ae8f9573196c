/*
 * Decides which panel a map point opens and what its buttons offer, from the kind of point,
 * whether the knight is near and whether the place is completed. The previewed way first fills the
 * canvas's own time and price texts, then those of the chosen panel. Hiding a castle or item panel
 * clears the way drawn on the map.
 */
using System.Globalization;
using EPointType = Tovrin.Game.Castle.Map.MinimapPoint.EPointType;

namespace Tovrin.Game.Castle.Map;

// What a tap on each kind of place opens.
public sealed partial class UI_MapCanvas
{
    public void OpenPanelOf(MinimapPoint point, bool near, bool completed, PathCalculationData? preview)
    {
        if (preview != null)
        {
            SetWalkTimeRemaing(preview.GetPathMoveTimeFormated());
            SetRunEnergyCost(preview.pathEnergyCost);
            OfferRun(true);
        }
        switch (point.pointType)
        {
            case EPointType.ResourceItem:
                OpenItemPanel(point, near, preview);
                break;
            // With the knight near, the main castle matches no case, so nothing opens here;
            // EnterButton shows its panel instead.
            case EPointType.MainCastle when !near:
                mainCastlePanel?.Show();
                mainCastlePanel?.SetRunButton(UI_MapBasePanel.EButtonType.Run);
                mainCastlePanel?.ShowWay(preview);
                break;
            case EPointType.Castle or EPointType.Dungeon:
                if (castlePanel == null)
                    break;
                castlePanel.ShowWay(preview);
                // Completed outranks near, so a finished place offers no entry even to a knight
                // who stands there.
                castlePanel.SetRunButton(completed ? UI_MapBasePanel.EButtonType.Completed
                    : near ? UI_MapBasePanel.EButtonType.Enter : UI_MapBasePanel.EButtonType.Run);
                castlePanel.onHideAction = () => MapWalkController.Get?.resultData?.ClearVisibles();
                // When near, only the texts and the button change; ShowLocation is what opens the
                // panel and draws the cards there.
                if (!near)
                {
                    castlePanel.Show();
                    castlePanel.DrawCastles(point);
                }
                break;
        }
    }

    private void OpenItemPanel(MinimapPoint point, bool near, PathCalculationData? preview)
    {
        if (itemPanel == null || point.Get<ResourceItem>() is not { } item)
            return;
        itemPanel.Show();
        itemPanel.SetRunButton(near ? UI_MapBasePanel.EButtonType.Enter : UI_MapBasePanel.EButtonType.Run);
        var kind = new Term("Village/" + item.resourceType);
        itemPanel.title?.Term = kind;
        itemPanel.playButtonText?.SetParameter("count", item.resourceCount);
        itemPanel.playButtonText?.SetParameter("kind", kind);
        itemPanel.playButtonTxt?.SetParameter("count", item.resourceCount);
        if (near)
        {
            itemPanel.CreateAction(
                () => { item.TakeFromMap(); itemPanel.Hide(); },
                itemPanel.Hide);
            return;
        }
        itemPanel.ShowWay(preview);
        // The cast drops the fraction, so 7.9 shows as 7, and a missing preview shows as 0.
        itemPanel.runButtonText?.SetParameter("minutes", ((int)(preview?.GetPathMoveTime(false) ?? 0)).ToString(CultureInfo.InvariantCulture));
        itemPanel.onHideAction = () => MapWalkController.Get?.resultData?.ClearVisibles();
        itemPanel.CreateAction(
            () =>
            {
                // The panel's Walk and RunThere read this same selected point, so it is set along
                // with the destination.
                MinimapPoint.curSelectedPoint = point;
                MapWalkController.Get?.SetDestenation(point);
                itemPanel.Hide();
            },
            itemPanel.Hide);
    }
}
