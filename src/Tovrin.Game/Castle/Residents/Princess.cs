using Tovrin.Game.Castle.Movement;
using Tovrin.Game.CoreServices;
using Tovrin.Game.Levels.Creatures;
using Condition = Tovrin.Game.Levels.Play.WinLooseCondition.Condition;

namespace Tovrin.Game.Castle.Residents;

/// <summary>A princess, or the frog: in a level she waits to be rescued, in the castle she lives on her floor.</summary>
public sealed partial class Princess : CastleWalker
{
    private const float ForGood = 1000;
    private const float QuickMix = 0.1f;
    private const float RareIdleShare = 0.2f;

    /// <summary>Everyone who is present, in the order in which they started.</summary>
    public static readonly List<Princess> all = [];

    /// <summary>Raised once, when she counts as rescued.</summary>
    public readonly Signal onPrincessSaved = new();

    public EPrincessType princessType;

    /// <summary>Decides who joins the roster when she is rescued.</summary>
    public PrincessData.EPrincessSkin princessSkin;

    public SkeletonClip? onSaveByHero;

    /// <summary>A frog that has dropped to this height counts as rescued.</summary>
    public float ySavePosition;

    public bool allowFlipToPrince = true;

    private bool saved;

    public enum EPrincessType
    {
        Princess,
        Frog,
    }

    /// <summary>The one who was created last: in a level, the level's princess.</summary>
    public static Princess? get { get => Live(ref field); private set; }

    public void StuckToTheKnightHead()
    {
        if (Hero.instance is not { } knight)
            return;
        m_rigidbody.Enabled = false;
        knight.StuckToTheHead(Entity);
    }

    protected override void OnCreate()
    {
        get = this;
        InitResident();
        WhileAlive(EventsController.OnGameOver, OnGameOver);
    }

    protected override void OnStart()
    {
        all.Add(this);
        uiSentencesHolder?.ShowAdPanel(false);
    }

    protected override void OnDestroy()
    {
        all.Remove(this);
        if (Alive(uiSentencesHolder))
            uiSentencesHolder.Entity.Destroy();
    }

    protected override void CreateureBehaviour()
    {
        if (IsResident)
            LiveInTheCastle();
        else
            base.CreateureBehaviour();
        if (princessType == EPrincessType.Frog && onPrincessSaved.WiredCount > 0 && Entity.Position.Y <= ySavePosition)
            CountAsSaved();
    }

    private void OnGameOver(Condition condition, EGameEvent outcome)
    {
        StopCharacter(ForGood);
        if (condition != Condition.PRINCESS_SAVED || outcome != EGameEvent.Win)
            return;

        if (m_creatureAnimator is { } animator)
        {
            // In a level she stands calling for help, which she has no reason to go back to.
            if (idle_a != null && idle_b != null)
                animator.idle = Chance.Value > RareIdleShare ? idle_b : idle_a;
            animator.PlayAnimation(onSaveByHero, loop: false, force: false, QuickMix);
            animator.AddOnAnimationCompleteEvent(() => animator.PlayAnimation(animator.idle, loop: true, force: false, QuickMix));
        }
        CountAsSaved();
    }

    private void CountAsSaved()
    {
        if (saved)
            return;
        saved = true;
        onPrincessSaved.Raise();
    }
}
