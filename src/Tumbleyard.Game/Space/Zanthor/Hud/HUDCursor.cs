namespace Zanthor.Tarnhollow;

/// <summary>
/// The aiming cursor, with a line from the middle of the screen out to it. On a screen canvas it is a widget placed from
/// the canvas's middle; without a canvas, or on one in the world, it hangs at a set distance before the camera. Either
/// way it gives the direction in which the guns are aimed.
/// </summary>
public class HUDCursor : HUDComponent
{
    private const float Shortest = 0.00001f;   // a direction shorter than this is none
    private const float Centred = 0.001f;      // canvas units from the middle, within which the line has no length

    public Camera? m_Camera;
    public Canvas? canvas;
    public Widget? canvasRectTransform;
    public Widget cursorRectTransform = null!;
    public Widget? lineRectTransform;
    public float worldSpaceDistanceFromCamera = 0.5f;   // m

    public override Camera? HUDCamera { get => m_Camera; set => m_Camera = value; }

    /// <summary>Where the cursor is, as a share of the view from its lower left corner.</summary>
    public Vector3 ViewportPosition
    {
        get
        {
            if (!m_Camera.Exists) return new Vector3(0f, 0f, 1f);
            if (IsInWorld) return m_Camera.WorldToViewport(cursorRectTransform.Transform.Position);

            var (size, place) = (CanvasSize, cursorRectTransform.AnchoredPosition);
            return new Vector3(Share(place.X, size.X), Share(place.Y, size.Y), 1f);
        }
    }

    /// <summary>From the camera through the cursor; zero when there is no telling.</summary>
    public Vector3 AimDirection
    {
        get
        {
            if (!m_Camera.Exists) return -cursorRectTransform.Transform.Forward;

            var viewport = ViewportPosition;
            var aimPoint = IsInWorld
                ? cursorRectTransform.Transform.Position
                : m_Camera.ViewportToWorld(new Vector3(viewport.X, viewport.Y, 1f));
            var direction = aimPoint - m_Camera.Transform.Position;
            return direction.Length() < Shortest ? Vector3.Zero : direction.Normalized;
        }
    }

    private bool IsInWorld => canvas is null || canvas.Space != CanvasSpace.Screen;

    private Vector2 CanvasSize => canvasRectTransform?.Size ?? Vector2.Zero;

    public void CenterCursor() => SetViewportPosition(new Vector3(0.5f, 0.5f, worldSpaceDistanceFromCamera));

    public void SetViewportPosition(Vector3 viewportPosition)
    {
        if (IsInWorld && m_Camera.Exists) PlaceInWorld(m_Camera, viewportPosition);
        else PlaceOnCanvas(viewportPosition);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        canvasRectTransform ??= canvas?.Get<Widget>();
    }

    /// <summary>A share of a length measured from its middle; a length of nothing puts everything in the middle.</summary>
    private static float Share(float fromMiddle, float length) => length > 0f ? (fromMiddle + length * 0.5f) / length : 0.5f;

    private void PlaceInWorld(Camera camera, Vector3 viewport)
    {
        var eye = camera.Transform.Position;
        var reach = worldSpaceDistanceFromCamera;
        var onView = camera.ViewportToWorld(new Vector3(viewport.X, viewport.Y, reach));
        var cursor = cursorRectTransform.Transform;
        cursor.Position = eye + (onView - eye).Normalized * reach;
        cursor.Rotation = Quaternion.Facing(eye - cursor.Position, camera.Transform.Up);
        if (lineRectTransform is not { } line) return;

        // The middle pixel, as the screen counts them.
        var middle = new Vector2((int)camera.PixelSize.X / 2, (int)camera.PixelSize.Y / 2);
        var ahead = eye + camera.ScreenRay(middle).Direction.Normalized * reach;
        line.Transform.Position = (cursor.Position + ahead) / 2f;
        var along = (cursor.Position - line.Transform.Position).Normalized;
        line.Transform.Rotation = Quaternion.Facing(eye - line.Transform.Position, Vector3.Cross(camera.Transform.Forward, along));
        Stretch(line, Vector3.Distance(cursor.LocalPosition, line.Transform.LocalPosition));
    }

    private void PlaceOnCanvas(Vector3 viewport)
    {
        var size = CanvasSize;
        var place = new Vector2((viewport.X - 0.5f) * size.X, (viewport.Y - 0.5f) * size.Y);
        cursorRectTransform.AnchoredPosition = place;
        if (lineRectTransform is not { } line) return;

        line.AnchoredPosition = place / 2f;
        if (place.Length() <= Centred)
        {
            line.OwnSize = line.OwnSize with { X = 0f };
            return;
        }

        // Its length runs along its own x, turned in the canvas's plane to point from the middle out to the cursor.
        line.Transform.LocalRotation = Quaternion.About(Vector3.Forward, MathF.Atan2(place.Y, place.X) * Maths.RadiansToDegrees);
        Stretch(line, Vector2.Distance(place, line.AnchoredPosition));
    }

    private static void Stretch(Widget line, float halfLength)
    {
        var scale = line.Transform.LocalScale.X;
        line.OwnSize = line.OwnSize with { X = scale != 0f ? 2f * halfLength / scale : 0f };
    }
}
