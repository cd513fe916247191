using Zanthor.Pooling;

namespace Zanthor.Tarnhollow.Radar;

/// <summary>
/// A small likeness of something, shown on the HUD in one colour and turned as that thing is turned, as seen from the
/// reference point. A likeness that is replaced goes back to its pool, or is destroyed if it came from none.
/// </summary>
public class HUDHologramController : HUDComponent
{
    private const float Shortest = 0.00001f;   // m, below which there is no direction to the target

    public Transform? hologramParent;
    public Transform? orientationReference;
    public UIColorManager? colorManager;
    public Transform? orientationTarget;
    public float hologramSize = 0.3f;   // m across, as shown
    public float outlineSaturationCoefficient = 0.5f;
    public bool setHologramColor = true;
    public Colour defaultColor = Colour.White;
    public Label? label;

    protected Hologram? hologram;

    public Hologram? CurrentHologram => hologram;

    public virtual void SetHologram(Hologram? next)
    {
        if (hologram.Exists && hologram != next) PoolManager.Discard(hologram.SceneObject);
        hologram = null;
        if (next is null) return;

        var parent = hologramParent ?? Transform;
        next.Transform.SetParent(parent, keepWorldPose: false);
        next.SceneObject.Layer = parent.SceneObject.Layer;
        next.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);

        var scale = ScaleFor(next.bounds);
        next.Transform.LocalScale = new Vector3(scale);
        foreach (var renderer in next.renderers) renderer.Parameters.SetFloat(SurfaceShaders.Scale, scale);
        hologram = next;
    }

    /// <summary>The likeness in the colour, edged in a paler one of the same hue and brightness.</summary>
    public virtual void SetColor(Colour color)
    {
        if (!setHologramColor || hologram is null) return;

        var (hue, saturation, value) = color.ToHsv();
        var outline = Colour.FromHsv(hue, saturation * outlineSaturationCoefficient, value, color.A);
        foreach (var renderer in hologram.renderers)
        {
            renderer.Parameters.SetColour(SurfaceShaders.RimColor, color);
            renderer.Parameters.SetColour(SurfaceShaders.OutlineColor, outline);
            colorManager?.SetColor(color);
        }
    }

    /// <summary>So that the likeness is the hologram's size across, on the mean of its model's three sides.</summary>
    /// <remarks>A model of no size is shown as it is, rather than infinitely large.</remarks>
    public float ScaleFor(Bounds bounds)
    {
        var across = bounds.IsEmpty ? 0f : (bounds.Extents.X + bounds.Extents.Y + bounds.Extents.Z) / 3f * 2f;
        return across > 0f && float.IsFinite(across) ? hologramSize / across : 1f;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        hologramParent ??= Transform;
        orientationReference ??= Transform;
    }

    protected override void OnLateFrame()
    {
        if (!hologram.Exists || !orientationTarget.Exists || orientationReference is null) return;

        var toTarget = orientationTarget.Position - orientationReference.Position;
        var direction = toTarget.Length() < Shortest ? Vector3.Zero : toTarget.Normalized;
        var looking = Quaternion.Facing(direction, orientationReference.Up);
        hologram.Transform.LocalRotation = looking.Inverted * orientationTarget.Rotation;
    }
}
