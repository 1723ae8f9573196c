/*
 * Pairs configured flasks with the level's throwers by type, and lets a button's click arm its
 * thrower. From then on SliceRect's drag signal moves the pointer, and its pointer-up signal
 * throws and disarms. The shared state is currentFlaskThrower, where null means that nothing is
 * armed. Changes to it go through Arm, which keeps the swipe panel's mode and the pointer's
 * visibility in step.
 */
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Audio;
using Tovrin.Game.Levels.Creatures;
using Tovrin.Game.Mechanisms.Swipes;

namespace Tovrin.Game.Liquids.Flasks;

/// <summary>A level's flask buttons: one arms its flask, a drag aims it, and letting go throws it.</summary>
public sealed class UIFlasksController : Component
{
    private static readonly Vector2 HandFromFeet = new(0, 1.5f);

    public required Entity flasksPanel, throwPointer;
    public List<FlaskThrower> throwers = [];
    public RandomPlaySound? throwSound;

    private readonly InitFlaskEmmitter emitterInit = new();

    public FlaskThrower? currentFlaskThrower { get; private set; }

    public void StartThrowGameplay(FlaskThrower thrower) => Arm(thrower);

    public void EndThrowGameplay() => Arm(null);

    protected override void OnCreate()
    {
        // An entry matches any part of the scene's name, so "Cave" would also exclude "Cave2".
        // Returning here leaves the buttons and drags unconnected and prepares no flasks.
        if (GlobalConfigs.Get.excludeScenes.Exists(Scene.Name.Contains))
            return;
        WhileAlive(SliceRect.onDrag, OnDrag);
        WhileAlive(SliceRect.onPointerUp, OnPointerUp);
        WhileAlive(EventsController.OnGameOver, (_, _) => PutAway());
        Flask.Init();
        foreach (var flask in Flask.all)
        {
            if (throwers.Find(thrower => thrower.flaskType == flask.flaskType) is not { } own)
                continue;
            own.m_flask = flask;
            own.flaskButton.OnClick.Add(() => StartThrowGameplay(own));
        }
        // Stocks the configured kinds whether or not a button matched. It must run before
        // FluidInteraction.Init, which gathers the placeholders made here.
        emitterInit.Init(Flask.all);
    }

    protected override void OnStart() => flasksPanel.SetActive(GlobalConfigs.Get.flaskGameplayEnabled);

    // The swipe panel outlives the level, and must not stay in the way of the next one.
    protected override void OnDestroy()
    {
        if (currentFlaskThrower != null)
            EndThrowGameplay();
    }

    private void Arm(FlaskThrower? thrower)
    {
        // Set first, though the order is free: the mode and pointer below depend only on the
        // argument.
        currentFlaskThrower = thrower;
        SliceRect.Get?.sliceLogic = thrower == null ? SliceRect.ESliceLogic.MainGame : SliceRect.ESliceLogic.ThrowBottle;
        throwPointer.SetActive(thrower != null);
    }

    private void PutAway()
    {
        EndThrowGameplay();
        flasksPanel.SetActive(false);
    }

    private void OnDrag(PointerEvent pointer)
    {
        if (currentFlaskThrower != null)
            throwPointer.Position = pointer.CanvasPosition;
    }

    private void OnPointerUp(PointerEvent pointer)
    {
        if (currentFlaskThrower is not { } thrower)
            return;
        // Without a hero, an engine or a camera the release only disarms, and no bottle is counted
        // as thrown.
        if (Hero.instance != null && FluidInteraction.instance != null && Camera.Main is { } camera)
        {
            // The throw starts 1.5 above the hero's position, and the release point is turned from
            // screen to world coordinates.
            thrower.ThrowFlaskFromTo(Hero.position + HandFromFeet, camera.ScreenToWorld(pointer.Position));
            throwSound?.RandomPlay();
        }
        EndThrowGameplay();
    }
}
