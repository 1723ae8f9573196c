using Tovrin.Game.CoreServices.Saving;

namespace Tovrin.Game.CoreServices.Tutorials;

/// <summary>Remembers where each guided scene stands, and which free first uses have been spent.</summary>
public sealed class TutorController : CoreSingleton<TutorController>, ISaveOwner
{
    private const string SofiaEventKey = "sofiaEventActive";

    /// <summary>Raised whenever a tutorial is set to done.</summary>
    public static readonly Signal TutorComplete = new();

    // By TYPE: where installations from before the save record kept the states. The hint tutorial came later.
    private static readonly string[] OldKeys =
        ["KnightSTATE", "FrogSTATE", "PrincessSTATE", "DoubleRewardSTATE", "RatsSTATE", "Princess2STATE"];

    private STATE[] states = [];
    private int bitVals;

    // The lessons that the game closed on last time, given again in this session.
    private readonly HashSet<TYPE> resumed = [];

    public enum TYPE { Knight, Frog, Olivia, DoubleReward, Rats, Sofi, Hint }

    public enum STATE { NotShown, NeedShow, InProgress, Done }

    public enum BV_Value { Warp_FreeUsed, AccelerationReward_FreeUsed, DoubleReward_FreeUsed, CastleChest_FreeUsed }

    /// <summary>Every bit of <see cref="BV_Value"/> set.</summary>
    public const int MostBitVals = (1 << ((int)BV_Value.CastleChest_FreeUsed + 1)) - 1;

    public STATE GetSTATE(TYPE type) => states.ElementAtOrDefault((int)type);

    public void SetSTATE(TYPE type, STATE state)
    {
        if (Enum.IsDefined(type))
            states[(int)type] = state;
        if (state == STATE.Done)
            TutorComplete.Raise();
    }

    public bool GetTutorInProgress(TYPE type) => GetSTATE(type) is STATE.NeedShow or STATE.InProgress;

    /// <summary>Whether this lesson is given again because the game closed while it was under way.</summary>
    public bool IsResumed(TYPE type) => resumed.Contains(type);

    public bool GetBV(BV_Value bit) => (bitVals & (1 << (int)bit)) != 0;

    public void SetBV(BV_Value bit) => bitVals |= 1 << (int)bit;

    /// <summary>Whether a tutorial waits for the player in the castle.</summary>
    public bool TutorsNeedToShow() =>
        Waits(TYPE.Knight) || Waits(TYPE.Frog) || Waits(TYPE.Olivia) || Waits(TYPE.Sofi)
        || (Waits(TYPE.DoubleReward) && GlobalConfigs.Get.storeInfo.AdsIsOn);

    public bool Rats_TutorInProgress() =>
        Waits(TYPE.Rats) || (GetSTATE(TYPE.Rats) == STATE.NotShown && Store.GetInt(SofiaEventKey) == 1);

    public bool Any_TutorInProgress() => Enum.GetValues<TYPE>().Any(GetTutorInProgress) || Rats_TutorInProgress();

    void ISaveOwner.ReadFrom(SaveInfoPS record)
    {
        if (record.Read<PackingStruct>(nameof(record.tC)) is { } saved)
        {
            (bitVals, states) = (saved.bV, [saved.kS, saved.fS, saved.oS, saved.dRS, saved.rS, saved.sS, saved.hS]);
        }
        else
        {
            (bitVals, states) = (Store.GetInt("BV"), [.. OldKeys.Select(key => (STATE)Store.GetInt(key)), STATE.NotShown]);
            if (Store.Has("DailyChestUse"))
                SetBV(BV_Value.CastleChest_FreeUsed);
        }

        // A lesson that the game closed on was not learnt: it waits to be given again, from its start. The save may be
        // read again in the session, after the lesson's state was written back as waiting, so this only ever grows.
        for (var i = 0; i < states.Length; i++)
        {
            if (states[i] != STATE.InProgress)
                continue;
            states[i] = STATE.NeedShow;
            resumed.Add((TYPE)i);
        }
    }

    void ISaveOwner.WriteTo(SaveInfoPS record) => record.tC = Json.Write(
        new PackingStruct(bitVals, states[0], states[1], states[2], states[3], states[4], states[5], states[6]));

    private bool Waits(TYPE type) => GetSTATE(type) == STATE.NeedShow;

    private sealed record PackingStruct([Within(0, MostBitVals)] int bV, STATE kS, STATE fS, STATE oS, STATE dRS, STATE rS, STATE sS, STATE hS);
}
