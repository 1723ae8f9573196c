using Tovrin.Game.Levels.Catalogue;

namespace Tovrin.Tools.Roaming;

/// <summary>What a player did, when and where, and which buttons he has pressed how often.</summary>
public sealed class Diary
{
    private const int KeptLines = 40;

    private readonly Queue<string> lines = [];

    /// <summary>The taps on each button, by its path.</summary>
    public SortedDictionary<string, int> Taps { get; } = [];

    /// <summary>The names of the levels won, in order.</summary>
    public List<string> Wins { get; } = [];

    public void Note(string text)
    {
        lines.Enqueue($"{Time.RealNow,8:0.0} s  {LevelsController.Get.CurLevelInfo?.Name ?? Scene.Name}: {text}");
        if (lines.Count > KeptLines)
            lines.Dequeue();
    }

    public int TapsOn(Button button) => Taps.GetValueOrDefault(button.Entity.ToString());

    public void NoteTap(Button button)
    {
        Taps[button.Entity.ToString()] = TapsOn(button) + 1;
        Note($"taps {button.Entity}");
    }

    public override string ToString() => string.Join('\n', lines);
}
