using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Dialogues;
using Tovrin.Game.CoreServices.Flow;
using Tovrin.Game.CoreServices.Saving;
using Tovrin.Game.Economy.Shop;
using Tovrin.Game.Levels.Catalogue;
using EventType = Tovrin.Game.Economy.Holidays.HolidayEvent.EventType;
using LevelType = Tovrin.Game.Levels.Catalogue.LevelData.LevelType;

namespace Tovrin.Game.Economy.Holidays;

/// <summary>Keeps the holiday packs: invites to them, tells their stories around their levels, and saves what was seen.</summary>
public sealed partial class HolidayEventsController : CoreSingleton<HolidayEventsController>, ISaveOwner
{
    public static readonly Signal EventStarted = new();

    /// <summary>Raised once the packs are current, for screens that opened before the start-up had ended.</summary>
    public static readonly Signal EventsBecameCurrent = new();

    public static readonly IReadOnlyDictionary<LevelType, EventType> LevelTypeToEventTypeDict = new Dictionary<LevelType, EventType>
    {
        [LevelType.STANDART] = EventType.NO_ONE,
        [LevelType.RATS] = EventType.NO_ONE,
        [LevelType.FIGHT] = EventType.NO_ONE,
        [LevelType.EVENT_VALENTINES_DAY] = EventType.VALENTINES_DAY,
        [LevelType.EVENT_HALOWEEN] = EventType.HALOWEEN,
        [LevelType.NEW_LEVEL] = EventType.NEW_LEVEL,
    };

    public static readonly IReadOnlyDictionary<EventType, LevelType> EventTypeToLevelTypeDict = new Dictionary<EventType, LevelType>
    {
        [EventType.VALENTINES_DAY] = LevelType.EVENT_VALENTINES_DAY,
        [EventType.HALOWEEN] = LevelType.EVENT_HALOWEEN,
        [EventType.NEW_LEVEL] = LevelType.NEW_LEVEL,
    };

    /// <summary>Every pack the game knows. Their order decides which of two ready packs invites first.</summary>
    public HolidayEvent[] holidayEvents = [];

    private List<HolidayEvent> currentEvents = [];

    /// <summary>Makes the packs current. Until then no query finds any.</summary>
    public void Init()
    {
        currentEvents = [.. holidayEvents];
        EventsBecameCurrent.Raise();
    }

    public HolidayEvent? GetHolidayEvent(EventType eventType) =>
        holidayEvents.FirstOrDefault(pack => pack.GetEventType() == eventType);

    public HolidayEvent? GetCurrentEvent(EventType eventType) => eventType == EventType.NO_ONE
        ? null
        : currentEvents.Find(pack => pack.GetEventType() == eventType);

    public HolidayEvent? GetCurrentEvent(LevelType levelType) => GetCurrentEvent(ToEventType(levelType));

    public bool CurrentEventsHasEvent(EventType eventType) => currentEvents.Exists(pack => pack.GetEventType() == eventType);

    public bool EventIsCompleted(EventType eventType) => GetCurrentEvent(eventType)?.IsComplete() ?? true;

    public List<HolidayEvent> GetCurrentEvents() => currentEvents;

    /// <summary>
    /// Opens the invitation of the first pack that is due, after a standard level only: on its victory screen, or in the
    /// castle that follows it, where the level is no longer current.
    /// </summary>
    public bool InviteToEvent()
    {
        if (LevelsController.Get.LastLevelType != LevelType.STANDART
            || currentEvents.Find(pack => pack.NeedToInvite()) is not { } due)
            return false;
        OpenEventPanel(due.GetEventType());
        return true;
    }

    /// <summary>Leaves for the pack's next level, telling its stage first when the player has not heard it yet.</summary>
    public void StartEvent(EventType eventType)
    {
        if (GetCurrentEvent(eventType) is not { } pack)
            return;
        pack.SetAlreadyInvited();
        EventStarted.Raise();
        var stage = pack.GetCurrentStage();
        if (stage?.dialogue is not { } dialogue || pack.LastInvitedStage >= pack.GetCurrentStageIndex())
        {
            Leave(pack);
            return;
        }
        if (!stage.HasItem)
        {
            TellStage(pack);
            return;
        }
        UI_Panel_GetItem.Open(stage.itemDescriptionKey, stage.itemNameKey, stage.itemContinueKey, stage.itemSprite!,
            () => Talk(dialogue, () => TellStage(pack)));
    }

    public void StartEvent(LevelType levelType) => StartEvent(ToEventType(levelType));

    /// <summary>The final dialogue and item of a won pack; the action runs when the item panel closes.</summary>
    public void EndEvent(EventType eventType, Action action)
    {
        if (GetCurrentEvent(eventType) is not { } pack)
            return;
        var final = pack.GetFinalStage();
        Talk(final.dialogue, () =>
            UI_Panel_GetItem.Open(final.itemDescriptionKey, final.itemNameKey, final.itemContinueKey, final.itemSprite, action));
    }

    void ISaveOwner.ReadFrom(SaveInfoPS record) => LoadData(record.hEC, record.Earlier?.hEC);

    void ISaveOwner.WriteTo(SaveInfoPS record) => record.hEC = SaveData();

    /// <summary>Takes the packs' saved state; each pack's entry is read member by member against the backup's at its place.</summary>
    public void LoadData(string? data, string? earlier = null)
    {
        const string Name = "hEC";
        var entries = SavedJson.Read<PackingStruct>(data, earlier, Name)?.hE ?? [];
        var older = SavedJson.Read<PackingStruct>(earlier, null, Name)?.hE ?? [];
        var read = entries.Select((text, i) => HolidayEvent.Read(text, older.ElementAtOrDefault(i), $"{Name}.hE[{i}]")).ToList();

        // Every pack writes its entry, so one that is missing is the backup's.
        read.AddRange(older.Select(text => HolidayEvent.Read(text, null, Name))
            .Where(before => before != null && read.TrueForAll(entry => entry?.eT != before.eT)));
        foreach (var entry in read.OfType<HolidayEvent.Saved>())
        {
            foreach (var pack in holidayEvents)
                pack.LoadData(entry);
        }
        foreach (var pack in holidayEvents)
            pack.ForceInit();
    }

    public string SaveData() => Json.Write(new PackingStruct([.. holidayEvents.Select(pack => pack.SaveData())]));

    protected override void OnEnable() => WhileEnabled(SceneLoader.SceneSwitched, SwitchScene);

    /// <summary>A scene without a dialogue panel goes on at once, as a dialogue without phrases does.</summary>
    private static void Talk(DialogueController.Dialogue? dialogue, Action then)
    {
        if (DialogueController.Get is { } dialogues)
            dialogues.OpenDialogue(dialogue, then);
        else
            then();
    }

    private static EventType ToEventType(LevelType levelType) =>
        LevelTypeToEventTypeDict.GetValueOrDefault(levelType, EventType.NO_ONE);

    private static void TellStage(HolidayEvent pack)
    {
        pack.CurrentStageSetInvited();
        Leave(pack);
    }

    private static void Leave(HolidayEvent pack)
    {
        EventStarted.Raise();
        SceneLoader.Get.LoadNextLevel(pack.GetLevelType());
    }

    private void SwitchScene()
    {
        if (SceneLoader.Get.CurSceneType == SceneType.CASTLE)
            InviteToEvent();
    }

    private sealed record PackingStruct(string?[]? hE);
}
