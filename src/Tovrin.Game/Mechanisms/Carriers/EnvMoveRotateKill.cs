namespace Tovrin.Game.Mechanisms.Carriers;

/// <summary>The base of saws, axes and platforms: things that move by themselves and carry whatever lands on them.</summary>
public abstract class EnvMoveRotateKill : InteractableObject
{
    public Entity? tip;

    /// <summary>Each kind has its own unit for it.</summary>
    public float speed = 1;

    protected Routine m_Routine;

    public override void Highlight() => Highlight(1);

    public void Highlight(float endAlpha) => tip?.SetActive(endAlpha > 0);

    public override bool TryToUse() => false;

    /// <summary>Starts its motion.</summary>
    public abstract void Action();

    public virtual bool CheckActionBegin() => true;

    public virtual void StopAction() { }

    /// <summary>Starts it on the player's behalf, if it is at rest and he may.</summary>
    public void Press()
    {
        if (!blocked && InputIsFree && !m_Routine.IsRunning && CheckActionBegin())
            ActOnPress();
    }

    protected virtual void ActOnPress()
    {
        Action();
        AnnounceUse();
    }

    protected virtual void CheckTrigger() { }

    protected void AnnounceUse()
    {
        Highlight(0);
        OnObjectUsed();
        OnTurnOn();
    }

    protected override void OnCreate() => InitIntObject();

    protected override void OnFrame() => CheckTrigger();

    protected override void OnContactBegin(Contact contact)
    {
        if (LooseBodyOf(contact) is { } body)
            Rider.Board(body, Entity);
    }

    protected override void OnContactEnd(Contact contact)
    {
        if (LooseBodyOf(contact) is { } body)
            Rider.Leave(body, Entity);
    }

    /// <summary>The body that touches it, unless that is a link of a rope.</summary>
    protected static Entity? LooseBodyOf(Contact contact) =>
        (contact.Other.Body?.Entity ?? contact.Other.Entity) is var body && body.Get<Hinge>() == null ? body : null;
}
