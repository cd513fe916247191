using Tumbleyard.Content.Characters.Wardrobe;
using Tumbleyard.Content.Modelling;

namespace Tumbleyard.Content.Characters.Bodies;

/// <summary>One rigid piece of a character, at rest in its parent's space, with all that is merged into it.</summary>
/// <param name="Side">1 on the character's right, -1 on its left, 0 in the middle.</param>
internal sealed record Bone(string Name, Slot Slot, int Side, Bone? Parent, Vector3 Position, Quaternion Rotation)
{
    public Model Model { get; set; } = new();

    /// <summary>The bone without its hats and other trimmings, which nothing bumps into.</summary>
    public Model Core { get; } = new();

    /// <summary>From the bone's space to that of the hips.</summary>
    public Matrix4x4 ToHips => Parent is null
        ? Matrix4x4.Identity
        : Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Position) * Parent.ToHips;
}

/// <summary>A socket of a part that has been put on: a place on a bone, and the scale of whatever goes there.</summary>
internal sealed record Mount(Bone? Bone, Vector3 Position, float Scale, int Side = 0, string Prefix = "")
{
    public string SideLetter => Side switch { > 0 => "R", < 0 => "L", _ => "" };
}
