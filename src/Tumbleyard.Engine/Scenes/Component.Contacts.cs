namespace Tumbleyard.Engine.Scenes;

// What physics tells a component. These reach the collider's object and its body's object, disabled components included.
public abstract partial class Component
{
    protected virtual void OnContactEnter(in Contact contact) { }

    /// <summary>At every later step of the contact, until both sides are at rest.</summary>
    protected virtual void OnContactStay(in Contact contact) { }

    /// <summary>Also when the other side was hidden or destroyed.</summary>
    protected virtual void OnContactExit(in Contact contact) { }

    protected virtual void OnTriggerEnter(Collider other) { }

    protected virtual void OnTriggerStay(Collider other) { }

    /// <summary>Also when the other side was hidden or destroyed.</summary>
    protected virtual void OnTriggerExit(Collider other) { }

    /// <summary>A joint on this object gave way. It is removed right afterwards.</summary>
    protected virtual void OnJointBreak(Joint joint) { }

    /// <summary>
    /// Whether <see cref="OnContactStay"/> is called. A component that has no use for a contact going on says so for as long
    /// as that lasts: a heap has thousands of them in every step. A copy hears them again.
    /// </summary>
    protected bool HearsContactStay
    {
        get => !_deafToStays;
        set
        {
            if (_deafToStays != value) return;

            _deafToStays = !value;
            SceneObject?.HearingChanged();
        }
    }

    internal bool Hears(Hook hook) => Kind.Has(hook) && !(hook == Hook.ContactStay && _deafToStays);

    internal static void TellAll(SceneObject listener, Hook hook, in Contact contact, Joint? joint = null) =>
        TellEach(listener.PhysicsListeners, hook, contact, joint);

    /// <param name="listeners">Of one object, or of a collider's object and its body's.</param>
    internal static void TellEach(Component[] listeners, Hook hook, in Contact contact, Joint? joint = null)
    {
        foreach (var component in listeners)
        {
            if (component.Hears(hook) && !component.IsDestroyed && component.SceneObject.ActiveInHierarchy)
            {
                component.Tell(hook, contact, joint);
            }
        }
    }

    private void Tell(Hook hook, in Contact contact, Joint? joint)
    {
        try
        {
            switch (hook)
            {
                case Hook.ContactEnter: OnContactEnter(contact); break;
                case Hook.ContactStay: OnContactStay(contact); break;
                case Hook.ContactExit: OnContactExit(contact); break;
                case Hook.TriggerEnter: OnTriggerEnter(contact.Collider); break;
                case Hook.TriggerStay: OnTriggerStay(contact.Collider); break;
                case Hook.TriggerExit: OnTriggerExit(contact.Collider); break;
                case Hook.JointBreak: OnJointBreak(joint!); break;
            }
        }
        catch (Exception exception)
        {
            Log.Fault(exception, this);
        }
    }
}
