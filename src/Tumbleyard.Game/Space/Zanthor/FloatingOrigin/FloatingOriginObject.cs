namespace Zanthor.FloatingOriginSystem;

/// <summary>
/// Moves its object, and all below it, with the scene when the origin is shifted, bodies, trails and the particles out in
/// the world included. Only the topmost marker of a hierarchy moves it, so that nothing moves twice.
/// </summary>
public class FloatingOriginObject : Component
{
    public readonly Signal onPreOriginShift = new();
    public readonly Signal onPostOriginShift = new();

    public bool activated = true;

    [Transient] protected readonly List<TrailRenderer> trailRenderers = [];

    /// <summary>One list for each trail renderer: its points in the renderer's own space while the shift is under way.</summary>
    [Transient] protected readonly List<List<Vector3>> trailPositions = [];

    protected Vector3 storedPosition;

    [Transient] private readonly List<ParticleEmitter> _emitters = [];

    /// <summary>Where the object is, measured from the manager's object rather than the world's origin.</summary>
    public Vector3 FloatingPosition =>
        Transform.Position - (FloatingOriginManager.Instance is { } manager ? manager.Transform.Position : Vector3.Zero);

    public void Register() => FloatingOriginManager.Instance?.Register(this);

    public void Deregister() => FloatingOriginManager.Instance?.Deregister(this);

    public void SetActivation(bool activate) => activated = activate;

    public virtual void OnPreOriginShift()
    {
        if (!activated) return;

        storedPosition = Transform.Position;

        // Shots and sparks join a pool below the marker long after it was made, and their trails must keep their shape too.
        GatherTrails();
        for (var i = 0; i < trailRenderers.Count; i++)
        {
            var (trail, points) = (trailRenderers[i], trailRenderers[i].GetPositions(trailPositions[i]));
            for (var j = 0; j < points.Count; j++) points[j] = trail.Transform.ToLocalPoint(points[j]);
        }

        onPreOriginShift.Raise();
    }

    public virtual void OnPostOriginShift(Vector3 offset)
    {
        if (!activated) return;

        // Through the physics, so that bodies keep their motion and their smooth flow between steps.
        Simulation.Shift(Transform, storedPosition + offset - Transform.Position);
        foreach (var emitter in GetAllInChildren(results: _emitters)) emitter.Shift(offset);
        _emitters.Clear();
        for (var i = 0; i < trailRenderers.Count; i++)
        {
            var (trail, points) = (trailRenderers[i], trailPositions[i]);
            for (var j = 0; j < points.Count; j++) points[j] = trail.Transform.ToWorldPoint(points[j]);
            trail.SetPositions(points);
        }

        onPostOriginShift.Raise();
    }

    protected override void OnCreate()
    {
        GatherTrails();
        foreach (var below in GetAllInChildren<FloatingOriginObject>(includeHidden: true))
        {
            if (below.SceneObject != SceneObject) below.SetActivation(false);
        }
    }

    protected override void OnEnable() => Register();

    private void GatherTrails()
    {
        trailRenderers.Clear();
        GetAllInChildren(includeHidden: true, trailRenderers);
        while (trailPositions.Count < trailRenderers.Count) trailPositions.Add([]);
    }

    protected override void OnDisable() => Deregister();
}
