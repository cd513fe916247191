/*
 * Models two held weapons in fixed colours and builds the controller for their kick. The models
 * are made once as static fields, while Recoil returns a new controller per call, bound to the
 * bone name it is given. The origin lies above the handle, not in the middle of the grip.
 */
using Tumbleyard.Content.Modelling;
using static Tumbleyard.Content.Modelling.Palette;

namespace Tumbleyard.Content.Weapons;

/// <summary>The older rig's two weapons as held before the eye: a stubby blaster and a ringed gravity projector.</summary>
internal static class LegacyWeapons
{
    public static readonly Model Gun = Model.Of(gun =>
    {
        gun.Box(Charcoal, 0.07f, 0.16f, 0.08f).Bevel(0.015f).Turned(-14f, 0f, 0f).At(0f, -0.08f, -0.04f);
        gun.Box(Coral, 0.09f, 0.1f, 0.28f).Bevel(0.02f).At(0f, 0.02f, 0.06f);
        gun.Box(White, 0.095f, 0.03f, 0.2f).Bevel(0.01f).At(0f, 0.08f, 0.05f);
        // Cylinders stand upright, so a quarter turn about x lays this one along the barrel.
        gun.Cylinder(Silver, 0.026f, 0.16f).Turned(90f, 0f, 0f).At(0f, 0.03f, 0.26f);
        gun.Torus(Orange, 0.03f, 0.012f).Turned(90f, 0f, 0f).At(0f, 0.03f, 0.33f);
        gun.Box(Lime, 0.02f, 0.02f, 0.02f).Glowing().At(0f, 0.1f, 0.13f);
    });

    public static readonly Model GravityWeapon = Model.Of(gun =>
    {
        gun.Box(Charcoal, 0.07f, 0.15f, 0.08f).Bevel(0.015f).Turned(-14f, 0f, 0f).At(0f, -0.08f, -0.05f);
        gun.Cylinder(Slate, 0.06f, 0.3f).Turned(90f, 0f, 0f).At(0f, 0.02f, 0.06f);
        gun.Torus(Cyan, 0.07f, 0.016f).Glowing(0.7f).Turned(90f, 0f, 0f).At(0f, 0.02f, 0.02f).Repeated(3, 0f, 0f, 0.08f);
        // The quarter turn points the tip forward to 0.29 m, where the glowing ball covers it.
        gun.Cone(Silver, 0.09f, 0.1f).Turned(90f, 0f, 0f).At(0f, 0.02f, 0.24f);
        gun.Sphere(Cyan, 0.035f).Glowing().At(0f, 0.02f, 0.3f);
    });

    /// <summary>A kick back and up for the state "shot", on the part that carries the look.</summary>
    public static AnimatorController Recoil(string bone)
    {
        var layer = new AnimationLayer();
        layer.State(new ClipBuilder("Rest", 1f, loops: true).Move(bone, (0f, 0f, 0f, 0f)));
        // Keys give a fraction of the clip first: the peak at 0.25 comes after 0.04 s, with the
        // nose 9 degrees up. The last key is zero again, so the blend into Rest makes no jump.
        layer.State(new ClipBuilder("shot", 0.16f)
                .Move(bone, (0f, 0f, 0f, 0f), (0.25f, 0f, 0.012f, -0.05f), (1f, 0f, 0f, 0f))
                .Turn(bone, (0f, 0f, 0f, 0f), (0.25f, -9f, 0f, 0f), (1f, 0f, 0f, 0f)))
            .Restartable()
            .Then("Rest", 0.05f);
        return new AnimatorController(layer);
    }
}
