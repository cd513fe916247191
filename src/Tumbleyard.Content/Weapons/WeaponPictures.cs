using Pelarvo.Ruskwind;
using Tumbleyard.Common;

namespace Tumbleyard.Content.Weapons;

/// <summary>
/// Side views of a weapon and of each of its parts, all taken from one place beside the weapon, so that the pictures stack
/// into one with every part where it is fitted. The weapon and its magazine are taken again twice a second, to follow a
/// swap or a reload.
/// </summary>
internal static class WeaponPictures
{
    private const int Pixels = 256;
    private const float FieldOfView = 10f;   // degrees: from far off, so that the side view is all but flat
    private const float Margin = 1.12f;
    private const float RetakeInterval = 0.5f;   // s

    /// <summary>The weapon's right side, muzzle to the right of the picture.</summary>
    private static readonly Quaternion s_side = Quaternion.Euler(0f, -90f, 0f);

    /// <summary>Gives the weapon a body picture and each of its parts a picture of its own, framed alike.</summary>
    public static void Take(Weapon weapon, WeaponAttachmentManager manager)
    {
        var root = weapon.SceneObject;
        var frame = FrameOf(root, manager);
        var reach = MathF.Max(frame.Extents.Y, frame.Extents.Z) * Margin;
        var distance = reach / MathF.Tan(FieldOfView / 2f * Maths.DegreesToRadians);
        var eye = frame.Centre + Vector3.Right * (frame.Extents.X + distance);
        var view = new View(eye, distance / 2f, (frame.Extents.X * 2f + distance) * 1.5f);

        // Only the body, with what is fitted to it, and the magazine, which a reload moves, change as they are looked at.
        weapon.spriteBody = Photograph(root, root, view, RetakeInterval);
        foreach (var part in Parts(manager))
        {
            part.sprite = Photograph(part.SceneObject, root, view, part is Magazine ? RetakeInterval : float.PositiveInfinity);
        }
    }

    private static IEnumerable<Attachment> Parts(WeaponAttachmentManager manager)
    {
        if (manager.scopeDefaultBehaviour is { } sights) yield return sights;
        foreach (var part in manager.scopeArray) yield return part;
        foreach (var part in manager.magazineArray) yield return part;
        foreach (var part in manager.muzzleArray) yield return part;
        foreach (var part in manager.laserArray) yield return part;
        foreach (var part in manager.gripArray) yield return part;
    }

    /// <summary>The box, in the weapon's own frame, round the weapon with every part that it might be fitted with.</summary>
    private static Bounds FrameOf(SceneObject root, WeaponAttachmentManager manager)
    {
        Matrix4x4.Invert(root.Transform.Matrix, out var toWeapon);
        var frame = Bounds.Empty;
        foreach (var shape in root.GetAllInChildren<ShapeRenderer>(includeHidden: true))
        {
            if (shape.Shape is not { } mesh || IsBeam(shape.Transform, manager)) continue;

            frame = frame.Including(mesh.Bounds.Transformed(shape.Transform.Matrix * toWeapon));
        }

        return frame;
    }

    // A laser's beam reaches far past the weapon.
    private static bool IsBeam(Transform part, WeaponAttachmentManager manager)
    {
        foreach (var laser in manager.laserArray)
        {
            if (part.IsWithin(laser.laserTransform)) return true;
        }

        return false;
    }

    private static Sprite Photograph(SceneObject subject, SceneObject weapon, View view, float interval)
    {
        var picture = new Picture(Pixels, Pixels);
        var camera = subject.AddChild("Picture camera");
        camera.Transform.SetPose(weapon.Transform.ToWorldPoint(view.Eye), weapon.Transform.Rotation * s_side);
        camera.Add(new Camera { Target = picture, Subject = subject, FieldOfView = FieldOfView, Near = view.Near, Far = view.Far });
        camera.Add(new StillCamera { Interval = interval });
        return new Sprite(picture);
    }

    private readonly record struct View(Vector3 Eye, float Near, float Far);
}
