namespace Tumbleyard.Engine.Particles;

/// <summary>Where particles start and which way they fly, in the emitter's space. Forward is z.</summary>
public readonly record struct EmitShape
{
    private enum Form { Cone, Sphere, Ring, Box }

    private Form Kind { get; init; }
    private Vector3 Size { get; init; }
    private float Degrees { get; init; }
    private bool PointsUp { get; init; }

    /// <summary>The same shape about y instead of z.</summary>
    public EmitShape Upwards => this with { PointsUp = true };

    /// <summary>From a disc, up to an angle off forward: 0 is a straight jet and 90 a dome.</summary>
    public static EmitShape Cone(float degrees, float radius = 0f) => new() { Size = new(radius), Degrees = degrees };

    /// <summary>From the surface of a ball, outwards.</summary>
    public static EmitShape Sphere(float radius = 0f) => new() { Kind = Form.Sphere, Size = new(radius) };

    /// <summary>From a circle about the forward axis, outwards.</summary>
    public static EmitShape Ring(float radius) => new() { Kind = Form.Ring, Size = new(radius) };

    /// <summary>From anywhere in a box, forwards.</summary>
    public static EmitShape Box(Vector3 size) => new() { Kind = Form.Box, Size = size };

    /// <summary>Whether it sends particles along the forward axis.</summary>
    public bool IsAimed => Kind is Form.Cone or Form.Box && !PointsUp;

    internal (Vector3 Position, Vector3 Direction) Draw(Random dice)
    {
        var (position, direction) = DrawAboutZ(dice);
        return (Turned(position), Turned(direction));
    }

    private Vector3 Turned(Vector3 vector) => PointsUp ? new Vector3(vector.X, vector.Z, -vector.Y) : vector;

    private (Vector3 Position, Vector3 Direction) DrawAboutZ(Random dice)
    {
        switch (Kind)
        {
            case Form.Sphere:
                var outwards = OffForward(180f, dice);
                return (outwards * Size, outwards);
            case Form.Ring:
                var spoke = Spoke(dice);
                return (spoke * Size, spoke);
            case Form.Box:
                var within = new Vector3(dice.NextSingle(), dice.NextSingle(), dice.NextSingle()) - new Vector3(0.5f);
                return (within * Size, Vector3.Forward);
            default:
                return (Spoke(dice) * MathF.Sqrt(dice.NextSingle()) * Size, OffForward(Degrees, dice));
        }
    }

    private static Vector3 Spoke(Random dice)
    {
        var (sin, cos) = MathF.SinCos(dice.NextSingle() * MathF.Tau);
        return new Vector3(cos, sin, 0f);
    }

    private static Vector3 OffForward(float maxDegrees, Random dice)
    {
        var ahead = float.Lerp(1f, MathF.Cos(maxDegrees * Maths.DegreesToRadians), dice.NextSingle());
        return Vector3.Forward * ahead + Spoke(dice) * MathF.Sqrt(MathF.Max(0f, 1f - ahead * ahead));
    }
}
