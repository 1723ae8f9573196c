namespace Tovrin.Game.Mechanisms;

/// <summary>Anything in a level that the player works or that a hint can point at.</summary>
public abstract class InteractableObject : Component
{
    /// <summary>A mechanism starts its action.</summary>
    public static readonly Signal<InteractableObject> ImTurnOn = new();

    /// <summary>A mechanism leaves play.</summary>
    public static readonly Signal<InteractableObject> ImTurnOff = new();

    /// <summary>A mechanism ran into another and turns back.</summary>
    public static readonly Signal<InteractableObject> CantDoRight = new();

    /// <summary>A use is complete.</summary>
    public static readonly Signal<InteractableObject> ObjectUsed = new();

    /// <summary>The level is about to change, so this is the moment for a snapshot.</summary>
    public static readonly Signal ImSavePosEmitters = new();

    /// <summary>A label for the level's author, hidden in play.</summary>
    public Entity? iDObject;

    /// <summary>Held shut by a tutorial.</summary>
    public bool blocked;

    /// <summary>The number by which the level's solutions name it.</summary>
    public int iD = -1;

    /// <summary>How a finger works it as it stands now.</summary>
    public virtual Gesture Gesture => Gesture.Tap(Entity.Position);

    /// <summary>Whether the level's input lock lets a mechanism be worked now.</summary>
    protected static bool InputIsFree => ActionsController.Get?.IsBusy() == false;

    /// <summary>The mechanism with an id, among those that share a parent with a piece of a level.</summary>
    public static InteractableObject? WithId(int? id, Entity piece) =>
        piece.Parent?.AllInChildren<InteractableObject>().FirstOrDefault(mechanism => mechanism.iD == id);

    public abstract void Highlight();

    /// <summary>Acts as if the player had worked it, and tells whether that was allowed.</summary>
    public abstract bool TryToUse();

    public virtual void Unblock() => blocked = false;

    public void Block() => blocked = true;

    protected void InitIntObject() => iDObject?.SetActive(false);

    protected void OnTurnOn() => ImTurnOn.Raise(this);

    protected void OnTurnOff() => ImTurnOff.Raise(this);

    protected void OnCantDoRight() => CantDoRight.Raise(this);

    protected static void OnSavePositions() => ImSavePosEmitters.Raise();

    protected void OnObjectUsed()
    {
        if (!blocked)
            ObjectUsed.Raise(this);
    }
}
