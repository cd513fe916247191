using System.Collections.Concurrent;
using Tumbleyard.Content.Characters.Wardrobe;

namespace Tumbleyard.Content.Characters.Bodies;

/// <summary>A look made up into bones with their meshes, and measured. Every character with that look shares it.</summary>
internal sealed class Skeleton
{
    private static readonly ConcurrentDictionary<Look, Skeleton> s_made = new();
    private static readonly (string Socket, string Name)[] s_markers = [("eye", "Eye"), ("muzzle", "Muzzle")];

    private Skeleton(Look look)
    {
        var tailor = new Tailor(look);
        (Bones, Sockets) = (tailor.Bones, tailor.Sockets);
        foreach (var (socket, name) in s_markers)
        {
            if (tailor.Marker(socket, "L") is { } left) Markers[name + "L"] = left;
            if (tailor.Marker(socket, "R") is { } right) Markers[name + "R"] = right;
        }

        var girth = Bones[0].Core.Bounds.Extents;
        HipHeight = -Extent(Slot.Body, Slot.Leg, Slot.Foot, Slot.Wheel, Slot.Rotor).Min.Y;
        Height = HipHeight + Extent(Slot.Body, Slot.Head, Slot.Lid).Max.Y;
        Radius = Math.Clamp((girth.X + girth.Z) / 2f, MathF.Min(0.35f * look.Size, Height / 2f), Height / 2f);
        Hulls = Bones.Where(bone => bone.Slot is Slot.Body or Slot.Head).ToDictionary(bone => bone.Name, HullOf);
    }

    /// <inheritdoc cref="Tailor.Bones"/>
    public IReadOnlyList<Bone> Bones { get; }

    /// <inheritdoc cref="Tailor.Sockets"/>
    public IReadOnlyDictionary<string, List<Mount>> Sockets { get; }

    /// <summary>Where lasers and bullets start, by the name of the object to put there.</summary>
    public Dictionary<string, Mount> Markers { get; } = [];

    /// <summary>For the bones that a box would fit badly, by name.</summary>
    public Dictionary<string, Hull> Hulls { get; }

    public float HipHeight { get; }
    public float Height { get; }
    public float Radius { get; }

    /// <exception cref="FormatException">The look cannot be worn.</exception>
    public static Skeleton Of(Look look) => s_made.GetOrAdd(look, static look => new Skeleton(look));

    /// <summary>
    /// Keeps only the corners that reach furthest along the axes and the main diagonals, which is close enough.
    /// </summary>
    private static Hull HullOf(Bone bone)
    {
        var points = bone.Core.Mesh.Positions.ToArray();
        float[] signs = [-1f, 1f];
        var diagonals = from x in signs from y in signs from z in signs select new Vector3(x, y, z);
        Vector3[] directions =
            [.. diagonals, Vector3.Up, Vector3.Down, Vector3.Left, Vector3.Right, Vector3.Forward, Vector3.Back];

        var proportions = bone.Core.Bounds.Size;
        return new Hull([.. directions.Select(way => points.MaxBy(point => Vector3.Dot(point / proportions, way))).Distinct()]);
    }

    private Bounds Extent(params Slot[] slots) => Bones
        .Where(bone => slots.Contains(bone.Slot))
        .Aggregate(Bounds.Empty, (all, bone) => all.Including(bone.Core.Bounds.Transformed(bone.ToHips)));
}
