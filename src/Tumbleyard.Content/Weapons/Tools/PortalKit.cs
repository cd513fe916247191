/*
 * Builds the portal gun and the portals. BuildPortal makes one portal with its trigger, sounds,
 * landing points and preview camera, then AddLook adds the visible parts and hands their renderers
 * to the Portal. ToolKit registers BuildPortal as the portal's template, while PortalPair calls it
 * twice to stand two linked portals in a map. A portal's y axis points out of its surface, so a
 * height in its own frame is a distance from the wall. Radius sizes the rim, pool, trigger and
 * side point together.
 */
using Tumbleyard.Content.Effects;
using Tumbleyard.Content.Maps;
using Tumbleyard.Content.Modelling;
using Tumbleyard.Content.Sounds;
using Tumbleyard.Tools;
using static Tumbleyard.Content.Modelling.Palette;
using static Tumbleyard.Content.Weapons.ToolKit;

namespace Tumbleyard.Content.Weapons;

/// <summary>Portals, which are round whirlpools in a rim of stars, and the tuning fork that opens them.</summary>
internal static class PortalKit
{
    private const float Radius = 1.6f;      // m
    private const float Standoff = 0.08f;   // m from the surface, clear of paving and paint

    /// <summary>
    /// Both presets go to each portal, and the gun takes its two status colours from their Ring, so
    /// a change here reaches gun and portals alike.
    /// </summary>
    private static readonly Portal.ColorPreset s_entry = new(Ring: Lime, Dust: Yellow, Deep: Green);
    private static readonly Portal.ColorPreset s_exit = new(Ring: Magenta, Dust: Pink, Deep: Purple);

    /// <summary>
    /// Ink in the middle and white at the edge, with nothing visible outside the circle. Between
    /// the four arms 70% of the opacity stays, where Paint's default would leave 40%.
    /// </summary>
    private static readonly Sprite s_pool = Whirls.Paint(new Gradient(Ink, Colour.White), arms: 4, gapOpacity: 0.7f);

    public static readonly WeaponDesign Design = new("Portal Gun", gun =>
    {
        gun.Grip(Cocoa);
        gun.Block(Purple, 0.075f, 0.085f, Bore - 0.005f, -0.07f, 0.16f);
        gun.Block(Gold, 0.081f, 0.014f, Bore - 0.02f, -0.05f, 0.14f);
        gun.Sphere(Lime, 0.014f).Glowing().At(0f, Bore + 0.038f, 0.01f);
        gun.Sphere(Magenta, 0.014f).Glowing().At(0f, Bore + 0.038f, 0.06f);
        gun.Block(Cocoa, 0.046f, 0.024f, 0.048f, 0.1f, 0.26f);
        gun.Rod(Gold, 0.011f, new(0f, Bore, 0.15f), new(0.07f, Bore, 0.23f), new(0.085f, Bore, 0.36f)).Mirrored();
        gun.Torus(Gold, 0.085f, 0.011f).Sides(16).Turned(90f, 0f, 0f).At(0f, Bore, 0.36f);
    })
    {
        // The six studs sit 0.085 m from the axis, which is the hoop's own radius, and share its
        // centre at z = 0.36 with the muzzle. Move all three together.
        Spinner = new(new(0f, Bore, 0.36f), studs =>
            studs.Sphere(Lilac, 0.018f).Glowing(0.6f).At(0f, 0.085f, 0f).Around(6, Vector3.Forward, Vector3.Zero)),
        Muzzle = new(0f, Bore, 0.36f),
        LeftHand = new(0f, 0.03f, 0.2f),
        Kick = 0.9f,
        Shot = Sfx.Blaster,
    };

    private static Model Rim => Model.Shared("Portal rim", m =>
        m.Torus(Colour.White, Radius, 0.1f).Sides(28).Turned(90f, 0f, 0f).Glowing(0.8f));

    public static WeaponPortalGun Build()
    {
        var gun =
            BuildAimed(Design, new WeaponPortalGun { roundsPerMinutes = 180, Reach = 60f, layerMask = Layers.Scenery }, Lilac);

        (gun._entryStatusColor, gun._exitStatusColor) = (s_entry.Ring, s_exit.Ring);
        gun._statusEffect = gun.SceneObject.AddChild("Status", Design.Muzzle).Add(
            Sprays.Motes(Looks.Twinkle, 45, size: 0.07f, speed: 0.12f, s_entry.Ring, 0.4f)
                .From(EmitShape.Ring(0.025f)).Weightless().Attached().Streaming());

        return gun;
    }

