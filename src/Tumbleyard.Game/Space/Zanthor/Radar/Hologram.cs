namespace Zanthor.Tarnhollow.Radar;

/// <summary>The root of a hologram's template: the size of its model, and the renderers that take the hologram's colours.</summary>
public class Hologram : Component
{
    /// <summary>Of the model, in the hologram's own space.</summary>
    public Bounds bounds;

    public List<Renderer> renderers = [];
}
