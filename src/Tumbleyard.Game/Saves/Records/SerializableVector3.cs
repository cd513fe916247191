namespace Tumbleyard.Saves;

/// <summary>A vector as a scene save holds it.</summary>
public sealed record SerializableVector3(float x, float y, float z)
{
    public static SerializableVector3 Of(Vector3 vector) => new(vector.X, vector.Y, vector.Z);

    public Vector3 ToVector3() => new(x, y, z);
}
