namespace Tovrin.Engine.Scenes;

// These reach the live components of a collider's entity and of its body's entity, after the physics step.
public abstract partial class Component
{
    protected virtual void OnContactBegin(Contact contact) { }

    /// <summary>In every step of a contact, the first and the resting ones too.</summary>
    protected virtual void OnContactStay(Contact contact) { }

    /// <summary>Also when the other collider was disabled or destroyed.</summary>
    protected virtual void OnContactEnd(Contact contact) { }

    /// <summary>When two colliders begin to overlap, of which one is a trigger and one has a body that is not static.</summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    protected virtual void OnTriggerStay(Collider other) { }

    /// <summary>Also when the other collider was disabled or destroyed.</summary>
    protected virtual void OnTriggerExit(Collider other) { }

    internal void Touched(TouchPhase phase, bool isOverlap, in Contact contact)
    {
        try
        {
            switch (phase, isOverlap)
            {
                case (TouchPhase.Begin, false): OnContactBegin(contact); break;
                case (TouchPhase.Stay, false): OnContactStay(contact); break;
                case (TouchPhase.End, false): OnContactEnd(contact); break;
                case (TouchPhase.Begin, true): OnTriggerEnter(contact.Other); break;
                case (TouchPhase.Stay, true): OnTriggerStay(contact.Other); break;
                case (TouchPhase.End, true): OnTriggerExit(contact.Other); break;
            }
        }
        catch (Exception fault) when (Log.Contains(fault))
        {
        }
    }
}
