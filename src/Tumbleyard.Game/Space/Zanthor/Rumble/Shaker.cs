namespace Zanthor.Effects;

/// <summary>
/// Tips a transform by a small random angle away from its parent's forward, for the one frame in which it is told to, and
/// sets it straight again in the next.
/// </summary>
public class Shaker : Component
{
    private const float Tiny = 0.00001f;
    private const float Frozen = 0.0001f;

    /// <summary>Must have a parent, whose forward it shakes about.</summary>
    public Transform? shakenTransform;

    public bool shakeXAxis = true;
    public bool shakeYAxis = true;
    public bool shakeZAxis = true;

    /// <summary>How far the forward swings at level 1, as a share of its length.</summary>
    public float maxShake = 0.01f;

    protected bool shaken;

    public virtual void Shake(float level)
    {
        if (!shakenTransform.Exists) return;

        // Paused, nothing moves.
        if (Time.Scale < Frozen)
        {
            shakenTransform.LocalRotation = Quaternion.Identity;
            return;
        }

        if (shakenTransform.Parent is not { } parent) return;

        var direction = new Vector3(Axis(shakeXAxis), Axis(shakeYAxis), Axis(shakeZAxis));
        direction = direction.Length() < Tiny ? Vector3.Zero : Vector3.Normalize(direction);
        var forward = (direction * maxShake * level + parent.Forward).Normalized;
        if (forward == Vector3.Zero) return;

        shakenTransform.Rotation = Quaternion.Facing(forward, parent.Up);
        shaken = true;
    }

    protected override void OnCreate()
    {
        if (shakenTransform.Exists && shakenTransform.Parent is null)
        {
            Log.Error("Shaker component must be added to a child transform that has a parent.");
        }
    }

    /// <summary>A shake lasts exactly the frame in which it was applied.</summary>
    protected override void OnLateFrame()
    {
        if (!shaken && shakenTransform.Exists) shakenTransform.LocalRotation = Quaternion.Identity;
        shaken = false;
    }

    private static float Axis(bool shaken) => shaken ? Rand.Range(-1f, 1f) : 0f;
}
