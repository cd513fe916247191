/*
 * Builds the balloon gun and the balloons that it ties on. Design describes the gun's shape and
 * grip, Build turns it into a weapon, and BuildBalloon makes the separate object with body, rope
 * and skin. The gun's decorations and the real balloon draw on the same Skin model, which is
 * shared per colour, so a change to its outline shows in both.
 */
using Tumbleyard.Content.Modelling;
using Tumbleyard.Content.Sounds;
using Tumbleyard.Tools;
using static Tumbleyard.Content.Modelling.Palette;
using static Tumbleyard.Content.Weapons.ToolKit;

namespace Tumbleyard.Content.Weapons;

/// <summary>Balloons, and the pump that ties them on.</summary>
internal static class BalloonKit
{
    /// <summary>
    /// Sets both the widest ring of the skin and the collider, which keeps the two in step.
    /// </summary>
    private const float Radius = 0.36f;     // m
    private const float RopeLength = 1.7f;  // m

    public static readonly WeaponDesign Design = new("Balloon Gun", gun =>
    {
        gun.Grip(Charcoal);
        gun.Barrel(Pink, 0.046f, Bore, -0.06f, 0.2f).Bevel(0.01f);
        gun.Barrel(White, 0.049f, Bore, -0.02f, 0f).Repeated(4, 0f, 0f, 0.05f);
        gun.Block(Slate, 0.046f, 0.022f, 0.048f, 0.1f, 0.24f);
        gun.Barrel(Gold, 0.04f, Bore, 0.2f, 0.3f, frontRadius: 0.014f);
        // Turned to point forward. The skin is 0.93 m from knot to tip, so at 0.19 it reaches
        // about 0.18 m past 0.29, to 0.467, just over the muzzle at 0.44.
        gun.Add(Skin(Red)).Scaled(0.19f).Turned(90f, 0f, 0f).At(0f, Bore, 0.29f);
        gun.Add(Skin(Yellow)).Scaled(0.07f).Turned(0f, 0f, -25f).At(0.02f, Bore + 0.04f, 0.11f);
        gun.Add(Skin(Blue)).Scaled(0.06f).Turned(-15f, 0f, -50f).At(0.03f, Bore + 0.03f, 0.07f);
    })
    {
        Slide = new(new(0f, Bore, -0.06f), pump =>
        {
            pump.Barrel(Silver, 0.01f, 0f, -0.05f, 0.04f);
            pump.Capsule(Blue, 0.014f, 0.09f).Turned(0f, 0f, 90f).At(0f, 0f, -0.05f);
        }),
        Muzzle = new(0f, Bore, 0.44f),
        LeftHand = new(0f, 0.03f, 0.19f),
        Kick = 0.6f,
        Shot = Sfx.Thunk,
    };

    /// <summary>
    /// Takes limbs and solid things as separate masks, so that the gun can treat a ragdoll
    /// differently from a prop.
    /// </summary>
    public static WeaponBalloonGun Build() => BuildAimed(
        Design, new WeaponBalloonGun { roundsPerMinutes = 240, _ragdollLayers = Limbs, _nonRagdollLayers = Solids }, Pink);

    public static SceneObject BuildBalloon()
    {
        var balloon = new SceneObject("Balloon") { Layer = Layers.Garbage };

        // The drag sets how fast a load can rise.
        balloon.Add(new Body { UseGravity = false, FreezeRotation = true, Drag = 22f });
        // Centred 0.468 m up, the sphere spans 0.108 to 0.828 m and leaves the knot at the origin
        // free. It starts disabled, as does the joint, so a new balloon neither bumps nor pulls
        // until they are enabled.
        balloon.Add(new SphereCollider { Radius = Radius, Centre = Vector3.Up * 1.3f * Radius, Enabled = false });
        balloon.Add(new SpringJoint { MaxDistance = RopeLength, Enabled = false });
        balloon.Add(new LineRenderer { Width = 0.025f, Material = Material.Unlit });
        balloon.AddPlayingSound(Sfx.Inflate);
        balloon.Add(new Balloon
        {
            _colors = [Red, Orange, Yellow, Lime, Cyan, Blue, Purple, Pink],
            _skin = Skin(Colour.White).ShowOn(balloon.AddChild("Skin")),
        });

        return balloon;
    }

    /// <summary>With its knot at the origin.</summary>
    private static Model Skin(Colour colour) => Model.Shared(("Balloon", colour), m => m.Lathe(colour,
        new(0f, -0.04f), new(0.06f, -0.04f), new(0.025f, 0.03f), new(0.2f, 0.2f), new(0.33f, 0.42f), new(Radius, 0.58f),
        new(0.31f, 0.76f), new(0.18f, 0.89f), new(0f, 0.93f)).Sides(12).Glowing(0.25f));
}
