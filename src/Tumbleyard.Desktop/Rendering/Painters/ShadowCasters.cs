namespace Tumbleyard.Desktop.Rendering;

/// <summary>
/// Sorts what casts shadows into scenery, which has stood still for a while, and movers. The scenery's shadows are drawn once
/// and kept; only the movers' are drawn each frame.
/// </summary>
internal sealed class ShadowCasters
{
    private const int FramesToSettle = 120;
    private const float LargeRadius = 2.5f;     // m

    private Dictionary<ShapeRenderer, (Matrix4x4 Pose, int StillFrames)> _poses = [];
    private Dictionary<ShapeRenderer, (Matrix4x4 Pose, int StillFrames)> _posesBefore = [];
    private Scene? _scene;
    private bool _isFirstFrame;

    public List<Placing> Scenery { get; } = [];
    public List<Placing> Movers { get; } = [];

    /// <summary>Changes when the scenery does.</summary>
    public int SceneryFingerprint { get; private set; }

    public static bool Casts(Placing placing) =>
        placing.Renderer is { CastsShadows: true, Material.Hazy: true } && !placing.IsSeeThrough;

    public void Sort(List<ShapeRenderer> shapes, Quaternion sun)
    {
        (_poses, _posesBefore) = (_posesBefore, _poses);
        _poses.Clear();
        (_isFirstFrame, _scene) = (_scene != SceneLoader.Active, SceneLoader.Active);
        Scenery.Clear();
        Movers.Clear();

        var fingerprint = new HashCode();
        foreach (var shape in shapes)
        {
            var caster = new Placing(shape, shape.Shape!, sun);
            if (!Casts(caster)) continue;

            var isScenery = HasSettled(caster);
            (isScenery ? Scenery : Movers).Add(caster);
            if (isScenery) fingerprint.Add((caster.Mesh, caster.Mesh.Version, caster.Pose));
        }

        SceneryFingerprint = fingerprint.ToHashCode();
    }

    // A newcomer in a scene's first frame, and a large one at any time, is taken to be still, so that a map and a building have
    // all their shadows at once, also beyond the sharp layer. A small one must settle first: a fighter that has just been
    // spawned is about to move, and each change in the scenery has it drawn again.
    private bool HasSettled(in Placing caster)
    {
        var isTakenToBeStill = _isFirstFrame || caster.Radius >= LargeRadius;
        var stillFrames = !_posesBefore.TryGetValue(caster.Renderer, out var before) ? (isTakenToBeStill ? FramesToSettle : 0)
            : before.Pose == caster.Pose ? Math.Min(before.StillFrames + 1, FramesToSettle)
            : 0;
        _poses[caster.Renderer] = (caster.Pose, stillFrames);
        return stillFrames == FramesToSettle;
    }
}
