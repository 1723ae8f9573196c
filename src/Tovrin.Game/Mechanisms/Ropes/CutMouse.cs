using Tovrin.Game.CoreServices;
using Tovrin.Game.Levels.Play;
using EGameplayState = Tovrin.Game.Levels.Play.GameplayController.EGameplayState;

namespace Tovrin.Game.Mechanisms.Ropes;

/// <summary>Turns the pointer into a blade: it cuts the ropes that it crosses or rests on.</summary>
public sealed class CutMouse : Component
{
    private const float BladeRadius = 0.15f;

    /// <summary>Cuts in any phase.</summary>
    public bool debugCut;

    // A stroke tries each chain once, or one that resists would sound on every frame.
    private readonly HashSet<Chain> tried = [];
    private Vector2 oldMouse;
    private bool cutOn;
    private bool isGameStart;

    public void IsGameStart() => isGameStart = true;

    protected override void OnCreate() => WhileAlive(EventsController.OnGameStart, IsGameStart);

    protected override void OnFrame()
    {
        if (GameplayController.Get?.gameplayState is not { } phase || Camera.Main is not { } cam)
            return;
        isGameStart |= phase == EGameplayState.PlayerInput;
        var isOpen = isGameStart
            && (debugCut || phase is EGameplayState.PlayerInput or EGameplayState.Development or EGameplayState.HeroMovement);

        var currentMouse = cam.ScreenToWorld(Pointer.Position);
        if (Pointer.WentDown)
        {
            (cutOn, oldMouse) = (!PointerRouter.IsOverUi, currentMouse);
            tried.Clear();
        }
        cutOn &= Pointer.IsDown;
        if (cutOn && isOpen)
            CutAlong(oldMouse, currentMouse);
        oldMouse = currentMouse;
    }

    // Only ropes are asked, since a fast swipe may cross a wall in the same frame.
    private void CutAlong(Vector2 from, Vector2 to)
    {
        var ropes = LayerMask.Of(Link.RopeLayer);
        var crossed = Query.LineAll(from, to, ropes, triggers: false).Select(hit => hit.Collider);
        foreach (var collider in crossed.Concat(Query.OverlapCircle(to, BladeRadius, ropes, triggers: false)))
        {
            if (ActionsController.Get?.IsBusy() != false || collider.Get<Link>() is not { } link || !tried.Add(link.parentChain))
                continue;
            Chain.CutMe(link.Entity, force: false, Chain.CutType.FINGER);
            Log.Info($"Cut on {link.Entity}");
        }
    }
}
