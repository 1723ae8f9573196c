using Tovrin.Game.Castle;
using Tovrin.Game.CoreServices.Flow;
using Tovrin.Game.CoreServices.Intro;
using Tovrin.Game.CoreServices.Settings;
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Services.Consent;
using Tovrin.Game.Ui.Panels;

namespace Tovrin.Game.CoreServices.Saving;

/// <summary>Keeps the save record: hands it to each <see cref="ISaveOwner"/> at launch, and gathers it back to save.</summary>
public sealed class SaveLoad : Component
{
    /// <summary>Raised with the level's number when the scripted tutorial is first completed.</summary>
    public static readonly Signal<int> TutorComplete = new();

    /// <summary>Raised with the new number of beetles and the change.</summary>
    public static readonly Signal<int, int> BugsAdded = new();

    private const string ProblemPanelPath = "Ui/Services/SaveProblem";

    private static SaveInfoPS? record;
    private static string? toldProblem;
    private static bool problemIsAnswered;
    private static UI_Panel? problemPanel;
    private static bool isReading;
    private static bool resetFlag;

    public static string StartVersion => Record.sV!;
    public static bool IsStartWithCurrentVersion => StartVersion == Application.Version;
    public static bool TutorialIsComplete => CheckFlag(MainSettingsFlags.TUTOR_COMPLETE);

    /// <summary>The coins set aside by rats levels. Reading takes them: it leaves 0 behind.</summary>
    public static int SofiaReward
    {
        get => Interlocked.Exchange(ref Record.sR, 0);
        set => Record.sR = value;
    }

    private static SaveInfoPS Record
    {
        get
        {
            Init();
            return record!;
        }
    }

    /// <summary>Reads the record unless it is in memory.</summary>
    public static void Init()
    {
        if (record == null && !isReading)
        {
            Store.Mend(StoredKeys.RuleOf);
            // The records that are read only when they are needed, which the next save would otherwise carry into the backup.
            CastleController.MendStoredArmor();
            GDPRController.MendStored();
            Video.MendStored();
        }
        CoreRig.EnsureCreated();
        if (record != null)
            return;
        record = SaveReader.Read();
        isReading = true;
        try
        {
            foreach (var owner in CoreRig.All<ISaveOwner>())
                SaveReader.Hand(record, owner);
        }
        finally
        {
            isReading = false;
        }
    }

    public static void Save()
    {
        var saved = Record;

        // Owners that have not read yet would write their defaults, and during a reset all would bring the old data back.
        if (isReading || resetFlag)
            return;
        foreach (var owner in CoreRig.All<ISaveOwner>())
            SaveReader.Gather(saved, owner);
        (saved.cQ, saved.cBL, saved.lPI) = (0, 0, []);
        Store.SetString(SaveReader.Key, Json.Write(saved));
        Store.Flush();
    }

    public static string GetUserId() => Record.uId!;

    public static int GetTotalLevelsPlayed() => Record.tlP;

    public static int GetBugs() => Record.bQ;

    public static void LevelStart()
    {
        Record.tlP++;
        Save();
    }

    /// <summary>Adds beetles or, when negative, spends them.</summary>
    public static void AddBugs(int quantity)
    {
        Record.bQ += quantity;
        BugsAdded.Raise(Record.bQ, quantity);
        Save();
    }

    public static void CompleteTutorial()
    {
        if (TutorialIsComplete)
            return;
        SetFlag(MainSettingsFlags.TUTOR_COMPLETE);
        TutorComplete.Raise(LevelsController.Get.CurLevelIndex() + 1);
        Save();
    }

    public static void SetFlag(MainSettingsFlags flag) => Record.f |= (int)flag;

    public static bool CheckFlag(MainSettingsFlags flag) => (Record.f & (int)flag) != 0;

    /// <summary>Starts a data reset, which <see cref="ReInit"/> finishes in the first scene.</summary>
    public static void SetResetFlag()
    {
        resetFlag = true;
        Store.DeleteAll();
    }

    public static void ReInit()
    {
        if (resetFlag)
        {
            Store.DeleteAll();
            (record, resetFlag) = (null, false);
            SettingsController.Get.Init();
        }
        Init();
    }

    /// <summary>
    /// Tells the player once, over any scene, that progress cannot be saved and where; the log has said so already. A scene
    /// switch that takes the notice away before it is answered brings it back.
    /// </summary>
    protected override void OnFrame()
    {
        if (Store.CannotSave != toldProblem)
            (toldProblem, problemIsAnswered) = (Store.CannotSave, false);
        if (toldProblem == null || problemIsAnswered || Alive(problemPanel) || SceneLoader.Get.IsBusy)
            return;
        problemPanel = Resources.Load<Template>(ProblemPanelPath).Instantiate<UI_Panel>();
        problemPanel.DrawData(Application.DataFolder);
        problemPanel.onHideAction = () => problemIsAnswered = true;
        problemPanel.Show();
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
            Save();
    }
}
