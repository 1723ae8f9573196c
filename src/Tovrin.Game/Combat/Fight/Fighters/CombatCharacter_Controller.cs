/*
 * Turns the stick, the buttons and a few keys into the knight's walk and blows. The fixed pass
 * only sets the sideways motion; the frame pass updates the widgets and then reads the duck, the
 * double press, the strike, the leap and the bow, in that order. The static get gives foes their
 * way to him. When an encounter exists, his blows and ducks wait for its Combat state, while
 * walking does not.
 */
using Tovrin.Game.Combat.Fight.Controls;
using Tovrin.Game.Combat.Fight.Encounter;
using Tovrin.Game.CoreServices;
using Tovrin.Game.Levels.Play;
using Condition = Tovrin.Game.Levels.Play.WinLooseCondition.Condition;

namespace Tovrin.Game.Combat.Fight.Fighters;

/// <summary>
/// The combat knight: he follows the stick named "move" and the strike and bow buttons while the encounter has him
/// fighting. His death loses the level a little later.
/// </summary>
public sealed class CombatCharacter_Controller : CombatCharacter
{
    private const string Stick = "move";
    private const string StrikeButton = "strike_a";
    private const string BowButton = "Bow";
    private const string BowStrike = "Bow";
    private const float DodgeAngle = 35;
    private const float DodgePull = -0.2f;
    private const float DoublePress = 0.2f;
    private const float SameWay = 0.5f;
    private const float DeveloperSlowMotion = 0.1f;
    private const float DeveloperForce = 4;
    private const float DeveloperKill = 999;
    private const float WoundSlowMotion = 0.75f;
    private const float WoundSlowMotionSeconds = 1.5f;
    private const float LossDelay = 2;
    private static readonly Vector2 DeathThrow = new(3, 4);

    // The room that the stick leaves between his body and his foe's, so that both read side by side; his blade reaches
    // across it.
    private const float ElbowGap = 0.6f;
    private const float BodyHeight = 1.5f;

    public static CombatCharacter_Controller? get { get; private set; }

    public Label? timers;
    public float xMotion;

    /// <summary>
    /// The lowest float makes the first press look ages old, so it cannot count as the second of a
    /// pair.
    /// </summary>
    private float t_moveLastDoubleTap = float.MinValue;
    private Vector2 lastDownDirrection;
    private bool isMoveDoubleTap;
    private float t_last_a_strikeTap = float.MinValue;

    /// <summary>
    /// A level without an encounter counts as fighting, so the knight can still strike there.
    /// </summary>
    private static bool IsFighting => KnightDungeonController.get is not { } encounter
        || encounter.knightstate == KnightDungeonController.EKnightState.Combat;

    public void BowShoot()
    {
        if (!IsFighting)
            return;
        if (t_strikeDelay > 0)
        {
            Log.Warning("Cant strike by bow, strike timeout");
            return;
        }
        // The strike is handed to ExecuteTargetStrike through the targetStrike field, not as an
        // argument, so the field must be set first.
        targetStrike = strikes.Find(strike => strike.strikeName == BowStrike);
        ExecuteTargetStrike();
    }

    public override void GetDamage(Health.DamageType type)
    {
        base.GetDamage(type);
        TimeController.SetSlowMotion(WoundSlowMotion, WoundSlowMotionSeconds);
    }

    public override void Die()
    {
        base.Die();
        Log.Info("Die inert velocity");
        // The throw goes against his facing: when he looks right, with a forward X of 1, it is
        // (-3, 4), back and up.
        AddInertVelocity(new Vector2(-CharacterForward().X * DeathThrow.X, DeathThrow.Y));
        Run(After(LossDelay, () => EventsController.OnGameOver.Raise(Condition.PLAYER_DIE, EGameEvent.Loose)));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        get = this;
    }

    protected override void OnDestroy()
    {
        // Clears the static only while it still points here, so destroying an older knight does
        // not wipe out a newer one.
        if (get == this)
            get = null;
    }

    protected override void CreateureBehaviourFixed()
    {
        base.CreateureBehaviourFixed();
        xMotion = HeldShortOfTheFoe(UI_MoveJoystick.GetDirrection(Stick).X);
        SetMotionVector(new Vector2(xMotion, 0));
    }

    /// <summary>
    /// Returns the push unchanged, or zero when it would bring him too close to a living foe. With
    /// both half widths at 0.5 and a foe 1.5 to the right, the room is 0.5, under ElbowGap, so a
    /// push right is dropped. A push left makes way.X * push negative and passes, so he can back
    /// away.
    /// </summary>
    private float HeldShortOfTheFoe(float push)
    {
        if (push == 0 || KnightDungeonController.get is not { } encounter)
            return push;
        foreach (var target in encounter.combatTargets)
        {
            // Targets that are destroyed, dead or no fighters do not bar his way.
            if (!Alive(target) || target.Get<CombatCharacter>() is not { isDead: false } foe)
                continue;
            var way = foe.Entity.Position - Entity.Position;
            var room = MathF.Abs(way.X) - HalfWidth(this) - HalfWidth(foe);
            if (way.X * push > 0 && room < ElbowGap && MathF.Abs(way.Y) < BodyHeight)
                return 0;
        }
        return push;
    }

