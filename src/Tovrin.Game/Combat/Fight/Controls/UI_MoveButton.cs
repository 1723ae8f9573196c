/*
 * Turns pointer presses into button states that game code polls through static methods. Each
 * button joins a shared list on creation and leaves it on destruction, and a poll searches that
 * list by name. Step ages the state, Down to Hold and Release to Null. UpdateAll steps the buttons
 * ahead of a poll, and the frame stamp makes the later OnFrame of that frame do nothing.
 */
namespace Tovrin.Game.Combat.Fight.Controls;

/// <summary>
/// An on-screen button that game code polls by name, like a key: down, held, released. A key of the keyboard works as
/// the same button.
/// </summary>
public sealed class UI_MoveButton : Component, IPressHandler
{
    public string inputKey = "Left";
    public string axis = "";
    public float axisDirrection = 1;
    public EButtonState state = EButtonState.Null;
    public Key? keyCode;

    /// <summary>Opens its key to players; a developer control keeps its key behind the developers' gate and shows only to them.</summary>
    public bool isPlayerKey = true;

    /// <summary>
    /// Makes the next Step leave the state alone. A press in frame 10, stepped later in that frame,
    /// is still Down for the polls that follow; frame 11 turns it to Hold.
    /// </summary>
    private bool ignoreThisFrame;
    private long steppedFrame = -1;

    private static readonly List<UI_MoveButton> all = [];

    public enum EButtonState { Down, Hold, Release, Null }

    public static bool GetButtonDown(string inputKey) =>
        Any(inputKey, button => button.state == EButtonState.Down || button.keyCode is { } key && Keys.WentDown(key));

    public static bool GetButtonUp(string inputKey) =>
        Any(inputKey, button => button.state == EButtonState.Release || button.keyCode is { } key && Keys.WentUp(key));

    /// <summary>
    /// A pointer press counts here only from Hold on, so a poll that must also catch the first
    /// frame needs GetButtonDown beside it.
    /// </summary>
    public static bool GetButton(string inputKey) =>
        Any(inputKey, button => button.state == EButtonState.Hold || button.keyCode is { } key && Keys.IsHeld(key));

    /// <summary>
    /// The first match in the list decides, with its own axisDirrection; no match gives 0.
    /// </summary>
    public static float GetAxis(string axisName) =>
        all.Find(button => button.axis != "" && button.axis == axisName && button.state is EButtonState.Down or EButtonState.Hold)
            ?.axisDirrection ?? 0;

    public static bool GetAxisDown(string axisName) =>
        all.Exists(button => button.axis == axisName && button.state == EButtonState.Down);

    /// <summary>Brings every button up to date before anything polls it in this frame.</summary>
    public static void UpdateAll()
    {
        for (int i = 0; i < all.Count; i++)
            all[i].Step();
    }

    public void OnPress(PointerEvent pointer) => SetButtonState(EButtonState.Down, skipFrame: true);

    public void OnRelease(PointerEvent pointer) => SetButtonState(EButtonState.Release, skipFrame: true);

    public void SetButtonState(EButtonState newState, bool skipFrame)
    {
        if (newState == state)
        {
            Log.Warning("Button already this state");
            return;
        }
        state = newState;
        // Or-ing keeps a skip that is still pending when a later change asks for none.
        ignoreThisFrame |= skipFrame;
    }

    protected override void OnCreate()
    {
        all.Add(this);
        if (isPlayerKey && keyCode is { } key)
            Keys.Open(key);
        if (!isPlayerKey && !Keys.DeveloperKeysEnabled)
            Entity.SetActive(false);
    }

    protected override void OnDestroy() => all.Remove(this);

    protected override void OnFrame() => Step();

    private static bool Any(string inputKey, Predicate<UI_MoveButton> holds) =>
        all.Exists(button => button.inputKey == inputKey && button.IsLive && holds(button));

    private void Step()
    {
        // Without this stamp, UpdateAll and OnFrame would age a button twice in one frame, and
        // Down could pass before it was polled.
        if (steppedFrame == Time.Frame)
            return;
        steppedFrame = Time.Frame;
        if (ignoreThisFrame)
        {
            ignoreThisFrame = false;
            return;
        }
        if (state == EButtonState.Release)
            SetButtonState(EButtonState.Null, skipFrame: true);
        else if (state == EButtonState.Down)
            SetButtonState(EButtonState.Hold, skipFrame: true);
    }
}
