namespace Dravo.Utils;

/// <summary>The picture of the ground at a point that a ray hit.</summary>
public static class TextureReader
{
    /// <summary>The hit surface's own picture, or on terrain that of the layer heaviest at the nearest grid point.</summary>
    public static Picture? GetTextureFromRaycast(in RayHit hit)
    {
        if (hit.Collider.Get<Renderer>()?.Material.Picture is { } picture) return picture;
        if (hit.Collider is not TerrainCollider { Layers: { } layers } terrain) return null;

        return layers.PictureAt(terrain.Transform.ToLocalPoint(hit.Point) - terrain.Centre);
    }
}
