/*
 * Builds the castle's population from the roster and keeps it in allActivePrincesses.
 * InitPrincesses removes the old residents, then walks the roster and hands each record to Spawn,
 * which places the resident and calls InitPrincessesUIHolder to give it a bubble. One index picks
 * the record, the spawn point and the patrol set, so the three lists must keep the same order.
 * Hall buttons are hidden first, then turned back on from the roster and from stored tutorial
 * states.
 */
using Tovrin.Game.Castle.Floors;
using Tovrin.Game.Castle.Movement;
using Tovrin.Game.Castle.Residents;

namespace Tovrin.Game.Castle;

// The residents of the castle: one for each record of the roster, on its floor, with its bubble.
public sealed partial class CastleController
{
    /// <summary>
    /// Vertical shift for a one-shot bubble whose target has no resident bubble to copy a position
    /// from.
    /// </summary>
    private const float BubbleSofiaCorrection = 180;
    private const float OneShotBubbleSeconds = 6;

    /// <summary>One patrol set and one spawn point a place of the roster.</summary>
    public List<PatroledObject> allFloorPatrolPoints = [];

    public List<Entity> allFloorSpawnPositions = [];
    public required Entity princessesParent;

    /// <summary>In the order of the roster.</summary>
    public readonly List<Princess> allActivePrincesses = [];

    public required Template sentencesTemplate;
    public KnightCastleController? knight;

    /// <summary>Holds the bubbles and the flying coins.</summary>
    public required Entity dynamicCanvas;

    public Entity? princessButton, princess2Button, princess2_OnRatsEventButton, frogButton;
    public Entity? oliviaBlockObject, sofiaBlockObject;

    public void InitPrincesses()
    {
        foreach (var resident in allActivePrincesses)
            resident.Entity.DestroyNow();
        // Emptied before spawning, because InitPrincessesUIHolder walks this list after each Spawn
        // and would otherwise meet destroyed residents.
        allActivePrincesses.Clear();
        foreach (var button in new[] { princessButton, princess2Button, princess2_OnRatsEventButton, frogButton })
            button?.SetActive(false);

        var roster = PrincessesDataController.m_princesses;
        var templates = PrincessesDataController.Get.princessesData;
        // Stops at the shorter list: with five records and three spawn points, the records at 3
        // and 4 get no resident.
        for (var i = 0; i < roster.Count && i < allFloorSpawnPositions.Count; i++)
        {
            var record = roster[i];
            var template = record.princessType switch
            {
                PrincessData.EPrincessType.Frog => templates.frogCastleTemplate,
                PrincessData.EPrincessType.Sofia => templates.sofiTemplate,
                _ => templates.princessTemplate,
            };
            if (record.princessType == PrincessData.EPrincessType.Sofia)
            {
                princess2Button?.SetActive(true);
                sofiaBlockObject?.SetActive(false);
            }
            else if (record.princessType == PrincessData.EPrincessType.Olivia)
            {
                oliviaBlockObject?.SetActive(false);
            }
            if (template != null)
                Spawn(template, record, i);
        }
        // Has to follow the hiding loop above, which turns both buttons off whatever the stored
        // tutorial states say.
        RefreshHallButtons();
        CastleUpgradeController.Get?.ActivateUpgradesButtons();
    }

    /// <summary>Olivia's and the frog's hall buttons show once their rooms have been opened to the player.</summary>
    public void RefreshHallButtons()
    {
        princessButton?.SetActive(Store.GetInt("PrincessTutorState") > 0);
        frogButton?.SetActive(Store.GetInt("FrogTutorState") > 0);
    }

    public void InitPrincessesUIHolder()
    {
        // Skips residents whose bubble is still alive, so the call after each Spawn does not give
        // earlier residents a second one.
        foreach (var resident in allActivePrincesses.Where(resident => !Alive(resident.uiSentencesHolder)))
            CreateUiSentenceHolder(resident);
    }

    public void CreateUiSentenceHolder(Princess princess)
    {
        // Created inactive, so that the panel side and the target are set before the bubble is
        // switched on.
        var bubble = sentencesTemplate.Instantiate<UISentences>(dynamicCanvas, prepare: entity => entity.SetActive(false));
        bubble.adPanelSide = princess.princessType == Princess.EPrincessType.Frog
            ? UISentences.RewardPanelSide.Top
            : UISentences.RewardPanelSide.Left;
        bubble.Entity.SiblingIndex = 0;
        bubble.SetTarget(princess);
        bubble.Entity.SetActive(true);
        princess.uiSentencesHolder = bubble;
    }

    /// <summary>A bubble that shows coins rising from any object, and sends them to the counter.</summary>
    public void CreateUIHolderPanel(Entity target)
    {
        var bubble = sentencesTemplate.Instantiate<UISentences>(dynamicCanvas);
        // A resident's own bubble lends its position; any other target gets the fixed offset
        // instead. The new bubble is not stored on the resident, so its normal one stays in place
        // while this one lives out its OneShotBubbleSeconds.
        if (target.Get<Princess>()?.uiSentencesHolder is { } own)
            bubble.holder.Position = own.holder.Position;
        else
            bubble.sofiaPositionCorrection = new Vector2(0, BubbleSofiaCorrection);
        bubble.SetTarget(target, defaultPos: false);
        bubble.AddCoinsAction(enemy: true);
        bubble.DestroyMePLS(OneShotBubbleSeconds);
    }

    private void Spawn(Template template, PrincessData record, int slot)
    {
        var resident = template.Instantiate<Princess>(princessesParent, allFloorSpawnPositions[slot].Position);
        resident.princessName = record.princessName;
        resident.Entity.Name = $"{record.princessName}[{record.princessType}]";
        // A slot beyond the patrol sets still gets its resident, only without patrol points from
        // here.
        if (slot < allFloorPatrolPoints.Count)
            resident.SetPatrolPoints(allFloorPatrolPoints[slot].patrolPoints);
        resident.princessSkin = record.princessSkin;
        allActivePrincesses.Add(resident);
        Log.Info($"<color=magenta> Spawn Princess Skin {record.princessName} --- {record.skinName}</color>");
        InitPrincessesUIHolder();
    }
}
