namespace Tumbleyard.Engine.Graphics;

/// <summary>What lies behind a camera's picture. With <see cref="DepthOnly"/> it draws over the cameras before it.</summary>
public enum CameraClear { Sky, Colour, DepthOnly }

/// <summary>
/// A view along its object's z axis. Viewport points run from (0, 0) at the bottom left to (1, 1), and screen points are
/// pixels from the same corner; the z of both is the distance in front of the camera.
/// </summary>
public sealed class Camera : Component
{
    public float FieldOfView = 60f;     // degrees from bottom to top
    public float Near = 0.1f;           // m
    public float Far = 5000f;           // m
    public LayerMask CullingMask = LayerMask.All;
    public CameraClear Clear;
    public Colour Background = Colour.Clear;

    /// <summary>Cameras draw in rising order.</summary>
    public int Order;

    /// <summary>Whether the player looks through this camera while it is enabled.</summary>
    public bool IsMain;

    /// <summary>A picture that the camera draws into every frame, in place of the screen.</summary>
    public Picture? Target;

    /// <summary>Has the camera's pictures show this object alone, lit as portraits are and on a clear background.</summary>
    public SceneObject? Subject;

    /// <summary>The enabled main camera that draws last.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? main = null;
            foreach (var camera in Stage.Current.Cameras)
            {
                if (camera.IsMain && (main is null || camera.Order >= main.Order)) main = camera;
            }

            return main;
        }
    }

    public Vector2 PixelSize => Target?.Size ?? Screen.Size;

    public float Aspect => PixelSize.X / PixelSize.Y;

    /// <summary>Half the width and height of the view, one metre ahead.</summary>
    private Vector2 Spread => new Vector2(Aspect, 1f) * MathF.Tan(FieldOfView / 2f * Maths.DegreesToRadians);

    public Vector3 WorldToViewport(Vector3 point)
    {
        var local = Transform.ToLocalDirection(point - Transform.Position);
        var onPlane = local.Z == 0f ? Vector2.Zero : new Vector2(local.X, local.Y) / (Spread * local.Z);
        return new Vector3((onPlane + Vector2.One) / 2f, local.Z);
    }

    /// <summary>Whether any of a sphere may be in the view, hidden behind something or not.</summary>
    public bool Sees(Vector3 centre, float radius)
    {
        var local = Transform.ToLocalDirection(centre - Transform.Position);
        var offAxis = Vector2.Abs(new Vector2(local.X, local.Y)) - new Vector2(radius);
        return local.Z - radius < Far && Vector2.LessThanOrEqualAll(offAxis, Spread * (local.Z + radius));
    }

    public Vector3 ViewportToWorld(Vector3 point)
    {
        var onPlane = new Vector2(point.X, point.Y) * 2f - Vector2.One;
        return Transform.Position + Transform.ToWorldDirection(new Vector3(onPlane * Spread, 1f) * point.Z);
    }

    public Vector3 WorldToScreen(Vector3 point) => WorldToViewport(point) * new Vector3(PixelSize, 1f);

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(point / new Vector3(PixelSize, 1f));

    /// <summary>A ray from the camera's own position.</summary>
    public Ray ViewportRay(Vector2 point) =>
        new(Transform.Position, Transform.ToWorldDirection(new Vector3((point * 2f - Vector2.One) * Spread, 1f)));

    /// <inheritdoc cref="ViewportRay"/>
    public Ray ScreenRay(Vector2 point) => ViewportRay(point / PixelSize);

    /// <summary>Draws the view at once, enabled or not. In a headless run the picture stays clear.</summary>
    public Picture Photograph(int width, int height)
    {
        var picture = new Picture(width, height);
        Services.Find<IPhotographer>()?.Photograph(this, picture);
        return picture;
    }

    protected override void OnEnable() => Stage.Current.Cameras.Add(this);

    protected override void OnDisable() => Stage.Current.Cameras.Remove(this);
}
