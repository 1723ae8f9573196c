/*
 * Checks a text field's editing, filtering, focus and pointer selection by sending typed text,
 * edit commands and taps through a headless game. Each test gets its own screen from Show, with
 * one field 600 by 100 in the middle, and a tap on Middle gives that field the keyboard before
 * anything is typed. Play turns the compact step strings of the first test into those calls.
 */
namespace Tovrin.Engine.Tests.Ui;

public sealed class TextInputTests
{
    private static readonly Vector2 Middle = Screen.Size / 2;

    /// <summary>
    /// Line breaks and tabs become spaces, with \r\n counting as one, and other control characters
    /// are dropped. The dragon takes two chars, yet one Backspace removes both, leaving the caret
    /// at 3 before the two steps left. Right with a selection only collapses it to its right end.
    /// </summary>
    [Theory]
    [InlineData("Hello|Left|Left|Backspace", "Helo", 2)]
    [InlineData("Hello|Home|Delete|End|!", "ello!", 5)]
    [InlineData("Hello|Left+|Left+|X", "HelX", 4)]
    [InlineData("Hello|Left+|Left+|Right", "Hello", 5)]
    [InlineData("Hello|SelectAll|Cut|Paste|Paste", "HelloHello", 10)]
    [InlineData("ab|SelectAll|Copy|End|Paste|Home|Paste", "ababab", 2)]
    [InlineData("two\r\nlines\tand\u0007 a bell", "two lines and a bell", 20)]
    [InlineData("ok 🐉|Backspace|Left|Left", "ok ", 1)]
    public void KeysEditAroundTheCaretAndTheSelection(string steps, string text, int caret)
    {
        using var game = Show();
        var field = Field();
        var changes = new List<string>();
        field.OnValueChanged.Add(changes.Add);
        game.Tap(Middle);
        Play(game, steps);

        Assert.Equal((text, caret), (field.Text, field.CaretIndex));
        Assert.Equal(text, changes[^1]);
    }

    [Theory]
    [InlineData(TextInputKind.Integer, 0, "-12a.5-", "-125")]
    [InlineData(TextInputKind.Decimal, 0, "-1.2.5x", "-1.25")]
    [InlineData(TextInputKind.Text, 5, "MyLevel1", "MyLev")]
    public void AFieldKeepsOnlyWhatItsKindAndLimitAllow(TextInputKind kind, int limit, string typed, string kept)
    {
        using var game = Show();
        var field = Field();
        (field.Kind, field.MaxLength) = (kind, limit);
        game.Tap(Middle);
        game.Type(typed);
        game.Type("9");
        // A limit of 0 means no limit, so the extra 9 is accepted there. With a limit of 5 the
        // field is already full and the 9 is dropped.
        Assert.Equal(limit > 0 ? kept : kept + "9", field.Text);
    }

    [Fact]
    public void TheUnfinishedWordOfAnInputMethodShowsWithoutChangingTheText()
    {
        using var game = Show();
        var field = Field();
        var changes = 0;
        field.OnValueChanged.Add(_ => changes++);
        game.Tap(Middle);
        game.Type("ab");
        game.Edit(TextEdit.Left, extendSelection: true);

        Typing.ReportComposition("ni", 2);
        game.Frames();
        game.Edit(TextEdit.Backspace);
        // The two changes are the typed "ab" and the loss of the selected "b". The unfinished "ni"
        // adds none, and the Backspace leaves the "a" alone because the input method still owns
        // the word.
        Assert.Equal(("a", "ni", 2), (field.Text, field.Composition, changes));

        Typing.ReportComposition("", 0);
        game.Type("你");
        Assert.Equal(("a你", "", 1), (field.Text, field.Composition, field.CaretIndex - 1));
    }

    [Fact]
    public void AFieldWithTheKeyboardKeepsEveryKeyFromTheGameUntilItLetsGo()
    {
        using var game = Show();
        var field = Field();
        var (submitted, ended) = (new List<string>(), 0);
        field.OnSubmit.Add(submitted.Add);
        field.OnEndEdit.Add(_ => ended++);
        Keys.DeveloperKeysEnabled = true;
        Keys.Hold(Key.D, true);

        game.Tap(Middle);
        Keys.Report(Key.S);
        game.Type("s");
        Assert.False(Keys.WentDown(Key.S) || Keys.IsHeld(Key.D));
        game.Edit(TextEdit.Submit);
        Assert.Equal(["s"], submitted);
        Assert.Equal((1, false), (ended, field.IsFocused));
        game.Press(Key.S);
        // D was held down before the field was tapped and is reported as held again now: focus
        // hides keys from the game without forgetting them.
        Assert.True(Keys.WentDown(Key.S) && Keys.IsHeld(Key.D));

        game.Tap(Middle);
        game.Tap(Middle + new Vector2(0, 400));
        game.Type("lost");
        // The second tap lands 400 away, outside the field's height of 100, so it ends the edit
        // and the typing after it reaches nothing.
        Assert.Equal(("s", 2), (field.Text, ended));

        game.Tap(Middle);
        field.Entity.SetActive(false);
        // Switching the entity off ends the edit at once, with no frame run in between.
        Assert.Equal((false, 3), (Typing.IsActive, ended));
    }

    [Fact]
    public void ThePointerPutsTheCaretWhereItPressesAndSelectsWhereItDrags()
    {
        using var game = Show();
        var field = Field();
        field.Text = "WWWWWW";
        // Both points lie 10 inside the field's edges, so the presses are beyond the first and
        // last letters. Selection reads as start and length.
        var (left, right) = (Middle - new Vector2(290, 0), Middle + new Vector2(290, 0));

        game.Tap(left);
        Assert.Equal((0, 0), field.Selection);
        game.Tap(right);
        Assert.Equal((6, 0), field.Selection);
        game.Drag(left, right);
        Assert.Equal(((0, 6), "WWWWWW"), (field.Selection, field.SelectedText));
    }

    [Fact]
    public void ASwitchedOffFieldTakesNoKeyboard()
    {
        using var game = Show();
        var field = Field();
        field.Interactable = false;
        game.Tap(Middle);
        game.Type("x");
        Assert.Equal((false, ""), (field.IsFocused, field.Text));
    }

    private static void Play(HeadlessEngine game, string steps)
    {
        // A step that parses as a TextEdit name is sent as that command, with a trailing +
        // extending the selection, and anything else is typed. Enum.TryParse also accepts numbers,
        // so a step made only of digits would not be typed.
        foreach (var step in steps.Split('|'))
        {
            if (Enum.TryParse<TextEdit>(step.TrimEnd('+'), out var edit))
                game.Edit(edit, extendSelection: step.EndsWith('+'));
            else
                game.Type(step);
        }
    }

    private static HeadlessEngine Show()
    {
        var game = TestStage.Empty(("Screen.yaml", """
            Canvas: {}
            children:
              - { name: Field, TextInput: { size: [600, 100] } }
            """));
        Resources.Load<Template>("Screen").Instantiate();
        game.Frames();
        return game;
    }

    private static TextInput Field() => World.Find<TextInput>()!;
}
