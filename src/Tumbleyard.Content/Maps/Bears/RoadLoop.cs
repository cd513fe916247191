using Torrak;
using Tumbleyard.Content.Modelling;

namespace Tumbleyard.Content.Maps;

/// <summary>
/// A closed road through some corners, cut into short stretches. It is asphalt where level and dirt on the heights.
/// </summary>
internal sealed class RoadLoop
{
    public const float HalfWidth = 6.5f;    // m

    private const int StretchesPerCorner = 6;
    private const float Lift = 0.03f;       // m above the ground
    private const float Verge = 1.3f;       // m
    private const float KerbedRadius = 60f; // m

    // What the speed limits count on, in m/s².
    private const float AsphaltCornering = 13f;
    private const float DirtCornering = 10.5f;
    private const float Braking = 5f;

    private static readonly Colour s_asphalt = Colour.Hex(0x565B6E);
    private static readonly Colour s_dirt = Colour.Hex(0xC8935A);

    private readonly Vector3[] _points;

    public RoadLoop(params Vector3[] corners)
    {
        _points = new Vector3[corners.Length * StretchesPerCorner];
        for (var i = 0; i < Count; i++)
        {
            var (corner, step) = Math.DivRem(i, StretchesPerCorner);
            var along = (float)step / StretchesPerCorner;
            var point = Vector3.Spline(Corner(corner - 1), Corner(corner), Corner(corner + 1), Corner(corner + 2), along);
            _points[i] = point with { Y = Corner(corner).Y + Corner(corner + 1).Y > 0f ? MathF.Max(point.Y, 0f) : 0f };
        }

        Vector3 Corner(int index) => corners[MathExtentions.Repeat(index, 0, corners.Length - 1)];
    }

    public int Count => _points.Length;

    private IEnumerable<int> Stretches => Enumerable.Range(0, Count);

    /// <summary>The middle of the road where a stretch begins. The count goes on round the loop.</summary>
    public Vector3 this[int index] => _points[MathExtentions.Repeat(index, 0, Count - 1)];

    public float YawAt(int index) => Vector3.SignedAngle(Vector3.Forward, Ahead(index), Vector3.Up);

    /// <summary>A point so many metres to the right of the middle.</summary>
    public Vector3 Beside(int index, float right) => this[index] + Vector3.Cross(Vector3.Up, Ahead(index)) * right;

    /// <summary>The point of the road's middle that is nearest to a place, seen from above.</summary>
    public Vector3 Nearest(Vector3 place)
    {
        var nearest = _points[0];
        for (var i = 0; i < Count; i++)
        {
            var stretch = this[i + 1] - this[i];
            var along = Vector3.Dot(place - this[i], stretch.Flat) / stretch.Flat.LengthSquared();
            var point = Vector3.Blend(this[i], this[i + 1], along);
            if ((point - place).Flat.LengthSquared() < (nearest - place).Flat.LengthSquared()) nearest = point;
        }

        return nearest;
    }

    public void LayOut(Scenery scenery)
    {
        var asphalt = Stretches.Where(i => !IsDirt(i)).ToArray();
        var dirt = Stretches.Except(asphalt).ToArray();
        var tarred = scenery[Finish.Soil with { Tag = Tags.Concrete }];

        Band(tarred, s_asphalt, asphalt, -HalfWidth, HalfWidth).SolidAsDrawn();
        Band(tarred, Palette.White, asphalt.Where(i => i % 2 == 0), -0.14f, 0.14f).At(0f, Lift, 0f);
        Band(scenery[Finish.Soil], s_dirt, dirt, -HalfWidth, HalfWidth).SolidAsDrawn();

        foreach (var side in new[] { -1f, 1f })
        {
            var (edge, foot) = (side * HalfWidth, side * (HalfWidth + Verge));
            var red = asphalt.Where(i => i % 2 == 0 && RadiusAt(i) < KerbedRadius).ToArray();
            Band(tarred, Palette.Red, red, edge, foot, drop: 2f * Lift);
            Band(tarred, Palette.Cream, asphalt.Except(red), edge, foot, drop: 2f * Lift);

            Band(scenery[Finish.Soil], s_dirt.Darker(0.1f), dirt, edge, foot + side * Verge, drop: 0.35f).SolidAsDrawn();
            Band(scenery[Finish.Soil], s_dirt.Darker(0.1f), dirt, side * 0.7f, side * 1.4f).At(0f, Lift, 0f);
        }
    }

    /// <summary>The route for computer drivers, down the middle, with limits that leave room to brake for each bend.</summary>
    public SceneObject BuildRoute(BaseAIConfigAsset config)
    {
        const float Zone = HalfWidth - 2.6f;
        const int LookAhead = 14;   // stretches

        var route = new SceneObject("Route");
        var path = route.Add(new AIPath { AIConfigAsset = config });
        foreach (var i in Stretches)
        {
            var limit = Enumerable.Range(i, LookAhead).Min(bend => SpeedTowards(i, bend));
            path.Waypoints.Add(new WaypointData(route.AddChild("Waypoint", this[i]).Transform, Zone, Zone, limit));
        }

        return route;
    }

    private bool IsDirt(int index) => this[index].Y + this[index + 1].Y > 0f;

    private Vector3 Ahead(int index) => (this[index + 1] - this[index - 1]).Flat.Normalized;

    private float RadiusAt(int index)
    {
        var turn = Vector3.Angle(Ahead(index - 2), Ahead(index + 2)) * Maths.DegreesToRadians;
        return Vector3.Distance(this[index - 2], this[index + 2]) / turn;
    }

    private float SpeedTowards(int from, int bend) => MathF.Sqrt(
        (IsDirt(bend) ? DirtCornering : AsphaltCornering) * RadiusAt(bend)
        + 2f * Braking * Vector3.Distance(this[from], this[bend]));

    /// <summary>A ribbon along some stretches, between two distances to the right of the middle.</summary>
    private Piece Band(Model model, Colour colour, IEnumerable<int> stretches, float from, float to, float drop = 0f)
    {
        return model.Ground(colour, [.. stretches.Select(i => new[] { Inner(i), Outer(i), Outer(i + 1), Inner(i + 1) })]);

        Vector3 Inner(int i) => Beside(i, from) + Vector3.Up * Lift;
        Vector3 Outer(int i) => Beside(i, to) + Vector3.Up * (Lift - drop);
    }
}
