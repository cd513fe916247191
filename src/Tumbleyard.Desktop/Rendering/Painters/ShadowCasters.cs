namespace Tumbleyard.Desktop.Rendering;

/// <summary>
/// Sorts what casts shadows into scenery, which has stood still for a while, and movers. The scenery's shadows are drawn once
/// and kept, and only the movers' are drawn each frame. The scenery's changes are told apart, what joined it and what left it,
/// so that a kept shadow is mended where it changed rather than drawn again whole; and a kept thing that only trembles, as a
/// parked wheel on its springs does, stays kept.
/// </summary>
internal sealed class ShadowCasters
{
    private const int FramesToSettle = 120;
    private const float LargeRadius = 2.5f;     // m
    private const float Drift = 0.01f;          // m that a kept thing may stray, well within a texel of the sharpest shadows

    private Dictionary<ShapeRenderer, Standing> _standings = [];
    private Dictionary<ShapeRenderer, Standing> _standingsBefore = [];
    private Scene? _scene;

    /// <summary>Each as it was when it was kept, so that its shadow is drawn alike each time that it is drawn.</summary>
    public List<Placing> Scenery { get; } = [];

    public List<Placing> Movers { get; } = [];

    /// <summary>What joined the scenery in this frame; a part of <see cref="Scenery"/>.</summary>
    public List<Placing> Joined { get; } = [];

    /// <summary>What left the scenery in this frame, as it was kept: moved, changed, hidden or gone.</summary>
    public List<Placing> Left { get; } = [];

    /// <summary>Whether the scenery is a new scene's, with nothing of the scene before it.</summary>
    public bool IsNew { get; private set; }

    public static bool Casts(Placing placing) =>
        placing.Renderer is { CastsShadows: true, Material.Hazy: true } && !placing.IsSeeThrough;

    public void Sort(List<ShapeRenderer> shapes, Quaternion sun)
    {
        (_standings, _standingsBefore) = (_standingsBefore, _standings);
        _standings.Clear();
        (IsNew, _scene) = (_scene != SceneLoader.Active, SceneLoader.Active);
        Scenery.Clear();
        Movers.Clear();
        Joined.Clear();
        Left.Clear();

        foreach (var shape in shapes)
        {
            var caster = new Placing(shape, shape.Shape!, sun);
            if (!Casts(caster)) continue;

            var standing = Stand(caster, out var joined);
            (standing.IsKept ? Scenery : Movers).Add(standing.IsKept ? standing.Placing : caster);
            if (joined) Joined.Add(standing.Placing);
        }

        foreach (var (renderer, before) in _standingsBefore)
        {
            if (before.IsKept && !(_standings.TryGetValue(renderer, out var now) && now.IsKept)) Left.Add(before.Placing);
        }
    }

    // A newcomer in a scene's first frame, and a large one at any time, is taken to be still, so that a map and a building have
    // all their shadows at once, also beyond the sharp layer. A small one must settle first: a fighter that has just been
    // spawned is about to move, and each change in the scenery has some of it drawn again. Settling takes utter stillness, so
    // that what creeps never joins; once kept, a thing is measured against the pose that it was kept in.
    private Standing Stand(in Placing caster, out bool joined)
    {
        var isKnown = _standingsBefore.TryGetValue(caster.Renderer, out var before);
        var isSameMesh = isKnown && before.Placing.Mesh == caster.Mesh && before.MeshVersion == caster.Mesh.Version;
        joined = false;
        if (isSameMesh && before.IsKept && Strayed(before.Placing.Pose, caster.Pose, caster.Mesh.Bounds) <= Drift)
        {
            return _standings[caster.Renderer] = before;
        }

        var isTakenToBeStill = IsNew || caster.Radius >= LargeRadius;
        var stillFrames = !isKnown ? (isTakenToBeStill ? FramesToSettle : 0)
            : isSameMesh && before.Placing.Pose == caster.Pose ? Math.Min(before.StillFrames + 1, FramesToSettle)
            : 0;
        var standing = _standings[caster.Renderer] = new Standing(caster, caster.Mesh.Version, stillFrames);
        joined = standing.IsKept;
        return standing;
    }

    /// <summary>How far any point of a mesh may have gone between two poses, in metres.</summary>
    private static float Strayed(in Matrix4x4 from, in Matrix4x4 to, Bounds bounds)
    {
        var change = to - from;
        var turned = MathF.Sqrt(change.X.LengthSquared() + change.Y.LengthSquared() + change.Z.LengthSquared());
        return change.Translation.Length() + turned * (bounds.Centre.Length() + bounds.Extents.Length());
    }

    /// <summary>A caster as last sorted: as it was kept, or else as it stood, and for how many frames it has stood still.</summary>
    private readonly record struct Standing(Placing Placing, int MeshVersion, int StillFrames)
    {
        public bool IsKept => StillFrames == FramesToSettle;
    }
}
