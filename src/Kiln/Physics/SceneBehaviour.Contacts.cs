/*
 * Gives behaviours empty hooks to override, and turns a ContactPhase into a call to the matching
 * one. Contacts.Deliver picks the phase after each step and passes it with the pair to the
 * collider's Notify, while the ReceiveContact overloads here only choose the hook by phase and
 * argument type. Nothing is caught here, so what a hook throws reaches the caller.
 */
namespace Kiln;

// Contacts reach the enabled behaviours on a collider's object and on its body's object, after the physics step.
// A contact with a trigger on either side names the other collider; a contact between two solids is a collision.
public partial class SceneBehaviour
{
    protected virtual void OnContactBegin(Collision2D collision) { }

    /// <summary>
    /// Starts with the step after the one that brought Begin; a pair never gets both in one step.
    /// </summary>
    protected virtual void OnContactStay(Collision2D collision) { }

    /// <summary>
    /// Can also arrive between steps, when a collider's contacts are severed. A behaviour that is
    /// disabled by then is passed over.
    /// </summary>
    protected virtual void OnContactEnd(Collision2D collision) { }

    protected virtual void OnContactBegin(Collider2D other) { }

    protected virtual void OnContactStay(Collider2D other) { }

    protected virtual void OnContactEnd(Collider2D other) { }

    protected virtual void OnContactBegin(Collision3D collision) { }

    protected virtual void OnContactStay(Collision3D collision) { }

    protected virtual void OnContactEnd(Collision3D collision) { }

    protected virtual void OnContactBegin(Collider3D other) { }

    protected virtual void OnContactStay(Collider3D other) { }

    protected virtual void OnContactEnd(Collider3D other) { }

    internal void ReceiveContact(in Collision2D collision, ContactPhase phase)
    {
        // Begin and Stay are tested by name, so a phase added to the enum would end up in
        // OnContactEnd.
        if (phase == ContactPhase.Stay)
            OnContactStay(collision);
        else if (phase == ContactPhase.Begin)
            OnContactBegin(collision);
        else
            OnContactEnd(collision);
    }

    internal void ReceiveContact(Collider2D other, ContactPhase phase)
    {
        if (phase == ContactPhase.Stay)
            OnContactStay(other);
        else if (phase == ContactPhase.Begin)
            OnContactBegin(other);
        else
            OnContactEnd(other);
    }

    internal void ReceiveContact(in Collision3D collision, ContactPhase phase)
    {
        if (phase == ContactPhase.Stay)
            OnContactStay(collision);
        else if (phase == ContactPhase.Begin)
            OnContactBegin(collision);
        else
            OnContactEnd(collision);
    }

    internal void ReceiveContact(Collider3D other, ContactPhase phase)
    {
        if (phase == ContactPhase.Stay)
            OnContactStay(other);
        else if (phase == ContactPhase.Begin)
            OnContactBegin(other);
        else
            OnContactEnd(other);
    }
}
