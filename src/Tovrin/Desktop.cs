using Tovrin.Engine.Logging;
using Tovrin.Engine.Texts;
using Tovrin.Game;

namespace Tovrin;

/// <summary>What the game asks of the operating system besides a window.</summary>
internal static unsafe class Desktop
{
    public const string RefusalTitle = "Tovrin cannot start";

    public static string DataFolder() => SDL_GetPrefPath("", TovrinGame.Title)
        ?? Path.Join(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), TovrinGame.Title);

    public static string Language()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        var language = locales != null && count > 0 ? PtrToStringUTF8(locales[0]->language) : null;
        SDL_free(locales);
        return language ?? Localization.Fallback;
    }

    public static string ReadClipboard() => SDL_GetClipboardText() ?? "";

    public static void WriteClipboard(string text)
    {
        if (!SDL_SetClipboardText(text))
            Log.Warning($"The clipboard takes nothing: {SDL_GetError()}");
    }

    /// <summary>
    /// Shows why the game cannot start in a box of the system's, for a player who started it from the desktop and sees
    /// no standard error; it returns once the player has read it. Without a display there is no box, and standard error
    /// has said it already.
    /// </summary>
    public static void ShowRefusal(string why) =>
        _ = SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, RefusalTitle, why, null);

    public static bool OpenLink(Uri link)
    {
        if (SDL_OpenURL(link.AbsoluteUri))
            return true;
        Log.Error($"The link could not be opened: {SDL_GetError()}");
        return false;
    }
}
