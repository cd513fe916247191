namespace Tumbleyard.Desktop.Rendering;

/// <summary>Sorts what casts shadows into scenery, which is large and has stood still for a while, and everything else.</summary>
internal sealed class ShadowCasters
{
    private const float LargeRadius = 2.5f;     // m
    private const int FramesToSettle = 120;

    private Dictionary<ShapeRenderer, (Matrix4x4 Pose, int StillFrames)> _large = [];
    private Dictionary<ShapeRenderer, (Matrix4x4 Pose, int StillFrames)> _largeBefore = [];

    public List<Placing> Scenery { get; } = [];
    public List<Placing> Movers { get; } = [];

    /// <summary>Changes when the scenery does.</summary>
    public int SceneryFingerprint { get; private set; }

    public static bool Casts(Placing placing) =>
        placing.Renderer is { CastsShadows: true, Material.Hazy: true } && !placing.IsSeeThrough;

    public void Sort(List<ShapeRenderer> shapes, Quaternion sun)
    {
        (_large, _largeBefore) = (_largeBefore, _large);
        _large.Clear();
        Scenery.Clear();
        Movers.Clear();

        var fingerprint = new HashCode();
        foreach (var shape in shapes)
        {
            var caster = new Placing(shape, shape.Shape!, sun);
            if (!Casts(caster)) continue;

            var isScenery = caster.Radius >= LargeRadius && HasSettled(caster);
            (isScenery ? Scenery : Movers).Add(caster);
            if (isScenery) fingerprint.Add((caster.Mesh, caster.Mesh.Version, caster.Pose));
        }

        SceneryFingerprint = fingerprint.ToHashCode();
    }

    // A newcomer is taken to be still, so that a map has all its shadows in its first frame.
    private bool HasSettled(in Placing caster)
    {
        var stillFrames = !_largeBefore.TryGetValue(caster.Renderer, out var before) ? FramesToSettle
            : before.Pose == caster.Pose ? Math.Min(before.StillFrames + 1, FramesToSettle)
            : 0;
        _large[caster.Renderer] = (caster.Pose, stillFrames);
        return stillFrames == FramesToSettle;
    }
}
