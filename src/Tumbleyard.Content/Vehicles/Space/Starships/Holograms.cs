using Zanthor.Tarnhollow.Radar;

namespace Tumbleyard.Content.Vehicles.Space;

/// <summary>Likenesses of models made of light, for the HUD to show a selected target by.</summary>
internal static class Holograms
{
    /// <param name="name">Tells one likeness from another in the pools, which go by name.</param>
    public static Template Of(string name, Modelling.Model model)
    {
        var thing = new SceneObject(name + " hologram");
        var look = model.ShowOn(thing, Material.Transparent with { Shader = SurfaceShaders.Hologram });
        look.CastsShadows = false;
        thing.Add(new Hologram { bounds = model.Mesh.Bounds, renderers = [look] });
        return new Template(thing);
    }
}
