using Tovrin.Game.CoreServices.Dialogues;
using Tovrin.Game.CoreServices.Saving;
using Tovrin.Game.Levels.Catalogue;
using LevelType = Tovrin.Game.Levels.Catalogue.LevelData.LevelType;

namespace Tovrin.Game.Economy.Holidays;

/// <summary>
/// A holiday pack of levels: from how many standard wins it invites, the story told before its stages and at its end,
/// and what the player has seen of it. Completion is read from the levels, never stored here.
/// </summary>
public abstract class HolidayEvent : Component
{
    private const int MostStages = 100;

    public LevelType levelType;

    /// <summary>Stage i is told when i levels of the pack are won.</summary>
    public Stage[] stages = [];

    public int eventStartLevel;
    public Stage finalStage = new();

    private bool inited;
    private bool alreadyInvited;
    private bool victoryPanelShown;
    private int lastInvitedStage = -1;

    public enum EventType
    {
        NO_ONE = 0,
        VALENTINES_DAY = 1,
        HALOWEEN = 2,
        NEW_LEVEL = 3,
    }

    public int LastInvitedStage => lastInvitedStage;

    private static LevelsController Levels => LevelsController.Get;

    public abstract EventType GetEventType();

    public abstract string GetEventName();

    public static LevelType EventTypeToLevelType(EventType type) => HolidayEventsController.EventTypeToLevelTypeDict[type];

    public bool IsComplete() => Levels.LevelPackIsComplete(levelType);

    public bool CanPlay() => StandardProgress >= eventStartLevel && !IsComplete();

    public bool NeedToInvite() => !alreadyInvited && StandardProgress >= eventStartLevel;

    /// <summary>The stage of the levels won so far, or -1 once there are as many wins as stages.</summary>
    public int GetCurrentStageIndex()
    {
        var won = Levels.LevelsInPackIsComplete(levelType, false);
        return won >= 0 && won < stages.Length ? won : -1;
    }

    public Stage? GetCurrentStage() => GetCurrentStageIndex() is var index and >= 0 ? stages[index] : null;

    public void CurrentStageSetInvited() => lastInvitedStage = GetCurrentStageIndex();

    public void SetAlreadyInvited() => alreadyInvited = true;

    public int GetCurrentLevel() => Levels.LevelsInPackIsComplete(levelType, true);

    public bool IsAlreadyCompleted() => victoryPanelShown;

    public bool SetAlreadyCompleted() => victoryPanelShown = true;

    public Stage GetFinalStage() => finalStage;

    public LevelType GetLevelType() => levelType;

    public int GetEventStartLevel() => eventStartLevel;

    public void ForceInit()
    {
        if (!inited)
            (inited, alreadyInvited, lastInvitedStage, victoryPanelShown) = (true, false, -1, false);
    }

    /// <summary>A saved entry of some pack, read member by member against the backup's.</summary>
    internal static Saved? Read(string? data, string? earlier, string name) => SavedJson.Read<Saved>(data, earlier, name);

    /// <summary>Takes a saved entry only when it is this pack's kind; entries of other kinds are left to their packs.</summary>
    internal void LoadData(Saved saved)
    {
        if (saved.eT != (int)GetEventType())
            return;
        (alreadyInvited, lastInvitedStage, victoryPanelShown, inited) = (saved.aI, saved.lIS, saved.vPS, true);
    }

    public string SaveData() =>
        Json.Write(new Saved((int)GetEventType(), alreadyInvited, victoryPanelShown, lastInvitedStage));

    private static int StandardProgress => Levels.LevelsInPackIsComplete(LevelType.STANDART, true);

    /// <summary>What the pack gives and says at one point of its story.</summary>
    public sealed class Stage
    {
        public Term itemDescriptionKey;
        public Term itemNameKey;
        public Term itemContinueKey;
        public Picture? itemSprite;
        public DialogueController.Dialogue? dialogue;

        /// <summary>Whether the item panel can be shown: the dialogue says something and the item has its words and picture.</summary>
        public bool HasItem => dialogue is { phrases.Length: > 0 } && !itemDescriptionKey.IsEmpty && !itemNameKey.IsEmpty
            && !itemContinueKey.IsEmpty && itemSprite != null;
    }

    /// <summary>What a pack keeps of its story: its kind, whether it invited, whether its victory was shown, its last told stage.</summary>
    internal sealed record Saved([Within(0, (int)EventType.NEW_LEVEL)] int eT, bool aI, bool vPS, [Within(-1, MostStages)] int lIS);
}
