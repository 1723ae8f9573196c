/*
 * Settles one group per load of the save and keeps it in the save record. ReadFrom hands the
 * decision to RemoteConfigController, which runs it once the remote answer is in. Decide then sets
 * the group and opens a queue of its own, so work given to UseWhenLoad sees a settled group.
 * WriteTo looks at that same queue to tell whether there is a decision to save.
 */
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Saving;

namespace Tovrin.Game.Services.Remote;

/// <summary>Decides the player's A/B group after the first remote answer: as told, as saved, or by a roll.</summary>
public sealed class ABTestsController : CoreSingleton<ABTestsController>, ISaveOwner
{
    private static readonly ReadyQueue afterInitActions = new();

    /// <summary>The test that this build takes part in.</summary>
    public string aBTestName = "";

    public int groupsQuantity = 2;

    /// <summary>The group acted on while another test, or none, is running.</summary>
    public Group defaultGroup = Group.A;

    private Group currentGroup;
    private PackingStruct? loaded;
    /// <summary>
    /// Set when the remote names a test other than this build's. It changes what GetGroup returns,
    /// while GetGroupString and the save still use currentGroup.
    /// </summary>
    private bool needToUseDefault;
    private bool errorWasRise;

    public enum Group
    {
        UNDEFINED,
        A,
        B,
        C,
        D,
    }

    public bool InTests => aBTestName != "" && groupsQuantity > 0 && SaveLoad.IsStartWithCurrentVersion;

    public static void UseWhenLoad(Action action) => afterInitActions.Add(action);

    public static string GroupToStringTranslate(Group group) => group is >= Group.A and <= Group.D ? $"{group}" : "UNDEF";

    /// <summary>The group to act on.</summary>
    public Group GetGroup()
    {
        var group = needToUseDefault ? defaultGroup : currentGroup;
        // UNDEFINED is a valid result only when there are no groups. Otherwise it is logged once
        // and A stands in.
        if (group != Group.UNDEFINED || groupsQuantity <= 0)
            return group;
        if (!errorWasRise)
            Log.Error("Group is undefined");
        errorWasRise = true;
        return Group.A;
    }

    public string GetGroupString() => GroupToStringTranslate(currentGroup);

    /// <summary>What ad placements are suffixed with.</summary>
    public string GetGroupPrefix() =>
        !SaveLoad.IsStartWithCurrentVersion ? "" : groupsQuantity <= 0 ? "_N" : "_" + GetGroupString();

    public Group StringToGroupTranslate(string text)
    {
        if (text is not ("A" or "B" or "C" or "D"))
            Log.Error($"Group \"{text}\" is out of range of handled groups, set A as group");
        // With two groups, 'C' - 'A' is 2, which is out of range, so C is refused and A returned.
        // B gives 1 and passes.
        if (text is [var letter] && letter - 'A' >= groupsQuantity)
            Log.Error($"Symbol {text} has not include in {groupsQuantity} range, set A as group");
        else if (text is [>= 'A' and <= 'D'])
            return Enum.Parse<Group>(text);
        return Group.A;
    }

    void ISaveOwner.ReadFrom(SaveInfoPS record)
    {
        // The local copy ties the queued decision to this record, even if loaded is replaced
        // before the answer comes.
        var saved = loaded = record.Read<PackingStruct>(nameof(record.aTC));
        RemoteConfigController.UseWhenLoad(() => Decide(saved));
    }

    // Until the decision the record keeps what it was loaded with, mended against the backup.
    void ISaveOwner.WriteTo(SaveInfoPS record)
    {
        if (afterInitActions.IsOpen)
            record.aTC = Json.Write(new PackingStruct(currentGroup, aBTestName));
        else if (loaded != null)
            record.aTC = Json.Write(loaded);
    }

    private void Decide(PackingStruct? saved)
    {
        var remote = RemoteConfigController.Get;
        needToUseDefault = aBTestName != remote.ABTestName;
        // The remote value wins when it is for this test. Failing that, a saved group is kept if
        // it was saved under the same test name, so a player stays in one group between runs; a
        // new test name leads to a new roll.
        if (!needToUseDefault && remote.ABTestVal != "")
            currentGroup = StringToGroupTranslate(remote.ABTestVal);
        else
            currentGroup = saved is { cG: not Group.UNDEFINED } && saved.lTN == aBTestName ? saved.cG : RollGroup();
        // Opening runs the waiting actions at once, so the group must be set before this.
        afterInitActions.Open();
    }

    /// <summary>
    /// Counting from A steps over UNDEFINED, which is left for the case of no groups.
    /// </summary>
    private Group RollGroup() => groupsQuantity > 0 ? Group.A + Chance.Range(0, groupsQuantity) : Group.UNDEFINED;

    private sealed record PackingStruct(Group cG, string? lTN);
}
