using Tovrin.Game.DevTools.Editor.Steps;

namespace Tovrin.Game.DevTools.Editor;

/// <summary>
/// The root of the editor's interface, and what its panels share for the whole run: the level's name and scenery, and
/// which parts of the interface were put away while a level is saved.
/// </summary>
public sealed class MainEditorUI : Component
{
    public static string LevelName = "";
    public static string NameCastle = "";
    public static ChoiceBackgroundUI.BackgroundVariant backgroundVariant;

    /// <summary>The parts of the interface hidden for saving, which come back when the save cannot go on.</summary>
    public static List<Entity>? activeUiList;

    public static bool isEscape;

    /// <summary>Forgets the last level, for a new one that must ask its own name.</summary>
    public static void StartNewLevel()
    {
        (LevelName, NameCastle, backgroundVariant) = ("", "", default);
        NewUITop.state = NewUITop.StateUI.CastleBackGround;
    }

    /// <summary>Puts the whole interface away, so that the level is seen as it will be played.</summary>
    public void SetNotActive()
    {
        activeUiList = [];
        isEscape = true;
        foreach (var part in Entity.Children.Where(part => part.IsActive).ToList())
        {
            activeUiList.Add(part);
            part.SetActive(false);
        }
    }

    /// <summary>Brings back what <see cref="SetNotActive"/> put away.</summary>
    public static void ShowAgain()
    {
        foreach (var part in activeUiList ?? [])
        {
            if (Alive(part))
                part.SetActive(true);
        }
        activeUiList?.Clear();
        isEscape = false;
    }
}
