namespace Tovrin.Game.DevTools.Editor.Files;

/// <summary>
/// The level-name field. It proposes "MyLevel" and the next free number, and lets a name through only when no listed
/// level has it and it is a plain file name. Only an accepted name is kept when the panel closes.
/// </summary>
public sealed class InputFieldStandardText : Component
{
    public const string IndexKey = "indexEditorLevel";
    public const string DefaultName = "MyLevel";

    // However the numbers run, proposing a name takes at most this many steps.
    private const int StepBudget = 1000;

    public required TextInput inputField;
    public required LoadLocalLevels localLevels;
    public required Entity acceptButton, notAcceptButton;

    /// <summary>Why the typed name is refused, for the panel to say.</summary>
    public Label? refusal;

    public bool[] isNameUnique = [];

    public string GetIndexNewLevel()
    {
        var n = Store.GetInt(IndexKey, 1);
        var budget = StepBudget;
        foreach (var level in localLevels.items)
        {
            while (budget > 0 && $"{DefaultName}{n}" == level.levelName)
            {
                n++;
                budget--;
            }
        }
        Store.SetInt(IndexKey, n);
        return n.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void ValueChangeCheck(string text)
    {
        for (var i = 0; i < isNameUnique.Length; i++)
            isNameUnique[i] = text != localLevels.items[i].levelName;
        var why = !isNameUnique.All(unique => unique) ? "A level of this name is saved already" : EditorLevelFiles.Refusal(text);
        acceptButton.SetActive(why == null);
        notAcceptButton.SetActive(why != null);
        refusal?.Text = why ?? "";
    }

    /// <summary>Whether the name in the field may be saved.</summary>
    public bool Accepted => acceptButton.ActiveSelf;

    protected override void OnCreate()
    {
        if (!Store.Has(IndexKey))
            Store.SetInt(IndexKey, 1);
        inputField.Text = DefaultName + GetIndexNewLevel();
        inputField.OnValueChanged.Add(ValueChangeCheck);
        acceptButton.SetActive(false);
        notAcceptButton.SetActive(false);
        isNameUnique = new bool[localLevels.items.Count];
        ValueChangeCheck(inputField.Text);
    }

    protected override void OnEnable() => inputField.Focus();

    // A refused name is never kept: the level stays without one, and saving asks again.
    protected override void OnDisable()
    {
        if (Accepted)
            MainEditorUI.LevelName = inputField.Text;
        inputField.Blur();
    }
}
