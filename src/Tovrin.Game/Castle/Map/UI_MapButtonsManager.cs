namespace Tovrin.Game.Castle.Map;

/// <summary>
/// A numbered grid of level buttons that runs back and forth up its area like a snake, row by row, with a line along each
/// row and one up from each row's end to the next.
/// </summary>
public sealed class UI_MapButtonsManager : Component
{
    public List<ButtonStruct> Buttons = [];
    public List<Box> Lines = [];
    public required Template mapButton;
    public required Template line;
    public required Entity linesContainer;

    /// <summary>The grid's area: its lower left is the first button's place.</summary>
    public required Box rectTransform;

    public int buttonCount = 5;

    /// <summary>Buttons a row.</summary>
    public int rowCount = 5;

    /// <summary>Rows a block; each further block stands higher by <see cref="plankAddedDistance"/>.</summary>
    public int columnCount = 4;

    public float plankAddedDistance = 4;

    public record struct ButtonStruct(UI_MapButton button, Box rectTransform);

    /// <summary>Makes as many buttons and lines as the count asks for, and lays them out.</summary>
    public void Rebuild()
    {
        var (r, c) = (rowCount, columnCount);
        var (width, height) = (rectTransform.Width, rectTransform.Height);
        while (Buttons.Count < buttonCount)
        {
            var button = mapButton.Instantiate<UI_MapButton>(Entity);
            button.Number = Buttons.Count + 1;
            Buttons.Add(new(button, button.Get<Box>()!));
        }
        Trim(Buttons, buttonCount, entry => entry.button.Entity);
        for (var i = 0; i < Buttons.Count; i++)
        {
            var row = i / r;
            var place = row % 2 == 0 ? i % r : r * (row + 1) - 1 - i;
            Buttons[i].rectTransform.Position = new(width / (r - 1) * place, height / (c - 1) * row + plankAddedDistance * (i / (r * c)));
        }

        var lineCount = buttonCount < 2 ? 0 : (buttonCount - 2) / r + (buttonCount - 1) / r + 1;
        while (Lines.Count < lineCount)
            Lines.Add(line.Instantiate<Box>(linesContainer));
        Trim(Lines, lineCount, box => box.Entity);
        for (var i = 0; i < Lines.Count; i++)
            Join(Lines[i], i);
    }

    protected override void OnStart() => Rebuild();

    private static void Trim<T>(List<T> entries, int count, Func<T, Entity> entityOf)
    {
        for (var i = entries.Count - 1; i >= count; i--)
        {
            entityOf(entries[i]).Destroy();
            entries.RemoveAt(i);
        }
    }

    // Even lines run along a row from its first button to its last; odd ones climb from a row's end to the next row.
    private void Join(Box plank, int i)
    {
        var r = rowCount;
        var (first, second) = i % 2 == 0 ? (r * (i / 2), r * (i / 2) + r - 1) : (r * ((i + 1) / 2) - 1, r * ((i + 1) / 2));
        second = Math.Min(second, Buttons.Count - 1);
        var (from, to) = (Buttons[first].rectTransform.Position, Buttons[second].rectTransform.Position);
        Log.Info($"Line {i} joins {first} and {second}");
        plank.Position = (from + to) / 2;
        plank.Entity.LocalRotation = i % 2 == 0 ? 0 : 90;
        plank.Width = Vector2.Distance(from, to) / plank.Entity.Scale.X;
    }
}
