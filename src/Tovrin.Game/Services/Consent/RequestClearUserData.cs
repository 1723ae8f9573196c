using System.Globalization;
using System.Text;
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Flow;
using Tovrin.Game.CoreServices.Saving;
using Tovrin.Game.Platform;

namespace Tovrin.Game.Services.Consent;

/// <summary>Asks twice, then tells the operator by mail, deletes everything that is saved, and starts the game over.</summary>
public sealed class RequestClearUserData : Component
{
    private const string KeptInLinks = "-_.~:";

    /// <summary>The two steps, which lie on top of each other so that the panel holds still.</summary>
    public required CanvasGroup requestCG, confirmCG;

    /// <summary>Of the fade, in alpha per second.</summary>
    public float speed = 4;

    private Routine transition;

    public void ClearUserData()
    {
        transition.Stop();
        transition = Run(Fade());
    }

    public void Confirm()
    {
        var services = GlobalConfigs.Get.services;
        if (services.supportAddress != "")
        {
            Application.OpenLink($"mailto:{services.supportAddress}?cc={services.supportCopyAddress}"
                + $"&subject={MyEscapeURL("Clear Data")}&body={MyEscapeURL("UserId: " + SaveLoad.GetUserId())}");
        }
        SaveLoad.SetResetFlag();
        GDPRController.WithdrawConsent();
        ServicesLog.Delete();
        SceneLoader.Get.LoadLogoScene();
    }

    protected override void OnEnable()
    {
        ShowStep(confirming: false);
        (requestCG.Alpha, confirmCG.Alpha) = (1, 0);
    }

    /// <summary>Percent-encodes a text for a link, with its spaces as "%20" rather than "+".</summary>
    public static string MyEscapeURL(string text)
    {
        var escaped = new StringBuilder(text.Length);
        foreach (var octet in Encoding.UTF8.GetBytes(text))
        {
            if (char.IsAsciiLetterOrDigit((char)octet) || KeptInLinks.Contains((char)octet))
                escaped.Append((char)octet);
            else
                escaped.Append(CultureInfo.InvariantCulture, $"%{octet:X2}");
        }
        return escaped.ToString();
    }

    private void ShowStep(bool confirming)
    {
        requestCG.Entity.SetActive(!confirming);
        confirmCG.Entity.SetActive(confirming);
    }

    private IEnumerable<Wait> Fade()
    {
        yield return Wait.For(Tween(1 / speed, share => requestCG.Alpha = 1 - share, realTime: true));
        ShowStep(confirming: true);
        yield return Wait.For(Tween(1 / speed, share => confirmCG.Alpha = share, realTime: true));
    }
}
