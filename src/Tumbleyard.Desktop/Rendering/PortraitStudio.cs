/*
 * Lights a portrait and works out a view that fits its subject. Frame backs the eye off along the
 * chosen rotation, measures the vertices through Silhouette, moves sideways to centre them, and
 * measures again for the field of view.
 */
namespace Tumbleyard.Desktop.Rendering;

/// <summary>The light and the framing of portraits.</summary>
internal static class PortraitStudio
{
    private const float Distance = 4f;      // radii of the subject
    private const float Margin = 1.08f;

    private static readonly Quaternion s_threeQuarters = Quaternion.Euler(16f, 208f, 0f);
    private static readonly Quaternion s_faceOn = Quaternion.Identity;

    public static Daylight Light { get; } = Daylight.Afternoon with
    {
        Atmosphere = new Atmosphere
        {
            AmbientAbove = Colour.Hex(0xB4BEE4),
            AmbientBelow = Colour.Hex(0x9C94AC),
            HazeDistance = float.PositiveInfinity,
        },
        SunRotation = Quaternion.Euler(40f, 165f, 0f),
    };

    /// <summary>A view that the subject's vertices just fill.</summary>
    public static View Frame(SceneObject subject, ShapeRenderer[] shapes, Bounds bounds, Vector2 size)
    {
        var isFlat = shapes.All(shape => shape is SpriteRenderer);
        var rotation = subject.Transform.Rotation * (isFlat ? s_faceOn : s_threeQuarters);
        // The floor keeps the distance and the near plane above zero for a subject that is a
        // single point.
        var radius = MathF.Max(bounds.Extents.Length(), 0.01f);
        var eye = bounds.Centre + rotation * Vector3.Back * radius * Distance;

        var seen = Silhouette(shapes, eye, rotation);
        // The centre is a slope, metres aside per metre ahead, so 0.05 at a distance of 8 m moves
        // the eye 0.4 m. That alters the perspective, hence the second measurement.
        eye += rotation * seen.Centre * radius * Distance;
        seen = Silhouette(shapes, eye, rotation);

        // Taking the farther side keeps both in view if the subject is still off centre: -0.2 to
        // 0.25 gives 0.25, or 0.27 with the margin.
        var reach = Vector3.Max(-seen.Min, seen.Max) * Margin;
        // The angle is vertical, so width is converted first: a reach of 0.4 across a 200 by 100
        // picture needs 0.2 upwards.
        var fieldOfView = 2f * MathF.Atan(MathF.Max(reach.Y, reach.X * size.Y / size.X)) * Maths.RadiansToDegrees;
        return new View(eye, rotation, fieldOfView, radius, radius * Distance * 2f, size);
    }

    /// <summary>The box round the vertices, as seen on a plane one metre ahead.</summary>
    private static Bounds Silhouette(ShapeRenderer[] shapes, Vector3 eye, Quaternion rotation)
    {
        var toView = Matrix4x4.CreateTranslation(-eye) * Matrix4x4.CreateFromQuaternion(rotation.Inverted);
        var seen = Bounds.Empty;
        foreach (var shape in shapes)
        {
            var pose = shape.PoseSeenAlong(rotation) * toView;
            foreach (var position in shape.Shape!.Positions)
            {
                var local = Vector3.Transform(position, pose);
                seen = seen.Including((local / local.Z) with { Z = 0f });
            }
        }

        return seen;
    }
}
