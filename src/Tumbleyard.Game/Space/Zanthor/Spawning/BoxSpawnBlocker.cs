namespace Zanthor.Tarnhollow;

/// <summary>Keeps a mass spawner's copies out of a box about it, lined up with the world's axes whichever way it faces.</summary>
public class BoxSpawnBlocker : MassObjectSpawnBlocker
{
    public float length = 200f;   // m along z
    public float height = 200f;   // m along y
    public float width = 200f;    // m along x

    public override bool IsBlocked(Vector3 position)
    {
        var offset = position - Transform.Position;
        return MathF.Abs(offset.X) <= width / 2f && MathF.Abs(offset.Y) <= height / 2f && MathF.Abs(offset.Z) <= length / 2f;
    }
}
