namespace Tovrin.Game.CoreServices.Saving;

/// <summary>The stored form of the player's progress. The field names are the stored keys; most hold a manager's JSON.</summary>
public sealed class SaveInfoPS
{
    public string? lf; // lives
    public int cQ; // coins in older saves
    public string? oTC; // clock
    public string? rC; // wallet
    public int bQ; // beetles
    public string? lLU; // the moment of the last change of lives
    public int sR; // coins set aside by rats levels
    public int f; // MainSettingsFlags
    public string? sV; // the version in which this save began
    public string[]? lM; // level progress in older saves
    public string[]? lPI = []; // always empty
    public string[]? levC; // level progress
    public int cBL; // always 0
    public string? sC; // skips
    public int tlP; // levels started
    public string? lC; // language
    public string? aD; // analytics counters
    public string[]? nRs; // pending notification rewards
    public string? hC; // hints
    public string? aTC; // A/B group
    public string? tC; // tutorials
    public string? rM; // rewards
    public string? aC; // ad service
    public string? uId; // user id
    public string? oC; // offers
    public string? hEC; // holiday events
    public string? iMCC; // consent platform
}
