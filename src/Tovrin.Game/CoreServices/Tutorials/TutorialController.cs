using Tovrin.Game.CoreServices.Saving;
using Tovrin.Game.Mechanisms;
using Tovrin.Game.Mechanisms.Lasers;
using Tovrin.Game.Mechanisms.Ropes;

namespace Tovrin.Game.CoreServices.Tutorials;

/// <summary>Leads the player through a level by hand: of the mechanisms that it lists, only the current step's answers.</summary>
public sealed class TutorialController : Component, IChecked
{
    public Step[] steps = [];
    public int curStep;
    public TutorialGuide? guide;

    public void NextStep() => curStep++;

    public void Check(ContentCheck check)
    {
        foreach (var step in steps.Where(step => step.id != null && MechanismOf(step) == null))
            check.Fail(nameof(steps), $"no mechanism has the id {step.id}");
    }

    protected override void OnEnable()
    {
        WhileEnabled(ActionsController.ActionRelease, NextStep);
        WhileEnabled(Laser.OnLaserTouch, NextStep);
        WhileEnabled(Link.cutEvent, cutEvent);
    }

    // Pins take their locked look as they start, so they must be blocked before that.
    protected override void OnCreate()
    {
        foreach (var step in steps)
        {
            step.blocableObject = MechanismOf(step);
            step.blocableObject?.Block();
        }
    }

    protected override void OnStart() => Run(Teach());

    private InteractableObject? MechanismOf(Step step) => step.blocableObject ?? InteractableObject.WithId(step.id, Entity);

    private void cutEvent(Entity link)
    {
        if (steps.ElementAtOrDefault(curStep) is { cutEnyRope: true })
            NextStep();
    }

    private IEnumerable<Wait> Teach()
    {
        while (curStep < steps.Length)
        {
            var number = curStep;
            var step = steps[number];
            if (Alive(step.blocableObject))
                step.blocableObject.Unblock();
            guide?.Show(step.blocableObject, step.tip);
            yield return Wait.Until(() => curStep != number);
            step.onStepEnd.Raise();
            step.blocableObject?.Block();
        }
        guide?.Hide();
        SaveLoad.CompleteTutorial();
    }

    /// <summary>One thing to do, and what is said about it.</summary>
    public sealed class Step
    {
        public readonly Signal onStepEnd = new();

        public InteractableObject? blocableObject;

        /// <summary>Names the mechanism by the number that the level's solutions use, in place of a path.</summary>
        public int? id;

        /// <summary>A cut also releases the input lock and so counts twice: this suits only a last step.</summary>
        public bool cutEnyRope;

        public Term tip;
    }
}
