using Jitter2.LinearMath;

namespace Tumbleyard.Engine.Physics;

/// <summary>Some mass, where its centre is, and how hard it is to turn about that centre.</summary>
internal readonly record struct MassShare(float Mass, Vector3 Centre, JSymmetricMatrix Inertia)
{
    /// <summary>Limbs are made sluggish to turn, or a light hand on a heavy arm would never stop trembling.</summary>
    private const float BoneSluggishness = 3f;

    /// <summary>In the body's own frame, with the mass spread over its colliders by volume.</summary>
    public static MassShare Of(Body body)
    {
        var whole = default(MassShare);
        foreach (var collider in body.Colliders)
        {
            if (collider.JoinsCompound) whole += Of(collider.Shape.Solid).At(collider.PlaceOnBody);
        }

        if (whole.Mass == 0f) whole = Of(Solid.Sphere(0.5f));

        var density = body.Mass / whole.Mass * (body.IsBone ? BoneSluggishness : 1f);
        return new MassShare(body.Mass, body.ChosenCentre ?? whole.Centre, JSymmetricMatrix.Multiply(whole.Inertia, density));
    }

    public static MassShare operator +(in MassShare a, in MassShare b)
    {
        var centre = Vector3.Lerp(a.Centre, b.Centre, b.Mass / (a.Mass + b.Mass));
        return new MassShare(a.Mass + b.Mass, centre, JSymmetricMatrix.Add(a.InertiaAbout(centre), b.InertiaAbout(centre)));
    }

    public MassShare At(in RigidPose place) =>
        new(Mass, place.ToWorld(Centre), JSymmetricMatrix.Transform(Inertia, JMatrix.CreateFromQuaternion(place.Rotation)));

    // Exact for a box and a ball. The others are taken as a box with the corners off, which nobody can tell by eye.
    private static MassShare Of(in Solid solid)
    {
        const float LeastSide = 0.05f;  // m
        var (fullness, spread) = solid.IsBox ? (1f, 1f) : solid.Half == Vector3.Zero ? (MathF.PI / 6f, 0.6f) : (0.65f, 0.75f);

        var size = Vector3.Max(solid.Bounds.Size, new Vector3(LeastSide));
        var volume = size.X * size.Y * size.Z * fullness;
        var moments = size * size * (volume * spread / 12f);
        var inertia = JSymmetricMatrix.CreateScale(moments.Y + moments.Z, moments.X + moments.Z, moments.X + moments.Y);
        return new MassShare(volume, solid.Middle, inertia);
    }

    private JSymmetricMatrix InertiaAbout(Vector3 point)
    {
        var arm = Centre - point;
        var reach = JSymmetricMatrix.CreateScale(new JVector(arm.LengthSquared()));
        var shift = JSymmetricMatrix.Subtract(reach, JSymmetricMatrix.Outer(arm));
        return JSymmetricMatrix.Add(Inertia, JSymmetricMatrix.Multiply(shift, Mass));
    }
}
