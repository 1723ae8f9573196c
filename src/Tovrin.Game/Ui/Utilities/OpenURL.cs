namespace Tovrin.Game.Ui.Utilities;

/// <summary>Lets a button open an address in the browser.</summary>
public sealed class OpenURL : Component
{
    public string openURL = "";

    public void OpenURLBrowser() => Application.OpenLink(openURL);
}
