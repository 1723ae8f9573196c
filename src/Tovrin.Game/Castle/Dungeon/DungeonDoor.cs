using Tovrin.Game.Castle.Floors;
using Tovrin.Game.CoreServices.Animation;
using Tovrin.Game.CoreServices.Audio;
using Tovrin.Game.Ui.Panels;

namespace Tovrin.Game.Castle.Dungeon;

/// <summary>The castle's door down to the rats' cellar: grey while Sofia is home, knocking while she is away, open once paid.</summary>
public sealed class DungeonDoor : Component, IClickHandler
{
    private const float Mix = 0.1f;
    private const float LeastKnockWait = 4, MostKnockWait = 10;
    private const int LockSound = 0, UnlockSound = 1, KnockSound = 2;
    private static readonly Color LockedTint = new(0.7f, 0.7f, 0.7f);

    public required SkeletalAnimator doorAnimator;
    public required SkeletonClip lockDoor, atEvent, closedIdle, unlocked;
    public Animator? Glow;
    public PlaySound? doorSounds;
    public Entity? enterArrowPointer;
    public bool disabled;
    public EDoorState doorState;
    public float t_knockKnock;

    /// <summary>The paid unlock, and the free one of the rats tutorial.</summary>
    public UI_Panel? unlockPanel, tutorUnlockPanel;

    public enum EDoorState { Nan, Locked, AtEventAnimation, Unlocked }

    /// <summary>Returns how long the change takes to play, or 0 when the door is already in that state.</summary>
    public float DoorSetState(EDoorState state)
    {
        if (state == doorState)
            return 0;
        doorState = state;
        enterArrowPointer?.SetActive(state == EDoorState.Unlocked);
        switch (state)
        {
            case EDoorState.Unlocked:
                doorSounds?.PlaySoundNimber(UnlockSound);
                return Show(unlocked, Color.White);
            case EDoorState.AtEventAnimation:
                t_knockKnock = Chance.Range(LeastKnockWait, MostKnockWait);
                Tint(Color.White);
                return atEvent.Duration;
            case EDoorState.Locked:
                doorSounds?.PlaySoundNimber(LockSound);
                return Show(lockDoor, LockedTint);
            default:
                return 0;
        }
    }

    /// <summary>Knocks at once, glowing, as when the frog asks whether the player hears it.</summary>
    public void DoorKnockKnock()
    {
        (doorState, t_knockKnock) = (EDoorState.AtEventAnimation, 0);
        enterArrowPointer?.SetActive(false);
        Tint(Color.White);
    }

    /// <summary>The rats tutorial's button: the first unlock is free.</summary>
    public void UnlockForFree() => CastleController.TutorUnlockDungeonDoor();

    /// <summary>Sofia's button in the hall row leads here too.</summary>
    public void Press() => CastleUpgradeController.Get?.EnterRatsDungeon();

    public void OnClick(PointerEvent pointer)
    {
        if (!UI_Panel.EnyBlockPanelIsOpened())
            Press();
    }

    protected override void OnCreate() => CastleController.OpenRatsEventIfDue();

    protected override void OnStart() => CastleController.RefreshSofiaRatsEvent();

    protected override void OnFrame()
    {
        // Kept each frame, since an animator that wakes after the change would miss it.
        Glow?.SetFlag("Show", doorState == EDoorState.AtEventAnimation);
        if (disabled || doorState != EDoorState.AtEventAnimation || (t_knockKnock -= Time.Delta) > 0)
            return;
        t_knockKnock = Chance.Range(LeastKnockWait, MostKnockWait) + atEvent.Duration;
        doorSounds?.PlaySoundNimber(KnockSound);
        doorAnimator.PlayAnimation(atEvent, loop: false, force: true, mixTime: Mix);
    }

    private float Show(SkeletonClip clip, Color tint)
    {
        doorAnimator.PlayAnimation(clip, loop: false, force: true, mixTime: Mix);
        Tint(tint);
        return clip.Duration;
    }

    // Each skeleton has its own tint, so greying this door touches nothing else.
    private void Tint(Color tint) => doorAnimator.skeletonAnimation?.Color = tint;
}
