namespace Tumbleyard.Engine.Physics;

// A heap holds thousands of contacts in every step, and telling each of them to the components that hear it fetched every
// object on the way. The collider keeps those components at hand, and which hooks any of them hears, until one of them comes,
// goes or changes what it hears.
public abstract partial class Collider
{
    [Transient] private Component[] _ownEars = [];
    [Transient] private Component[] _bodyEars = [];
    [Transient] private Body? _earsBody;
    [Transient] private int _earsRevision = -1;
    [Transient] private uint _heard;

    /// <summary>Tells the components of the collider's object, and then those of its body's, what touches it.</summary>
    internal void Tell(Hook hook, in Contact contact)
    {
        var body = Body;
        if (_earsRevision != _world!.HearingRevision || body != _earsBody) Listen(body);
        if ((_heard & 1u << (int)hook) == 0) return;

        // Kept in locals: a hook may bring a change that sends the collider to listen again.
        var (own, bodys) = (_ownEars, _bodyEars);
        Component.TellEach(own, hook, contact);
        Component.TellEach(bodys, hook, contact);
    }

    private void Listen(Body? body)
    {
        (_earsRevision, _earsBody) = (_world!.HearingRevision, body);
        _ownEars = SceneObject.PhysicsListeners;
        _bodyEars = body is not null && body.SceneObject != SceneObject ? body.SceneObject.PhysicsListeners : [];

        _heard = 0;
        for (var hook = Hook.ContactEnter; hook <= Hook.JointBreak; hook++)
        {
            if (HeardBy(_ownEars, hook) || HeardBy(_bodyEars, hook)) _heard |= 1u << (int)hook;
        }
    }

    private static bool HeardBy(Component[] ears, Hook hook)
    {
        foreach (var ear in ears)
        {
            if (ear.Hears(hook)) return true;
        }

        return false;
    }
}
