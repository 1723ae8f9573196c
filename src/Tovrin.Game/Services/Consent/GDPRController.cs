using Tovrin.Game.CoreServices.Saving;
using Tovrin.Game.Ui.Panels;

namespace Tovrin.Game.Services.Consent;

/// <summary>The privacy dialog, and the gate that keeps every outside service shut until the player has accepted it.</summary>
public sealed class GDPRController : Component
{
    private const string Key = "GDPR";

    // Raising it asks every player again.
    private const string Version = "1.29";

    public static readonly Signal GDPRAccept = new();

    private static readonly ReadyQueue afterAcceptActions = new();
    private static string? checkedText;
    private static bool isAccepted;

    public required UI_Panel gdprPanel;

    /// <summary>Once true it stays so until the game ends or the player has the data deleted.</summary>
    public static bool GDPRIsAccepted
    {
        get
        {
            if (!isAccepted && Store.GetString(Key) is var text && text != checkedText)
            {
                checkedText = text;
                // A damaged acceptance comes back from the backup; one that the player withdrew is gone from the store,
                // and the backup's does not bring it back.
                isAccepted = Store.Has(Key)
                    && SavedJson.Read<GDPRversion>(text, Store.GetEarlierString(Key), Key) is { appVersion: Version, accepted: true };
            }
            return isAccepted;
        }
    }

    /// <summary>Mends a damaged acceptance at launch, so that the dialog does not show again for it.</summary>
    internal static void MendStored() => SavedJson.MendStored<GDPRversion>(Key);

    public static void AfterAcceptAction(Action action)
    {
        if (GDPRIsAccepted)
            action();
        else
            afterAcceptActions.Add(action);
    }

    /// <summary>Stores the player's acceptance and lets all that waits for it go ahead.</summary>
    public static void RecordConsent()
    {
        Store.SetString(Key, Json.Write(new GDPRversion(Version, accepted: true)));
        Store.Flush();
        Log.Info($"<color=green>{Store.GetString(Key)}</color>");
        GDPRAccept.Raise();
        afterAcceptActions.Open();
    }

    /// <summary>Takes the acceptance back at once: nothing more is told to any service until the dialog is accepted again.</summary>
    public static void WithdrawConsent()
    {
        Store.Delete(Key);
        (isAccepted, checkedText) = (false, null);
        afterAcceptActions.Close();
    }

    public void CheckGDPR()
    {
        if (GDPRIsAccepted)
            gdprPanel.Entity.SetActive(false);
        else
            gdprPanel.Show();
    }

    public void AcceptGDPR()
    {
        gdprPanel.Hide();
        RecordConsent();
    }

    private sealed record GDPRversion(string? appVersion, bool accepted);
}
