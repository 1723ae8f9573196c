using System.Text.Json.Serialization;
using Tovrin.Game.Economy.Wallet;

namespace Tovrin.Game.CoreServices.Saving;

/// <summary>
/// The stored form of the player's progress. The field names are the stored keys; most hold a manager's JSON, which its
/// manager reads with <see cref="Read{T}"/>.
/// </summary>
public sealed class SaveInfoPS
{
    public const int MostBeetles = 1_000_000;
    public const int MostCount = 100_000_000;

    public string? lf; // lives
    public int cQ; // coins in older saves
    public string? oTC; // clock
    public string? rC; // wallet
    [Within(0, MostBeetles)] public int bQ; // beetles
    public string? lLU; // the moment of the last change of lives
    [Within(0, ResourcesController.MostCoins)] public int sR; // coins set aside by rats levels
    public int f; // MainSettingsFlags
    public string? sV; // the version in which this save began
    public string[]? lM; // level progress in older saves
    public string[]? lPI = []; // always empty
    public string[]? levC; // level progress
    public int cBL; // always 0
    public string? sC; // skips
    [Within(0, MostCount)] public int tlP; // levels started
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

    /// <summary>The record as the backup held it at launch, for the fields that are damaged in this one; null when there is none.</summary>
    [JsonIgnore]
    public SaveInfoPS? Earlier { get; internal set; }

    /// <summary>
    /// A manager's JSON under the key <paramref name="field"/>, read member by member: see <see cref="SavedJson"/>.
    /// </summary>
    public T? Read<T>(string field) where T : class =>
        SavedJson.Read<T>(TextOf(this, field), Earlier is { } earlier ? TextOf(earlier, field) : null, field);

    private static string? TextOf(SaveInfoPS record, string field) =>
        typeof(SaveInfoPS).GetField(field) is { } member && member.FieldType == typeof(string)
            ? (string?)member.GetValue(record)
            : throw new ArgumentException($"The save record has no text field '{field}'", nameof(field));
}