    public static Portal BuildPortal()
    {
        var thing = new SceneObject("Portal") { Layer = Layers.IgnoreRaycast };
        // The y side lies along the normal and is 1.4 m deep. Across the disc the box is 2.24 by
        // 2.72 m, against 3.2 m for the rim.
        thing.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(1.4f * Radius, 1.4f, 1.7f * Radius) });
        thing.AddPlayingSound(Sfx.Warp);
        thing.AddPlayingSound(Sfx.HumLoop, volume: 0.4f, reach: 0.3f);

        // What looks out of a wall and stands upright there.
        var outwards = new Vector3(-90f, 0f, 0f);
        var camera = thing.AddChild("Preview Camera");
        // Starts switched off, as does the preview picture in AddLook. The portal is handed both.
        camera.Active = false;

        var portal = thing.Add(new Portal
        {
            _entryColors = s_entry,
            _exitColors = s_exit,
            _arrivalFx = Fx.Teleport.Template,
            _portalDefaultPoint = thing.AddChild("Default Point", Vector3.Up * 1.6f, outwards).Transform,
            _portalSidePoint = thing.AddChild("Side Point", new Vector3(0f, 2f, Radius + 0.8f)).Transform,
            _previewCamera = camera.Add(new Camera
            {
                FieldOfView = 70f,
                CullingMask = ~LayerMask.Of(Layers.FirstPerson, Layers.Preview, Layers.IgnoreRaycast),
            }),
        });

        // Comes after the Portal is made, because AddLook writes the renderers into its fields.
        AddLook(thing.AddChild("Look", Vector3.Up * Standoff, outwards), portal);
        return portal;
    }

    /// <summary>Gives a map a linked pair under an object of its own, each standing against a wall whose foot and facing are given.</summary>
    public static void PortalPair(this SceneObject holder, Vector3 entryFoot, float entryYaw, Vector3 exitFoot, float exitYaw)
    {
        // Both must exist before either is linked, since each names the other as its partner.
        var (entry, exit) = (BuildPortal(), BuildPortal());
        entry._loadOnStartup = exit._loadOnStartup = true;
        (entry._startupRelatedPortal, entry._startupPortalType) = (exit, Portal.PortalType.Entry);
        (exit._startupRelatedPortal, exit._startupPortalType) = (entry, Portal.PortalType.Exit);

        Stand(entry, entryFoot, entryYaw);
        Stand(exit, exitFoot, exitYaw);

        void Stand(Portal portal, Vector3 foot, float yaw)
        {
            var normal = Quaternion.Euler(0f, yaw, 0f) * Vector3.Forward;
            // The centre is 1.6 + 0.2 = 1.8 m above the foot, which leaves 0.2 m under the rim's
            // circle. A yaw of 0 faces Forward.
            portal.Transform.SetLocalPose(foot + Vector3.Up * (Radius + 0.2f), Portal.LyingOn(normal));
            holder.AddChild(portal.SceneObject);
        }
    }

    private static void AddLook(SceneObject look, Portal portal)
    {
        // Sits on the look alone, so the trigger and the landing points have their full size while
        // the picture is still growing.
        look.Add<PopsUp>();
        portal._rim = look.AddPart("Rim", Rim);

        var pool = look.AddChild("Pool");
        pool.Add(new Spinner { Speed = new Vector3(0f, 0f, -150f) });
        // The painted disc touches the edges of its square picture, so a side of 2 × 1.6 = 3.2 m
        // brings it out to the rim.
        portal._deepRenderer = pool.AddDecal(s_pool, new Vector2(2f * Radius));

        // Turned about, so that the picture is not seen from behind.
        var preview = look.AddChild("Preview", Vector3.Forward * 0.04f, new Vector3(0f, 180f, 0f));
        preview.Active = false;
        portal._previewRenderer = preview.Add(new SpriteRenderer { Size = new Vector2(1.55f * Radius), CastsShadows = false });

        // Stands 0.1 m in front of the pool, and so also in front of the preview at 0.04 m.
        portal._ringRenderer = look.AddChild("Ring", Vector3.Forward * 0.1f).Add(
            Sprays.Motes(Looks.Twinkle, 36, size: 0.5f, speed: 1.2f, Colour.White, 0.7f)
                .From(EmitShape.Ring(Radius)).Weightless().Lifted(0.2f).Streaming());

        portal._dustRenderer = look.AddChild("Dust").Add(
            Sprays.Motes(Looks.Dot, 12, size: 0.1f, speed: 7f, Colour.White, 1.2f).From(EmitShape.Cone(20f, Radius)).Streaming());
    }
}
