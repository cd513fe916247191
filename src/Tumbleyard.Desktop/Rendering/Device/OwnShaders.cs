using System.Collections.Frozen;

namespace Tumbleyard.Desktop.Rendering;

/// <summary>
/// What each of the surfaces' own shaders reads, in the order of its <c>settings</c> array after the material's colour.
/// A shader file of the same name holds it.
/// </summary>
internal static class OwnShaders
{
    private static readonly FrozenDictionary<string, string[]> s_inputs = new Dictionary<string, string[]>
    {
        [SurfaceShaders.Shield] =
            [SurfaceShaders.RimColor, SurfaceShaders.RimOpacity, .. SurfaceShaders.EffectPosition, .. SurfaceShaders.EffectColor],
        [SurfaceShaders.Hologram] = [SurfaceShaders.RimColor, SurfaceShaders.OutlineColor, SurfaceShaders.Scale],
    }.ToFrozenDictionary();

    public static string[] Inputs(string shader) =>
        s_inputs.GetValueOrDefault(shader) ?? throw new InvalidOperationException($"There is no surface shader {shader}.");
}
