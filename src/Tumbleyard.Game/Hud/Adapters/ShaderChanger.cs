namespace Tumbleyard.Hud;

/// <summary>
/// Gives every mesh of a hierarchy another kind of shading, and keeps its colour and picture. Nothing in the game calls it:
/// it is a tool for whoever lays out a template.
/// </summary>
public sealed class ShaderChanger : Component
{
    public string targetShaderName = nameof(Material.Default);

    public void ChangerShaders()
    {
        if (ShadingNamed(targetShaderName) is not { } shading)
        {
            Log.Error("Can't find shader: " + targetShaderName);
            return;
        }

        foreach (var renderer in GetMeshRenderers(Transform))
        {
            renderer.Material = renderer.Material with { Lit = shading.Lit, Blending = shading.Blending };
        }
    }

    private static List<MeshRenderer> GetMeshRenderers(Transform root) =>
        root.GetAllInChildren<MeshRenderer>(includeHidden: true);

    private static Material? ShadingNamed(string name) => name switch
    {
        nameof(Material.Default) => Material.Default,
        nameof(Material.Unlit) => Material.Unlit,
        nameof(Material.Glass) => Material.Glass,
        nameof(Material.Transparent) => Material.Transparent,
        nameof(Material.Additive) => Material.Additive,
        _ => null,
    };
}
