using Tumbleyard.Content.Maps;
using Tumbleyard.Content.Modelling;
using Tumbleyard.Content.Screens;
using Tumbleyard.Space;

namespace Tumbleyard.Content.Vehicles.Space;

/// <summary>The things in space that are there to be flown into: mission start areas and boosters.</summary>
internal static class Beacons
{
    private const float AreaRadius = 20f;      // m
    private const float BoosterRadius = 7f;    // m

    public static SceneObject BuildMissionArea()
    {
        var area = BuildCage("MissionTargetArea", Theme.Accent, AreaRadius, Icon.Star);
        area.Add<MissionTargetArea>();
        return area;
    }

    public static SceneObject BuildBooster(MissionLoot.Type type)
    {
        var (icon, colour) = LookOf(type);
        var booster = BuildCage($"{type} booster", colour, BoosterRadius, icon);
        booster.Add(new MissionLoot { _type = type });

        var badge = booster.AddChild("Ad", Vector3.Up * (BoosterRadius + 2f));
        AddSign(badge, Icon.Advert, Palette.Lilac, size: 3f);
        return booster;
    }

    /// <summary>A marker to fly toward, seen from afar by its light and its sign.</summary>
    public static SceneObject BuildWaypoint(string name, Colour colour)
    {
        const float Radius = 30f;   // m

        var waypoint = BuildCage(name, colour, Radius, Icon.Star);
        waypoint.AddChild("Lamp").Add(new Light { Type = LightKind.Point, Colour = colour, Range = 6f * Radius });
        return waypoint;
    }

    public static (Icon Icon, Colour Colour) LookOf(MissionLoot.Type type) => type switch
    {
        MissionLoot.Type.Speed => (Icon.Bolt, Palette.Lime),
        MissionLoot.Type.Invisibility => (Icon.Ghost, Palette.Cyan),
        _ => (Icon.Rocket, Palette.Pink),
    };

    /// <summary>A sign inside two turning hoops, which look the same from whichever side a ship comes.</summary>
    private static SceneObject BuildCage(string name, Colour colour, float radius, Icon icon)
    {
        var cage = new SceneObject(name) { Layer = Layers.IgnoreRaycast };
        cage.Add(new SphereCollider { Radius = radius, IsTrigger = true, Notices = LayerMask.Of(Layers.Vehicle) });
        AddSign(cage, icon, colour.Lighter(0.3f), size: 0.9f * radius);

        var hoops = Model.Shared(("Hoops", colour, radius), model =>
        {
            model.Torus(colour, radius, 0.03f * radius + 0.1f).Sides(20).Turned(90f, 0f, 0f).Glowing();
            model.Torus(colour, radius, 0.03f * radius + 0.1f).Sides(20).Turned(90f, 90f, 0f).Glowing();
            model.Sphere(Palette.White, 0.08f * radius).Sides(6).At(0f, 0f, radius).Around(4).Glowing();
        });
        cage.AddSpinning(hoops, Vector3.Zero, speed: new(0f, 35f, 0f)).Require<MeshRenderer>().CastsShadows = false;
        return cage;
    }

    private static void AddSign(SceneObject thing, Icon icon, Colour colour, float size) => thing.Add(new SpriteRenderer
    {
        Sprite = icon.Sprite,
        Size = new Vector2(size),
        Facing = SpriteFacing.Camera,
        Tint = colour,
        CastsShadows = false,
    });
}
