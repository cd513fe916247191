/*
 * Holds a pose relative to the parent and derives the world matrix and rotation from it on demand.
 * World setters convert to local values through the parent, and local setters mark this transform
 * and those below it stale. Reading the world pose then recomputes it, pulling fresh values up the
 * parent chain first.
 */
namespace Tumbleyard.Engine.Scenes;

/// <summary>An object's pose, and its place among the others. Names without "Local" are in world space.</summary>
public sealed partial class Transform : SceneEntity
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    // The world pose is worked out when asked for. Whenever it is stale, so is that of everything below.
    private bool _stale = true;
    private Matrix4x4 _matrix;
    private Quaternion _rotation;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public Vector3 LocalPosition { get => _localPosition; set => SetLocalPose(value, _localRotation); }
    public Quaternion LocalRotation { get => _localRotation; set => SetLocalPose(_localPosition, value); }
    public Vector3 LocalEulerAngles { get => _localRotation.EulerAngles; set => LocalRotation = Quaternion.Euler(value); }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (value == _localScale || !SceneObject.Accepts(value.IsSane, "scale")) return;
            _localScale = value;
            MarkStale();
        }
    }

    /// <summary>
    /// The matrix keeps the translation, so reading the position may recompute the whole world
    /// pose.
    /// </summary>
    public Vector3 Position { get => Matrix.Translation; set => LocalPosition = Parent?.ToLocalPoint(value) ?? value; }

    public Quaternion Rotation
    {
        get
        {
            if (_stale) Recompute();
            return _rotation;
        }
        // World rotation is parent times local, so the parent's inverse goes on the left to cancel
        // it.
        set => LocalRotation = Parent is null ? value : Parent.Rotation.Inverted * value;
    }

    public Vector3 EulerAngles { get => Rotation.EulerAngles; set => Rotation = Quaternion.Euler(value); }

    /// <summary>The lengths of the object's axes in the world.</summary>
    public Vector3 Scale => new(Matrix.X.Length(), Matrix.Y.Length(), Matrix.Z.Length());

    public Vector3 Right => Rotation * Vector3.Right;
    public Vector3 Up => Rotation * Vector3.Up;
    public Vector3 Forward => Rotation * Vector3.Forward;

    /// <summary>From local space to the world.</summary>
    public ref readonly Matrix4x4 Matrix
    {
        get
        {
            if (_stale) Recompute();
            // Hands out the field itself, so a reference that is held on to changes with a later
            // recompute.
            return ref _matrix;
        }
    }

    public void SetLocalPose(Vector3 position, Quaternion rotation)
    {
        if (position == _localPosition && rotation == _localRotation) return;

        // The object is fetched only to refuse: a heap of crates is moved a thousand times in every step.
        if (!position.IsSane || !rotation.IsSane)
        {
            _ = SceneObject.Accepts(sane: false, "pose");
            return;
        }

        _localPosition = position;
        // Normalized only when it differs, so that moving an object many times leaves its rotation
        // bit for bit the same.
        if (rotation != _localRotation) _localRotation = Quaternion.Normalize(rotation);
        MarkStale();
    }

    public void SetPose(Vector3 position, Quaternion rotation)
    {
        if (Parent is null) SetLocalPose(position, rotation);
        else SetLocalPose(Parent.ToLocalPoint(position), Parent.Rotation.Inverted * rotation);
    }

    /// <summary>Turns about the object's own axes.</summary>
    public void Rotate(Vector3 eulerAngles) => LocalRotation *= Quaternion.Euler(eulerAngles);

    public void LookAt(Vector3 point) => LookAt(point, Vector3.Up);

    public void LookAt(Vector3 point, Vector3 up)
    {
        // A point at the object's own position gives no direction, and the rotation then stays as
        // it is.
        if ((point - Position).Normalized != Vector3.Zero) Rotation = Quaternion.Facing(point - Position, up);
    }

    public Vector3 ToWorldPoint(Vector3 local) => Vector3.Transform(local, Matrix);

    /// <summary>
    /// Undoes each ancestor's pose from the root down, without reading the cached matrix. Under a
    /// root at x = 10 with scale 2 and no rotation, world x = 14 becomes (14 - 10) / 2 = 2.
    /// </summary>
    public Vector3 ToLocalPoint(Vector3 world) =>
        Unscale(_localRotation.Inverted * ((Parent?.ToLocalPoint(world) ?? world) - _localPosition), _localScale);

    /// <summary>Turns a direction without scaling it.</summary>
    public Vector3 ToWorldDirection(Vector3 local) => Rotation * local;

    public Vector3 ToLocalDirection(Vector3 world) => Rotation.Inverted * world;

    public override string ToString() => SceneObject.ToString();

    internal void CopyLocalPose(Transform source) =>
        (_localPosition, _localRotation, _localScale) = (source._localPosition, source._localRotation, source._localScale);

    /// <summary>
    /// An axis scaled to zero has no inverse; it yields 0 here, which keeps infinities and NaN from
    /// a division by zero out of the local pose.
    /// </summary>
    private static Vector3 Unscale(Vector3 vector, Vector3 scale) => new(
        scale.X == 0f ? 0f : vector.X / scale.X,
        scale.Y == 0f ? 0f : vector.Y / scale.Y,
        scale.Z == 0f ? 0f : vector.Z / scale.Z);

    private void Recompute()
    {
        var local = Matrix4x4.CreateFromQuaternion(_localRotation);
        local.X *= _localScale.X;
        local.Y *= _localScale.Y;
        local.Z *= _localScale.Z;
        local.W = new Vector4(_localPosition, 1f);

        // Vectors are rows, so the local matrix comes first. Reading Parent.Matrix also refreshes
        // a stale parent, which is why the next line can take Parent._rotation directly; swapping
        // the two could use an old rotation.
        _matrix = Parent is null ? local : local * Parent.Matrix;
        _rotation = Parent is null ? _localRotation : Parent._rotation * _localRotation;
        _stale = false;
    }

    private void MarkStale()
    {
        // Everything below a stale transform is stale already, so the walk can end here. Watchers
        // hear only the change from fresh to stale.
        if (_stale) return;

        _stale = true;
        foreach (var watcher in _watchers) watcher.Moved();
        foreach (var child in Children) child.MarkStale();
    }
}
