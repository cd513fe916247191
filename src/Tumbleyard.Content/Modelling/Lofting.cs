namespace Tumbleyard.Content.Modelling;

/// <summary>A cross-section of a hull: an upright rectangle at some z, centred on x = 0.</summary>
public readonly record struct Rib(float Z, float Width, float Bottom, float Top);

/// <summary>Hulls that are skinned over a row of ribs.</summary>
internal static class Lofting
{
    public static Geometry Loft(Rib[] ribs, float bevel)
    {
        var geometry = new Geometry();
        var rings = Array.ConvertAll(ribs, rib => Ring(rib, bevel));

        foreach (var (back, front) in rings.Zip(rings.Skip(1)))
        {
            for (var corner = 0; corner < back.Length; corner++)
            {
                var next = (corner + 1) % back.Length;
                var outward = Vector3.Cross(back[next] - back[corner] + front[next] - front[corner], Vector3.Forward);
                geometry.AddFace(outward, back[corner], back[next], front[next], front[corner]);
            }
        }

        geometry.AddFace(Vector3.Back, rings[0]);
        geometry.AddFace(Vector3.Forward, rings[^1]);
        return geometry;
    }

    /// <summary>From the bottom right, up and over. The corner in the middle of the top is there to be dented.</summary>
    private static Vector3[] Ring(Rib rib, float bevel)
    {
        var (z, half) = (rib.Z, rib.Width / 2f);
        var cut = MathF.Min(bevel, 0.9f * MathF.Min(half, rib.Top - rib.Bottom));
        return
        [
            new(half, rib.Bottom, z), new(half, rib.Top - cut, z), new(half - cut, rib.Top, z),
            new(0f, rib.Top, z),
            new(cut - half, rib.Top, z), new(-half, rib.Top - cut, z), new(-half, rib.Bottom, z),
        ];
    }
}
