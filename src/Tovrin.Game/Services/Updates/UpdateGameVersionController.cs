using System.Globalization;
using Tovrin.Game.Platform.Storefront;
using Tovrin.Game.Services.Remote;
using Tovrin.Game.Ui.Panels;

namespace Tovrin.Game.Services.Updates;

/// <summary>Tells the player when the remote configuration names a newer version, and may insist on it.</summary>
public sealed class UpdateGameVersionController : Component
{
    public required UI_Panel uiPanel;
    public required Label currentVersion;
    public required Label actualVersion;
    public required Entity closeObject;

    private bool isUnreachable;

    public enum VersionsState
    {
        UNDEFINED,
        EQUAL,
        GREATER,
        LESSER,
    }

    /// <summary>
    /// Compares dotted versions number by number. Where one merely goes on, it is the greater: 1.4 is below 1.4.0.
    /// </summary>
    public static VersionsState CheckVersion(string? target, string? comparable)
    {
        if (string.IsNullOrEmpty(target) || string.IsNullOrEmpty(comparable))
            return VersionsState.UNDEFINED;
        if (target == comparable)
            return VersionsState.EQUAL;
        var (ours, theirs) = (Numbers(target), Numbers(comparable));
        if (ours == null || theirs == null)
            return VersionsState.UNDEFINED;
        return ours.AsSpan().SequenceCompareTo(theirs) switch
        {
            > 0 => VersionsState.GREATER,
            < 0 => VersionsState.LESSER,
            _ => VersionsState.UNDEFINED,
        };
    }

    public void CheckGameVersion()
    {
        var remote = RemoteConfigController.Get;
        if (IsDestroyed || CheckVersion(Application.Version, remote.ActualVersion) != VersionsState.LESSER)
            return;
        closeObject.SetActive(!MustUpdate);
        currentVersion.SetParameter("ver", Application.Version);
        actualVersion.SetParameter("ver", remote.ActualVersion);
        uiPanel.Show();
    }

    // An update is insisted on only where it can be had: a player with no way to the store page would have no way on.
    private bool MustUpdate => RemoteConfigController.Get.UpdateIsNecessarly && StorePage.IsKnown && !isUnreachable;

    public void Skip()
    {
        if (!MustUpdate)
            uiPanel.Hide();
    }

    public void GoToUpdate()
    {
        if (StorePage.Open())
            return;
        isUnreachable = true;
        closeObject.SetActive(true);
    }

    protected override void OnCreate() => RemoteConfigController.UseWhenLoad(CheckGameVersion);

    private static int[]? Numbers(string version)
    {
        var parts = version.Split('.');
        var numbers = new int[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            if (!int.TryParse(parts[i], CultureInfo.InvariantCulture, out numbers[i]))
                return null;
        }
        return numbers;
    }
}
