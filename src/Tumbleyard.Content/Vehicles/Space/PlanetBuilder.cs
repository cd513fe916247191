/*
 * Builds a planet as a template scene object: a ball cut off at a northern latitude, with land,
 * scenery, optional rings, a trigger sphere and a tinted sky dome. Build calls BuildEmpty for the
 * world and then Settle for its fighters, and either can be called alone. Heights are measured
 * from the flat top at y = 0, so the ball's centre lies below the origin, and the rim computed
 * from the radius and cut-off latitude sizes top, dome and jump area alike.
 */
using Tumbleyard.Actors;
using Tumbleyard.Content.Catalogue;
using Tumbleyard.Content.Maps;
using Tumbleyard.Content.Modelling;
using Tumbleyard.Shell;
using Tumbleyard.SpawnMenu;

namespace Tumbleyard.Content.Vehicles.Space;

/// <summary>Makes the template of an inhabited planet. Its origin is the middle of its flat top.</summary>
internal static class PlanetBuilder
{
    private const float Radius = 50f;          // m
    private const float TopLatitude = 38f;     // degrees at which the ball is cut off
    private const float AirRadius = 95f;       // m within which a visitor is noticed
    private const float CampRadius = 15f;      // m
    private const int Bands = 11;
    private const int Sides = 28;

    /// <summary>
    /// Radius and height of the cut edge, measured from the ball's centre: 50 m at 38 degrees gives
    /// about (39.4, 30.8).
    /// </summary>
    private static readonly Vector2 s_rim = Radius * new Vector2(
        MathF.Cos(TopLatitude * Maths.DegreesToRadians), MathF.Sin(TopLatitude * Maths.DegreesToRadians));

    private static readonly Material s_air = Material.Transparent with { Hazy = false };

    public static SceneObject Build(CatalogueEntry entry, PlanetRecord record)
    {
        var planet = BuildEmpty(record);
        Settle(planet, record.Inhabitants);
        return planet;
    }

    public static SceneObject BuildEmpty(PlanetRecord record)
    {
        var planet = new SceneObject("Planet") { Layer = Layers.IgnoreRaycast };
        var land = planet.AddChild(new SceneObject("Land") { Tag = Tags.Concrete });
        var model = Model.Shared(record, model => Shape(model, record));
        model.ShowOn(land);
        model.AddCollidersTo(land);
        land.Add<NavSurface>();

        var visitors = LayerMask.Of(Layers.Vehicle, Layers.Character);
        // Centred on the flat top, not on the ball, whose lowest point is about 80.8 m down and so
        // still inside the 95 m.
        planet.Add(new SphereCollider { Radius = AirRadius, IsTrigger = true, Notices = visitors });
        planet.Add(new Planet { _skyRoot = AddSky(planet, record.Sky), _enemyJumpArea = s_rim.X });
        // 85 m, which clears the outer ring's edge at 1.56 × 50 = 78 m.
        planet.Add(new SpawnRadius { Radius = 1.7f * Radius });
        return planet;
    }

    /// <summary>Stands fighters in a ring round the middle of a planet's top.</summary>
    /// <param name="parent">The planet, or an object at its origin.</param>
    /// <param name="types">Of fighters that need no download.</param>
    public static void Settle(SceneObject parent, IReadOnlyList<GameObjectType> types)
    {
        foreach (var (i, type) in types.Index())
        {
            // Four types stand at 0, 90, 180 and 270 degrees; an empty list never reaches this
            // division.
            var bearing = 360f * i / types.Count;
            var fighter = ItemCatalogue.Find(type)!.Build();
            fighter.Require<CombatActorBase>()._insidePlanet = true;
            fighter.Transform.SetLocalPose(Compass.Point(bearing, CampRadius), Quaternion.Euler(0f, bearing, 0f));
            parent.AddChild(fighter);
        }
    }

    private static void Shape(Model model, PlanetRecord record)
    {
        // Lowering the centre by the rim's height brings the cut edge to y = 0.
        var centre = new Vector2(0f, -s_rim.Y);
        var outline = Turning.Arc(centre, Radius, -90f, TopLatitude, Bands);
        for (var band = 0; band < Bands; band++)
        {
            // Odd bands start 0.6 further towards Light than even ones, which keeps the stripes
            // apart while the hash varies each.
            var colour = Colour.Blend(record.Dark, record.Light, band % 2 * 0.6f + 0.4f * Noise.Hash(band, Bands));
            model.Lathe(colour, outline[band], outline[band + 1]).Sides(Sides).Glowing(0.3f);
        }

        model.Disc(record.Ground, s_rim.X).Sides(Sides).At(0f, Landforms.GroundLevel, 0f);
        // A coarser outline of the same ball, whose last point runs from the rim to the axis and
        // so closes the top.
        model.Lathe(record.Ground, [.. Turning.Arc(centre, Radius, -90f, TopLatitude, steps: 6), Vector2.Zero])
            .Sides(16).Hidden();
        model.Add(record.Scenery);
        if (!record.Ringed) return;

        foreach (var (inner, outer, colour) in new[] { (1.25f, 1.42f, record.Light), (1.47f, 1.56f, record.Dark) })
        {
            // Radii are in multiples of the ball's, and the outline goes out and back so that the
            // flat ring has two faces.
            model.Lathe(colour, new(inner, 0f), new(outer, 0f), new(inner, 0f))
                .Sides(40).Scaled(Radius).Turned(12f, 0f, 9f).At(0f, centre.Y, 0f).Glowing(0.8f);
        }
    }

    private static Transform AddSky(SceneObject planet, Colour colour)
    {
        // One white dome serves all planets under this name, so anything that differs between them
        // belongs in the renderer's tint, not here.
        var dome = Model.Shared("Planet sky", static model =>
            model.Lathe(Colour.White, Turning.Arc(Vector2.Zero, s_rim.X, 0f, 90f, steps: 7)).Sides(Sides));

        var sky = planet.AddChild("Sky");
        sky.Add(new MeshRenderer { Mesh = dome.Mesh, Material = s_air, Tint = colour with { A = 0.2f }, CastsShadows = false });
        return sky.Transform;
    }
}
