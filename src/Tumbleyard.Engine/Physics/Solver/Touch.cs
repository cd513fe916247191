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
        First.Tell(hook, new Contact(this, asSecond: false));
        Second.Tell(hook, new Contact(this, asSecond: true));
    }

    [InlineArray(MostPoints)]
    public struct PointSlots
    {
        private Vector3 _first;
    }
}
