namespace Tumbleyard.Saves;

/// <summary>One part of a saved construction. The names and the order of its members are the store's format.</summary>
/// <param name="objectName">The template's name, and then a tag in parentheses that no other part has.</param>
/// <param name="position">Like the rotation, in Euler degrees, and the scale: within the group.</param>
/// <param name="connectedBodies">The names of the parts that this one's joints hold.</param>
public sealed record SerializableChildObjectData(
    string objectName,
    SerializableVector position,
    SerializableVector rotation,
    SerializableVector scale,
    List<string>? connectedBodies);

/// <summary>A vector as the store of constructions holds it.</summary>
public sealed record SerializableVector(float x, float y, float z)
{
    public static SerializableVector Of(Vector3 vector) => new(vector.X, vector.Y, vector.Z);

    public Vector3 ToVector3() => new(x, y, z);
}
