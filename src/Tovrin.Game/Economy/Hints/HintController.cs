using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Saving;
using Tovrin.Game.Levels.Cameras;
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Levels.Play;
using Tovrin.Game.Mechanisms;
using Tovrin.Game.Services.Analytics;

namespace Tovrin.Game.Economy.Hints;

/// <summary>Counts the hints, follows the player along the level's solutions, and points at the next step.</summary>
public sealed class HintController : CoreSingleton<HintController>, ISaveOwner
{
    // Where installations from before the save record kept the count.
    private const string OldKey = "hintCount";

    public static readonly Signal UpdateBestPath = new();
    public static readonly Signal HintsCountChange = new();
    public static readonly Signal TryToGetHint = new();

    public int startQuant = 7;

    private readonly List<int> currentSolution = [];
    private List<int[]> solutions = [];
    private List<InteractableObject> AllObjects = [];

    // The next step is paid for already.
    private bool hintSpend;

    public int HintsCount { get; private set; }

    /// <summary>The shortest solution that begins with what the player has done, and has a step left.</summary>
    public int[]? BestPath { get; private set; }

    public bool HintsIsAvail => BestPath != null;

    /// <summary>The mechanism that a hint would light now.</summary>
    public InteractableObject? NextStep =>
        BestPath is { } path ? AllObjects.Find(part => Alive(part) && part.iD == path[currentSolution.Count]) : null;

    /// <summary>Starts on a level that has just been built.</summary>
    public void Init()
    {
        hintSpend = false;
        currentSolution.Clear();
        solutions = LevelsController.Get.LevelSolutions ?? [];
        UpdateSolutions();
        AllObjects = World.FindAll<InteractableObject>();
    }

    public bool HintsIsEnought() => hintSpend || HintsCount > 0;

    public bool HaveNextStep() => currentSolution.Count < BestPath?.Length;

    public void UseHint()
    {
        TryToGetHint.Raise();
        if (NextStep is not { } next)
            return;
        next.Highlight();
        CameraController.Get?.BringIntoView(next.Gesture.From);
        if (!hintSpend)
            MinusHintCount();
        hintSpend = true;
    }

    public void AddHintCount(int count, bool free, string detailed)
    {
        HintsCount += count;
        HintsCountChange.Raise();
        AnalyticController.Get.HintEvent(spent: false, count, free, detailed);
    }

    void ISaveOwner.ReadFrom(SaveInfoPS record) =>
        HintsCount = Store.Has(OldKey) ? Store.GetInt(OldKey) : record.Read<PackingStruct>(nameof(record.hC))?.hC ?? startQuant;

    void ISaveOwner.WriteTo(SaveInfoPS record) => record.hC = Json.Write(new PackingStruct(HintsCount));

    protected override void OnEnable() => WhileEnabled(InteractableObject.ObjectUsed, ObjectUsed);

    protected override void OnStart()
    {
        if (!Store.Has(OldKey))
            return;
        Store.Delete(OldKey);
        SaveLoad.Save();
    }

    private void MinusHintCount()
    {
        HintsCount--;
        GameplayController.Get?.hintUsed += 1;
        HintsCountChange.Raise();
        AnalyticController.Get.HintEvent(spent: true, 1, free: false, "");
    }

    private void ObjectUsed(InteractableObject mechanism)
    {
        // A lift that a lever starts, or a saw that starts by itself, has no id and is no move of the player's.
        if (mechanism.iD < 0)
            return;
        hintSpend = false;
        currentSolution.Add(mechanism.iD);
        UpdateSolutions();
    }

    private void UpdateSolutions()
    {
        var hadPath = HintsIsAvail;
        solutions.RemoveAll(path => path.Length <= currentSolution.Count || !path.StartsWith([.. currentSolution]));
        BestPath = solutions.MinBy(path => path.Length);
        if (hadPath || HintsIsAvail)
            UpdateBestPath.Raise();
    }

    private sealed record PackingStruct([Within(0, SaveInfoPS.MostCount)] int hC);
}
