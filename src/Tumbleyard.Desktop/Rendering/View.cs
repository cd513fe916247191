namespace Tumbleyard.Desktop.Rendering;

/// <summary>A point of view onto a surface of some size. Its projection is where the game's space becomes OpenGL's.</summary>
internal readonly record struct View(Vector3 Eye, Quaternion Rotation, float FieldOfView, float Near, float Far, Vector2 Size)
{
    private readonly Quaternion _toLocal = Rotation.Inverted;

    /// <summary>Half the width and height of the view, one metre ahead.</summary>
    public Vector2 Spread { get; } = new Vector2(Size.X / Size.Y, 1f) * MathF.Tan(FieldOfView / 2f * Maths.DegreesToRadians);

    public Vector3 Forward => Rotation * Vector3.Forward;

    /// <summary>From a position relative to the eye, which keeps precision far from the origin, to clip space.</summary>
    public Matrix4x4 Projection => Matrix4x4.CreateFromQuaternion(_toLocal) * new Matrix4x4
    {
        M11 = 1f / Spread.X,
        M22 = 1f / Spread.Y,
        M33 = (Far + Near) / (Far - Near),
        M34 = 1f,
        M43 = -2f * Far * Near / (Far - Near),
    };

    public static View Of(Camera camera, Vector2 size) =>
        new(camera.Transform.Position, camera.Transform.Rotation, camera.FieldOfView, camera.Near, camera.Far, size);

    /// <summary>The metres that one pixel covers at a distance.</summary>
    public float PixelAt(float distance) => distance * 2f * Spread.Y / Size.Y;

    /// <summary>Whether a sphere is in view, and large enough to show.</summary>
    public bool Sees(Vector3 centre, float radius)
    {
        var local = _toLocal * (centre - Eye);
        if (local.Z + radius < Near || local.Z - radius > Far || radius < PixelAt(local.Z) / 2f) return false;

        var outside = Vector2.Abs(new Vector2(local.X, local.Y)) - Spread * local.Z;
        return Vector2.LessThanAll(outside, radius * Vector2.SquareRoot(Vector2.One + Spread * Spread));
    }
}
