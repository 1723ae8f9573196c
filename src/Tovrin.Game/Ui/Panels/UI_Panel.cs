namespace Tovrin.Game.Ui.Panels;

/// <summary>A window that its animator brings in and takes out, and that tells the game when it comes and goes.</summary>
public class UI_Panel : Component
{
    /// <summary>Raised with the <see cref="eventMessage"/> of a panel that sends events, as it opens and as it closes.</summary>
    public static readonly Signal<string> Activate = new(), Deactivate = new();

    public static readonly Signal DeactivateAnyPanel = new();

    /// <summary>The open panels that block taps on the world, in the order in which they opened.</summary>
    public static readonly List<UI_Panel> blockPanelsOpened = [];

    public static readonly List<UI_Panel> panels = [];

    public readonly Signal ShowEvent = new();
    public readonly Signal StartHideEvent = new();
    public readonly Signal HideEvent = new();
    public readonly Signal OnDeactivatePanel = new();

    public Animator? animator;
    public bool sendEvents;
    public string eventMessage = "";
    public bool sendDeactivateAnyPanel = true;
    public bool isBlockPanel;
    public List<Label> textDatas = [];

    /// <summary>Run once, by the next <see cref="Hide"/>.</summary>
    public Action? onHideAction;

    private Action? yesAction;
    private Action? noAction;
    private Routine DelayRoutineHandler;

    public Animator? thisAnimator => animator ??= Get<Animator>();

    public static bool EnyBlockPanelIsOpened() => blockPanelsOpened.Count > 0;

    public void Show()
    {
        Log.Info($"{Entity.Name} - Show");
        Entity.SetActive(true);
        Animate("Show");
    }

    public void Hide()
    {
        Log.Info($"{Entity.Name} - Hide");
        (var action, onHideAction) = (onHideAction, null);
        action?.Invoke();
        if (thisAnimator == null)
            DeactiveSelf();
        else
            Animate("Hide");
    }

    public void ShowWithoutAnim()
    {
        Entity.SetActive(true);
        thisAnimator?.Enabled = false;
    }

    public void ShowDelay(float delay)
    {
        Entity.SetActive(true);
        Schedule(ShowAfter(delay));
    }

    public void HideDelay(float delay) => Schedule(After(delay, Hide));

    public void DeactiveSelf()
    {
        Log.Info($"{Entity.Name}deactive self");
        Entity.SetActive(false);
    }

    public void EndShowAnimation() => ShowEvent.Raise();

    public void StartHideAnimation() => StartHideEvent.Raise();

    public void EndHideAnimation() => HideEvent.Raise();

    public void DrawData(params string[] text)
    {
        foreach (var (label, line) in textDatas.Zip(text))
            label.Text = line;
    }

    public void CreateAction(Action? yes, Action? no) => (yesAction, noAction) = (yes, no);

    public void PositiveAction() => yesAction?.Invoke();

    public void NegativeActio() => noAction?.Invoke();

    protected override void OnCreate() => panels.Add(this);

    protected override void OnEnable()
    {
        if (sendEvents)
            Activate.Raise(eventMessage);
        if (isBlockPanel && IsLive)
            blockPanelsOpened.Add(this);
    }

    protected override void OnDisable()
    {
        if (sendEvents)
            Deactivate.Raise(eventMessage);
        OnDeactivatePanel.Raise();
        if (sendDeactivateAnyPanel)
            DeactivateAnyPanel.Raise();
        blockPanelsOpened.Remove(this);
    }

    protected override void OnDestroy() => panels.Remove(this);

    private void Animate(string trigger)
    {
        thisAnimator?.Enabled = true;
        thisAnimator?.SetTrigger(trigger);
    }

    private void Schedule(IEnumerable<Wait> steps)
    {
        DelayRoutineHandler.Stop();
        DelayRoutineHandler = Run(steps);
    }

    private IEnumerable<Wait> ShowAfter(float delay)
    {
        // One frame of the animator puts the panel into its first pose, in which it is not to be seen.
        thisAnimator?.Enabled = true;
        yield return Wait.EndOfFrame;
        thisAnimator?.Enabled = false;
        yield return Wait.Seconds(delay);
        Show();
    }
}
