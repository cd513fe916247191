namespace Tumbleyard.Desktop.Rendering;

/// <summary>
/// Sorts what casts shadows into scenery, which has stood still for a while, and movers. The scenery's shadows are drawn once
/// and kept; only the movers' are drawn each frame. Each change in the scenery has all of it drawn again, so a kept thing that
/// only trembles, as a parked wheel on its springs does, stays kept.
/// </summary>
internal sealed class ShadowCasters
{
    private const int FramesToSettle = 120;
    private const float LargeRadius = 2.5f;     // m
    private const float Drift = 0.01f;          // m that a kept thing may stray, well within a texel of the sharpest shadows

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

            var isScenery = HasSettled(caster, out var keptPose);
            (isScenery ? Scenery : Movers).Add(caster);
            if (isScenery) fingerprint.Add((caster.Mesh, caster.Mesh.Version, keptPose));
        }

        SceneryFingerprint = fingerprint.ToHashCode();
    }

    // A newcomer in a scene's first frame, and a large one at any time, is taken to be still, so that a map and a building have
    // all their shadows at once, also beyond the sharp layer. A small one must settle first: a fighter that has just been
    // spawned is about to move, and each change in the scenery has it drawn again. Settling takes utter stillness, so that
    // what creeps never joins; once kept, a thing is measured against the pose that it was kept in.
    private bool HasSettled(in Placing caster, out Matrix4x4 keptPose)
    {
        var isKnown = _posesBefore.TryGetValue(caster.Renderer, out var before);
        if (isKnown && before.StillFrames == FramesToSettle && Strayed(before.Pose, caster.Pose, caster.Mesh.Bounds) <= Drift)
        {
            _poses[caster.Renderer] = before;
            keptPose = before.Pose;
            return true;
        }

        var isTakenToBeStill = _isFirstFrame || caster.Radius >= LargeRadius;
        var stillFrames = !isKnown ? (isTakenToBeStill ? FramesToSettle : 0)
            : before.Pose == caster.Pose ? Math.Min(before.StillFrames + 1, FramesToSettle)
            : 0;
        _poses[caster.Renderer] = (caster.Pose, stillFrames);
        keptPose = caster.Pose;
        return stillFrames == FramesToSettle;
    }

    /// <summary>How far any point of a mesh may have gone between two poses, in metres.</summary>
    private static float Strayed(in Matrix4x4 from, in Matrix4x4 to, Bounds bounds)
    {
        var change = to - from;
        var turned = MathF.Sqrt(change.X.LengthSquared() + change.Y.LengthSquared() + change.Z.LengthSquared());
        return change.Translation.Length() + turned * (bounds.Centre.Length() + bounds.Extents.Length());
    }
}
