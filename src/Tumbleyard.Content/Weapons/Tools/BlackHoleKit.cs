/*
 * Builds two black holes from one look: a small one for surfaces and a huge one for space. Both
 * public builders pass their own BlackHole settings to the private Build, which adds the scaled
 * look, the effects and the target layers before it attaches the rule. BuildLook can also be used
 * alone, and Miniature is a separate tiny model that does not follow CoreRadius.
 */
using Tumbleyard.Content.Effects;
using Tumbleyard.Content.Maps;
using Tumbleyard.Content.Modelling;
using Tumbleyard.Tools;
using static Tumbleyard.Content.Modelling.Palette;

namespace Tumbleyard.Content.Weapons;

/// <summary>Black holes: a ball of night in a whirl of light.</summary>
internal static class BlackHoleKit
{
    /// <summary>
    /// The corona and the disc are sized as multiples of this, so the whole look grows with it.
    /// </summary>
    private const float CoreRadius = 1.25f;     // m
    /// <summary>
    /// Enlarges the look in space. The destroy radius there is multiplied by it as well: 1.25 * 14
    /// = 17.5 m, the visible edge of the core.
    /// </summary>
    private const float SpaceScale = 14f;

    private static readonly Sprite s_whirl = Whirls.Paint(
        new Gradient((0.2f, Cream), (0.4f, Orange), (0.65f, Magenta), (0.85f, Purple), (1f, Purple with { A = 0f })),
        arms: 3,
        gapOpacity: 0.8f);

    /// <summary>
    /// The decal is 3.2 core radii wide, 1.6 from the middle, so the core's edge falls at 1 / 1.6 =
    /// 0.625 of the picture. The gradient starts at 0.62 to leave no gap around the core.
    /// </summary>
    private static readonly Sprite s_corona = Whirls.Paint(
        new Gradient((0.62f, Colour.White), (0.7f, Gold), (0.8f, Magenta with { A = 0.7f }), (1f, Purple with { A = 0f })),
        arms: 0);

    public static Model Miniature => Model.Shared("Miniature black hole", m =>
    {
        m.Sphere(Colour.Black, 0.04f).Sides(12);
        m.Torus(Orange, 0.052f, 0.006f).Sides(16).Turned(18f, 0f, 0f).Glowing();
        m.Torus(Magenta, 0.068f, 0.005f).Sides(16).Turned(18f, 0f, 0f).Glowing();
    });

    /// <summary>The one that the tool gun opens on a surface.</summary>
    public static SceneObject Build() => Build(scale: 1f, lift: 1.3f, new BlackHole
    {
        _defaultRadius = 15f,
        _defaultMagnetPower = 2.6f,
        _destroyRadius = 1.8f,
        _lifeTime = 8f,
        _closingFx = Fx.Implosion.Template,
    });

    /// <summary>The one that a ship's menu opens in space.</summary>
    public static SceneObject BuildBright() => Build(SpaceScale, lift: 0f, new BlackHole
    {
        _defaultRadius = 110f,
        _defaultMagnetPower = 3f,
        _destroyRadius = CoreRadius * SpaceScale,
        _lifeTime = 15f,
    });

    /// <param name="tilt">Degrees by which the disc leans back from upright.</param>
    public static SceneObject BuildLook(float tilt = 72f)
    {
        var look = new SceneObject("Look");
        Model.Shared("Black hole", m => m.Sphere(Colour.Black, CoreRadius).Sides(20)).ShowOn(look, Material.Unlit);
        look.AddChild("Corona").AddDecal(s_corona, new Vector2(3.2f * CoreRadius)).Facing = SpriteFacing.Camera;

        // The spin is on this child alone and about its own axis, so the disc turns in its tilted
        // plane while the core and the corona stay still.
        var disc = look.AddChild("Disc", eulerAngles: new Vector3(tilt, 35f, 0f));
        disc.AddDecal(s_whirl, new Vector2(6.4f * CoreRadius));
        disc.Add(new Spinner { Speed = new Vector3(0f, 0f, 260f) });
        return look;
    }

    private static SceneObject Build(float scale, float lift, BlackHole rule)
    {
        var hole = new SceneObject("BlackHole");
        var look = hole.AddChild(BuildLook());
        // The lift of 1.3 m on a surface keeps the core, 1.25 m in radius, just clear of it.
        look.Transform.LocalPosition = Vector3.Up * lift;
        // Scales the look and not the hole, so the radii in the rule are not enlarged with it and
        // have to be given at full size.
        look.Transform.LocalScale = new Vector3(scale);
        look.Add<PopsUp>();
        look.AddEffect(Fx.Vortex with { Reach = Fx.Vortex.Reach * scale }, playing: true);

        rule._targetLayers = Layers.Flammable | ToolKit.Limbs | LayerMask.Of(Layers.Character);
        rule._swallowFx = look.AddEffect(Fx.Gulp);
        return hole.Add(rule).SceneObject;
    }
}
