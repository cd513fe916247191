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

    internal static void TellAll(SceneObject listener, Hook hook, in Contact contact, Joint? joint = null)
    {
        foreach (var component in listener.PhysicsListeners)
        {
            if (component.Kind.Has(hook) && !component.IsDestroyed && listener.ActiveInHierarchy)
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