    /// <summary>
    /// A mirrored body has a negative X scale; the absolute value keeps its width positive.
    /// </summary>
    private static float HalfWidth(CombatCharacter fighter) =>
        fighter.m_capsuleCollider.Size.X / 2 * MathF.Abs(fighter.Entity.Scale.X);

    protected override void CreateureBehaviour()
    {
        // The widgets take this frame's taps before anyone reads them, or one tap would read as two.
        UI_MoveButton.UpdateAll();
        UI_MoveJoystick.UpdateAll();
        base.CreateureBehaviour();
        timers?.Text = $"MotionDel: {t_motionDelay:f2} \n RagdollDelay {t_ragdollDelay:f2}\n StrikeDel {t_strikeDelay:f2} \n comboTime{comboExecutionTime:f2}\n strikeInf {currentStrike} ";
        if (isDead || !IsFighting)
            return;
        // Sits below the IsFighting check, so the combo time stands still outside combat.
        comboExecutionTime = MathF.Max(0, comboExecutionTime - Time.Delta);
        var input = UI_MoveJoystick.GetDirrection(Stick);
        isMoveDoubleTap = false;
        // The early return keeps a downward pull from being recorded as half of a double press,
        // and keeps buttons and keys from being read in the same frame.
        if (WantsToDuck(input))
        {
            Log.Info($"Dodge down, joyMotion: {input:f2}");
            DodgeDown();
            return;
        }

        ReadStickPress(input);
        // From any scale other than 1, the wound's slow motion included, this key goes back to 1.
        if (Keys.WentDown(Key.T))
            Time.Scale = Time.Scale == 1 ? DeveloperSlowMotion : 1;
        if (UI_MoveButton.GetButtonDown(StrikeButton))
            StrikeFor(input);
        if (isMoveDoubleTap && input.X != 0)
            LeapTo(input.X > 0);
        if (Keys.WentDown(Key.E))
        {
            Log.Info("Plus force");
            AddInertVelocity(CharacterForward() * DeveloperForce);
        }
        if (UI_MoveButton.GetButtonDown(BowButton))
            BowShoot();
        if (Keys.WentDown(Key.I))
            Die();
        if (Keys.WentDown(Key.K))
            KillEveryTarget();
    }

    /// <summary>
    /// The pull must be within 35 degrees of straight down, and no strike delay may be running.
    /// (0.3, -0.8) is about 21 degrees off and ducks; (0.8, -0.8) is 45 degrees off and does not.
    /// The clamp keeps rounding from pushing the dot product past 1, where Acos gives NaN.
    /// </summary>
    private bool WantsToDuck(Vector2 input) => input.Y < DodgePull && input != Vector2.Zero && t_strikeDelay <= 0
        && float.RadiansToDegrees(MathF.Acos(Math.Clamp(Vector2.Dot(input.Normalized(), -Vector2.UnitY), -1, 1))) <= DodgeAngle;

    /// <summary>
    /// Two presses within 0.2 s count as double when their dot product is above 0.5. The inputs are
    /// not normalized, so length matters too: (1, 0) then (0.8, 0) gives 0.8 and counts, while two
    /// presses of (0.6, 0) give 0.36 and do not. Each press replaces the stored one, so a third
    /// quick press pairs with the second.
    /// </summary>
    private void ReadStickPress(Vector2 input)
    {
        if (!UI_MoveJoystick.IsDown(Stick))
            return;
        if (Time.Now - t_moveLastDoubleTap < DoublePress && lastDownDirrection != Vector2.Zero
            && Vector2.Dot(input, lastDownDirrection) > SameWay)
            isMoveDoubleTap = true;
        (t_moveLastDoubleTap, lastDownDirrection) = (Time.Now, input);
    }

    /// <summary>
    /// The first tap strikes at once, without waiting to see whether another follows. A second tap
    /// within 0.2 s goes to the double-tap strike for that direction, if there is one, and is
    /// swallowed when such a strike is already current.
    /// </summary>
    private void StrikeFor(Vector2 input)
    {
        if (GetStrikeByDirrection(input, doubleTap: true) is { } second && Time.Now - t_last_a_strikeTap < DoublePress)
        {
            Log.Info($"Strike double tap for : {second.strikeName}");
            if (currentStrike is not { doubleTap: true })
            {
                // The first tap's strike may have set a delay; clearing it lets the double-tap
                // strike cut in.
                t_strikeDelay = 0;
                ExecuteStrike(second);
            }
            return;
        }
        t_last_a_strikeTap = Time.Now;
        ExecuteStrike(GetStrikeByDirrection(input, doubleTap: false));
    }

    // Each death takes its target off the list, so the walk goes over a copy.
    private void KillEveryTarget()
    {
        if (KnightDungeonController.get is not { } encounter)
            return;
        foreach (var target in encounter.combatTargets.ToList())
        {
            // The blow is settled like any other, so a target that is dodging or in god mode can
            // outlive it.
            if (target.Get<Health>() is { } health)
                health.GetDamageByStrike(new Strike(DeveloperKill), health.Entity.Position, noDamageToHealth: false);
            else
                Log.Error($"Cant find health on target: {target.Name}");
        }
    }
}
