namespace Torrak;

/// <summary>A part that a crash also shoves out of its place.</summary>
public class MoveableDO : DamageableObject
{
    public virtual void MoveObject(Vector3 offset) => Transform.LocalPosition += offset;
}
