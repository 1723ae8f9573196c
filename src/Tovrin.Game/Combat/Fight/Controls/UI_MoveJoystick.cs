/*
 * Publishes a direction for each stick name in a shared dictionary that game code reads through
 * GetDirrection. Pointer events move the knob and publish at once, while Step publishes once a
 * frame, however often UpdateAll and OnFrame call it. The state runs from Drag on a press to
 * Return on release, and to Normal when the knob is home. Only in Normal do the arrow keys supply
 * the direction.
 */
namespace Tovrin.Game.Combat.Fight.Controls;

/// <summary>
/// An on-screen stick: its knob follows the finger within its travel, and its direction is published by name, so that
/// game code polls it like an axis. At rest it reads the arrow keys.
/// </summary>
public sealed class UI_MoveJoystick : Component, IPressHandler, IDragHandler
{
    private const float RestDistance = 2;
    private const float ReturnPace = 7;

    public required Entity joystickSprite;
    public float joyDistance = 150;
    public EJoystickState joystickState;
    public string joyName = "move";

    private Vector2 startPos;
    private Vector2 joyDirrection;
    /// <summary>
    /// Starts far in the past, so that IsDown is false before the first press.
    /// </summary>
    private float lastDownTime = float.MinValue;
    private long steppedFrame = -1;

    private static readonly Dictionary<string, Vector2> joyDir = [];
    private static readonly Dictionary<string, UI_MoveJoystick> all = [];

    public enum EJoystickState { Normal, Return, Drag }

    public static Vector2 GetDirrection(string joyName) => joyDir.GetValueOrDefault(joyName);

    /// <summary>Whether the named stick was pressed in this frame.</summary>
    public static bool IsDown(string joyName) => all.TryGetValue(joyName, out var stick) && stick.lastDownTime == Time.Now;

    /// <summary>Brings every stick up to date before anything reads it in this frame.</summary>
    public static void UpdateAll()
    {
        foreach (var stick in all.Values)
            stick.Step();
    }

    public void OnPress(PointerEvent pointer)
    {
        lastDownTime = Time.Now;
        joystickState = EJoystickState.Drag;
        MoveKnob(pointer.Position);
    }

    public void OnDrag(PointerEvent pointer) => MoveKnob(pointer.Position);

    public void OnRelease(PointerEvent pointer)
    {
        joystickState = EJoystickState.Return;
        // The direction drops to zero at once, though the knob is still gliding home.
        joyDirrection = Vector2.Zero;
        joyDir[joyName] = joyDirrection;
    }

    protected override void OnCreate()
    {
        // A later stick of the same name takes the entry over, which is why OnDestroy removes it
        // only if it still holds this stick.
        all[joyName] = this;
        foreach (var key in (Key[])[Key.Left, Key.Right, Key.Up, Key.Down])
            Keys.Open(key);
    }

    protected override void OnStart() => startPos = joystickSprite.LocalPosition;

    protected override void OnDestroy()
    {
        if (all.GetValueOrDefault(joyName) == this)
            all.Remove(joyName);
    }

    protected override void OnFrame() => Step();

    private void Step()
    {
        if (steppedFrame == Time.Frame)
            return;
        steppedFrame = Time.Frame;
        if (joystickState == EJoystickState.Return)
            ReturnKnob();
        // Tested afresh, not as an else, so the keys are read in the very frame in which
        // ReturnKnob comes to rest.
        if (joystickState == EJoystickState.Normal)
        {
            // Opposite keys held together cancel to 0; Right with Up gives (1, 1).
            joyDirrection = new(Axis(Key.Left, Key.Right), Axis(Key.Down, Key.Up));
            if (Keys.WentDown(Key.Left) || Keys.WentDown(Key.Right))
                lastDownTime = Time.Now;
        }
        joyDir[joyName] = joyDirrection;
    }

    private static float Axis(Key negative, Key positive) => (Keys.IsHeld(positive) ? 1 : 0) - (Keys.IsHeld(negative) ? 1 : 0);

    private void ReturnKnob()
    {
        var knob = joystickSprite.LocalPosition;
        if (Vector2.Distance(knob, startPos) > RestDistance)
        {
            // The share of the way covered grows with the frame time: with joyDistance 150, a
            // frame of 0.02 s covers 0.02 * 150 / 5 = 0.6 of it. Vector2.Lerp does not clamp, so
            // without Clamp01 a frame longer than 1/30 s would overshoot.
            knob = Vector2.Lerp(knob, startPos, Maths.Clamp01(Time.Delta * joyDistance / 5));
            joystickSprite.LocalPosition = Maths.MoveTowards(knob, startPos, Time.Delta * ReturnPace);
        }
        else
        {
            joystickSprite.LocalPosition = startPos;
            joystickState = EJoystickState.Normal;
        }
    }

    private void MoveKnob(Vector2 screenPoint)
    {
        // The inverse takes a screen point into the stick's own space. A matrix without one, as
        // when the stick is scaled to zero, leaves knob and direction as they were.
        if (!Matrix3x2.Invert(Entity.Matrix * Canvas.ToScreen, out var intoStick))
            return;
        var offset = Vector2.Transform(screenPoint, intoStick) - startPos;
        if (offset.Length() > joyDistance)
            offset = offset.Normalized() * joyDistance;
        joystickSprite.LocalPosition = startPos + offset;
        // With joyDistance 150, a finger 75 from the start gives length 0.5; one at 300 is first
        // pulled back to 150 and gives 1.
        joyDirrection = offset / joyDistance;
        joyDir[joyName] = joyDirrection;
    }
}
