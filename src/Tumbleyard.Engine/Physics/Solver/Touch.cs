using System.Runtime.CompilerServices;

namespace Tumbleyard.Engine.Physics;

/// <summary>Two colliders that are in contact, or of which one is inside the other, a trigger.</summary>
internal sealed class Touch
{
    public const int MostPoints = 4;

    public PointSlots Points;

    public Collider First = null!;
    public Collider Second = null!;
    public bool IsNew;
    public bool IsSeen;

    public int PointCount;

    /// <summary>Towards the second collider.</summary>
    public Vector3 Normal;

    /// <summary>The second collider's velocity less the first one's.</summary>
    public Vector3 RelativeVelocity;

    public float Impulse;

    /// <summary>The sum of the colliders' revisions when they were last found to overlap.</summary>
    public int Revisions;

    public void Announce(Hook hook)
    {
        Tell(First, hook, new Contact(this, asSecond: false));
        Tell(Second, hook, new Contact(this, asSecond: true));
    }

    private static void Tell(Collider collider, Hook hook, in Contact contact)
    {
        var body = collider.Body;
        Component.TellAll(collider.SceneObject, hook, contact);
        if (body is not null && body.SceneObject != collider.SceneObject) Component.TellAll(body.SceneObject, hook, contact);
    }

    [InlineArray(MostPoints)]
    public struct PointSlots
    {
        private Vector3 _first;
    }
}
