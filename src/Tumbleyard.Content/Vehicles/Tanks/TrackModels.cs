using System.Runtime.CompilerServices;
using Tumbleyard.Content.Modelling;

namespace Tumbleyard.Content.Vehicles;

/// <summary>The mesh of a belt about x = 0, and for each of its corners the axle that it is wrapped round.</summary>
internal sealed record Belt(Mesh Mesh, int[] AxleOfCorner);

/// <summary>A tank's tracks: whole, with a picture of links that scrolls round them, and blown off.</summary>
internal static class TrackModels
{
    public const float Thickness = 0.12f;   // m
    public const float LinkLength = 0.42f;  // m

    private const int ArcSteps = 6;

    private static readonly Colour s_link = Palette.Steel;
    private static readonly Colour s_gap = Palette.Ink;
    private static readonly ConditionalWeakTable<Axle[], Belt> s_belts = [];

    public static Material Links { get; } = Material.Default with
    {
        Picture = Picture.Paint(4, 32, static point => point.Y is > 0.2f and < 0.8f ? s_link : s_gap),
    };

    public static Belt BeltOf(Axle[] axles) => s_belts.GetValue(axles, Wrap);

    /// <summary>A length of track lying on the ground along z, with one end curled up.</summary>
    public static Model Wreck(float width) => Model.Shared(("Wrecked track", width), model =>
    {
        const int links = 11;

        var end = new Vector3(0f, Thickness / 2f, -links * LinkLength / 2f);
        for (var i = 0; i < links; i++)
        {
            var turn = Quaternion.Euler(-32f * MathF.Max(i - 7, 0), 16f * MathF.Sin(0.7f * i), 0f);
            var middle = end + turn * Vector3.Forward * LinkLength / 2f;
            model.Box(s_link.Darker(0.25f), width, Thickness, 0.7f * LinkLength).Turned(turn).At(middle);
            model.Box(s_gap, 0.8f * width, Thickness / 2f, LinkLength).Turned(turn).At(middle);
            end += turn * Vector3.Forward * LinkLength;
        }

        model.Box(s_gap, width, Thickness, 8 * LinkLength).On(0f, 0f, -1.5f * LinkLength).Hidden();
    });

    /// <summary>Where the belt touches the wheels, once round: back along the top, then forward along the ground.</summary>
    private static IEnumerable<(int Axle, float Degrees)> Outline(Axle[] axles)
    {
        var (front, rear) = (axles[0], axles[^1]);
        var top = 2f * MathF.Atan2(rear.Radius - front.Radius, front.Z - rear.Z) * Maths.RadiansToDegrees;
        var last = axles.Length - 1;

        for (var i = 0; i < last; i++) yield return (i, top);
        for (var step = 0; step <= ArcSteps; step++) yield return (last, float.Lerp(top, -180f, step / (float)ArcSteps));
        for (var i = last - 1; i > 0; i--) yield return (i, -180f);
        for (var step = 0; step <= ArcSteps; step++) yield return (0, float.Lerp(180f, top, step / (float)ArcSteps));
    }

    private static Belt Wrap(Axle[] axles)
    {
        var ribs = Outline(axles).Select(place => new BeltRib(axles, place.Axle, place.Degrees)).ToArray();
        var along = new float[ribs.Length];
        for (var i = 1; i < ribs.Length; i++)
        {
            along[i] = along[i - 1] + Vector3.Distance(ribs[i - 1].Corner(0), ribs[i].Corner(0));
        }

        // A whole number of links, so that the picture has no seam.
        var linksPerMetre = MathF.Round(along[^1] / LinkLength) / along[^1];

        List<(Vector3 Position, Vector3 Normal, Vector2 Uv, int Axle)> corners = [];
        List<int> indices = [];
        for (var face = 0; face < 4; face++)
        {
            foreach (var (i, rib) in ribs.Index())
            {
                var (next, uv) = (corners.Count, new Vector2(0.5f, along[i] * linksPerMetre));
                if (i > 0) indices.AddRange(next - 2, next - 1, next, next, next - 1, next + 1);

                corners.Add((rib.Corner(face), rib.Normal(face), uv, rib.Axle));
                corners.Add((rib.Corner(face + 1), rib.Normal(face), uv, rib.Axle));
            }
        }

        var mesh = new Mesh(
            [.. corners.Select(corner => corner.Position)],
            [.. corners.Select(corner => corner.Normal)],
            [.. corners.Select(_ => Colour.White)],
            [.. indices],
            [.. corners.Select(corner => corner.Uv)]);
        return new Belt(mesh, [.. corners.Select(corner => corner.Axle)]);
    }

    /// <summary>A cut across the belt, some degrees forward of a wheel's top. Its faces are: outer, right, inner, left.</summary>
    private readonly record struct BeltRib(Axle[] Axles, int Axle, float Degrees)
    {
        private Vector3 Outward => Quaternion.Euler(Degrees, 0f, 0f) * Vector3.Up;

        public Vector3 Normal(int face) => (face % 2 == 0 ? Outward : Vector3.Right) * (face < 2 ? 1f : -1f);

        public Vector3 Corner(int index)
        {
            var wheel = Axles[Axle];
            var (onTheRight, inside) = (index is 1 or 2, index is 2 or 3);
            var hub = new Vector3((onTheRight ? 0.5f : -0.5f) * wheel.Width, wheel.Radius, wheel.Z);
            return hub + Outward * (wheel.Radius - (inside ? Thickness : 0f));
        }
    }
}
