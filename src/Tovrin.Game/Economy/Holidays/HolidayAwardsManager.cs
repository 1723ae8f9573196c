/*
 * Goes through the awards once at start, switching on those whose pack is complete and opening the
 * complete panel for packs not yet marked as celebrated.
 */
using EventType = Tovrin.Game.Economy.Holidays.HolidayEvent.EventType;

namespace Tovrin.Game.Economy.Holidays;

/// <summary>Sets out the award of each won holiday pack, and celebrates each the first time it stands.</summary>
public sealed class HolidayAwardsManager : Component
{
    public Award[] awards = [];

    protected override void OnStart()
    {
        var holidays = HolidayEventsController.Get;
        foreach (var award in awards)
        {
            if (holidays.GetHolidayEvent(award.eventType) is not { } pack || !pack.IsComplete())
                continue;
            award.awardObject.SetActive(true);
            if (!pack.IsAlreadyCompleted())
            {
                holidays.OpenCompletePanel(award.eventType);
                // The mark is part of the pack's saved data, so later starts show the award
                // without the panel.
                pack.SetAlreadyCompleted();
            }
        }
    }

    public sealed class Award
    {
        public EventType eventType;
        public required Entity awardObject;
    }
}
