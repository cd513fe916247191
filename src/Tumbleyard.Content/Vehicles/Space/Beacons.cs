using Kessrin.Vornelle.Scripts.Charachter;
using Tumbleyard.Content.Maps;
using Tumbleyard.Content.Modelling;
using Tumbleyard.Content.Screens;
using Tumbleyard.Hud;
using Tumbleyard.Space;

namespace Tumbleyard.Content.Vehicles.Space;

/// <summary>The things in space that are there to be flown into: mission start areas and boosters.</summary>
internal static class Beacons
{
    private const float AreaRadius = 20f;      // m
    private const float BoosterRadius = 7f;    // m

    private static readonly Sprite s_ring = IconSprites.Paint(Figure.Disc(50f, 50f, 44f).Edge(5f));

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

        // The badge leans toward whoever looks at it, as a thing held up to be seen.
        var badge = booster.AddChild("Ad", Vector3.Up * (BoosterRadius + 2f));
        badge.Add<LookAtCamera>();
        AddSign(badge, Icon.Advert, Palette.Lilac, size: 3f).Transform.LocalRotation = Quaternion.Euler(0f, 180f, 0f);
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
        AddSign(cage, icon, colour.Lighter(0.3f), size: 0.9f * radius).Add<BillboardCustom>();

        var hoops = Model.Shared(("Hoops", colour, radius), model =>
        {
            model.Torus(colour, radius, 0.03f * radius + 0.1f).Sides(20).Turned(90f, 0f, 0f).Glowing();
            model.Torus(colour, radius, 0.03f * radius + 0.1f).Sides(20).Turned(90f, 90f, 0f).Glowing();
            model.Sphere(Palette.White, 0.08f * radius).Sides(6).At(0f, 0f, radius).Around(4).Glowing();
        });
        cage.AddSpinning(hoops, Vector3.Zero, speed: new(0f, 35f, 0f)).Require<MeshRenderer>().CastsShadows = false;
        return cage;
    }

    /// <summary>An icon in a ring, read the right way round from behind, which is the way that it faces.</summary>
    private static SceneObject AddSign(SceneObject thing, Icon icon, Colour colour, float size)
    {
        var sign = thing.AddChild("Sign");
        sign.Add(new SpriteRenderer { Sprite = icon.Sprite, Size = new Vector2(0.8f * size), Tint = colour, CastsShadows = false });
        sign.AddChild("Ring").Add(new SpriteRenderer { Sprite = s_ring, Size = new Vector2(size), Tint = colour, CastsShadows = false });
        return sign;
    }
}
