namespace Zanthor.Tarnhollow;

/// <summary>A part that must know whom it belongs to: to spare its owner, or to name it as the source of a hit.</summary>
public interface IRootTransformUser
{
    Transform? RootTransform { set; }
}
