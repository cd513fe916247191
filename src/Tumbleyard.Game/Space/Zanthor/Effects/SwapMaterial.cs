namespace Zanthor.Tarnhollow;

/// <summary>A material, and the one that stands in for it. Both must have names.</summary>
public sealed record SwapMaterialItem(Material originalMaterial, Material targetMaterial);

/// <summary>
/// Exchanges the materials of the meshes below it. A variant counts as any material whose name its own contains.
/// </summary>
public class SwapMaterial : Component
{
    public List<SwapMaterialItem> swapMaterialItems = [];

    protected List<MeshRenderer> meshRenderers = [];

    public void Swap()
    {
        foreach (var (original, target) in swapMaterialItems) Replace(original, target);
    }

    public void Revert()
    {
        foreach (var (original, target) in swapMaterialItems) Replace(target, original);
    }

    protected override void OnCreate() => meshRenderers = GetAllInChildren<MeshRenderer>();

    private void Replace(Material from, Material to)
    {
        foreach (var renderer in meshRenderers)
        {
            if (renderer.Material.Name.Contains(from.Name, StringComparison.Ordinal)) renderer.Material = to;
        }
    }
}
