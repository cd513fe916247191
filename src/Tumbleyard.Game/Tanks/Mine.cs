namespace Tumbleyard.Tanks;

/// <summary>Lies in wait for a tank's track. Its collider is tagged <see cref="Tags.Mine"/>.</summary>
public sealed class Mine : Component
{
    public float explosionForce = 5000f;    // N·s along each axis
    public Template? explosionEffect;

    public void BlowUp()
    {
        explosionEffect?.Clone(Transform.Position, Quaternion.Identity);
        SceneObject.Destroy();
    }
}
