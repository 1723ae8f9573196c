using Tovrin.Game.CoreServices.Audio;

namespace Tovrin.Game.Castle.Floors;

/// <summary>The scaffolding over a floor that is being upgraded: it drops in, knocks away, and lifts off when the work is done.</summary>
public sealed class RoomUnderConstruction : Component
{
    public const string close = "close";
    public const string now = "now";

    public required Animator anim;
    public RandomPlaySound? idleSound;
    public bool debugSetImmediately, changeState, currentState;

    public void Close(bool setImmediately)
    {
        Entity.SetActive(true);
        anim.SetFlag(now, setImmediately);
        anim.SetFlag(close, true);
        if (setImmediately)
            idleSound?.RandomPlay();
    }

    public void Open() => anim.SetFlag(close, false);

    /// <summary>The end of the lifting clip.</summary>
    public void Opened() => Entity.SetActive(false);

    protected override void OnFrame()
    {
        if (!changeState)
            return;
        changeState = false;
        currentState = !currentState;
        if (!currentState)
            Open();
        else
            Close(debugSetImmediately);
    }
}
