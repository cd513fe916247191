/*
 * Builds the tool gun, and describes its modes for the menu through captions, tips and portraits.
 * Design holds the fixed cradle and the plunger, while the syringe and the captive black hole are
 * separate parts, so that the gun can show one or the other. Build starts with the syringe showing
 * and the hole switched off. Needle and Liquid are modelled round their own axis at height 0,
 * which lets both the gun and the portraits use them. Offers supplies the texts and colours for
 * all of this.
 */
using Tumbleyard.Actors;
using Tumbleyard.Content.Effects;
using Tumbleyard.Content.Maps;
using Tumbleyard.Content.Modelling;
using Tumbleyard.Content.Screens;
using Tumbleyard.Content.Sounds;
using Tumbleyard.Tools;
using static Tumbleyard.Content.Modelling.Palette;
using static Tumbleyard.Content.Weapons.ToolKit;

namespace Tumbleyard.Content.Weapons;

/// <summary>How the menu offers a mode of the tool gun.</summary>
internal sealed record SyringeOffer(Syringe Mode, string Caption, Colour Colour, Icon Icon, string Tip);

/// <summary>The tool gun: a cradle that holds a fat syringe, or a small black hole.</summary>
internal static class SyringeKit
{
    private const float VialHeight = Bore + 0.035f;

    /// <summary>
    /// Build colours a new gun's liquid from the first entry, so the order matters and the list
    /// can't be empty. TipFor expects each mode once, as it stops at the first match.
    /// </summary>
    public static readonly SyringeOffer[] Offers =
    [
        new(Syringe.Death, "Lights Out", Red, Icon.Skull, "Drops an ally or an enemy on the spot."),
        new(Syringe.Resurrect, "Wakey Wakey", Pink, Icon.Heart, "Brings a fallen ally or enemy back to life."),
        new(Syringe.Immortal, "Immortal", Gold, Icon.Shield, "An ally or an enemy takes no more harm."),
        new(Syringe.MaxScale, "Grow", Orange, Icon.Plus, "Each shot makes an ally or an enemy larger."),
        new(Syringe.MinScale, "Shrink", Blue, Icon.Minus, "Each shot makes an ally or an enemy smaller."),
        new(Syringe.Virus, "Turncoat Virus", Lime, Icon.Ghost, "Turns an ally or an enemy against its own side."),
        new(Syringe.Livitation, "Levitate", Cyan, Icon.Up, "Sets an ally or an enemy adrift in the air."),
        new(Syringe.Remover, "Remover", Steel, Icon.Trash, "Removes the fighter, prop or vehicle that it hits."),
        new(Syringe.Glue, "Vehicle Glue", Teal, Icon.Chain, "Fire at a prop or a fighter, then at a car or a ship."),
        new(Syringe.BlackHole, "Black Hole", Purple, Icon.Planet, "Opens a black hole. Stand well back!"),
    ];

    public static readonly WeaponDesign Design = new("Tool Gun", gun =>
    {
        gun.Grip(Charcoal);
        gun.Block(White, 0.06f, 0.045f, 0.07f, -0.06f, 0.27f);
        gun.Block(Mint, 0.064f, 0.012f, 0.062f, -0.03f, 0.24f);
        gun.Barrel(White, 0.05f, VialHeight, -0.03f, 0.03f).Bevel(0.008f);
        gun.Pipe(Teal, 0.053f, 0.04f, VialHeight, 0.02f, 0.04f);
        gun.Pipe(Teal, 0.053f, 0.04f, VialHeight, 0.23f, 0.255f);
    })
    {
        // The plunger's measures count from this point, not from the grip: its rod from -0.05 to
        // 0.04 lies at -0.08 to 0.01 on the gun.
        Slide = new(new(0f, VialHeight, -0.03f), plunger =>
        {
            plunger.Barrel(Silver, 0.01f, 0f, -0.05f, 0.04f);
            plunger.Barrel(Teal, 0.03f, 0f, -0.062f, -0.05f);
        }),
        Muzzle = new(0f, VialHeight, 0.44f),
        LeftHand = new(0f, 0.04f, 0.2f),
        Kick = 0.7f,
        Shot = Sfx.Zap,
    };

    /// <summary>
    /// White, so that the tint set by Build or Exhibit decides the colour.
    /// </summary>
    private static Model Liquid => Model.Shared("Syringe liquid", m => m.Barrel(White, 0.04f, 0f, 0.04f, 0.23f).Glowing(0.45f));

    private static Model Needle => Model.Shared("Syringe needle", m =>
    {
        // Three rings at z = 0.083, 0.131 and 0.179, 1.5 mm proud of the liquid so that they show
        // on its surface.
        m.Pipe(White, 0.0415f, 0.03f, 0f, 0.083f, 0.087f).Repeated(3, 0f, 0f, 0.048f);
        m.Barrel(White, 0.04f, 0f, 0.23f, 0.3f, frontRadius: 0.016f);
        m.Barrel(Silver, 0.008f, 0f, 0.3f, 0.44f, frontRadius: 0.002f);
    });

    public static ToolGun Build()
    {
        var gun = new ToolGun { roundsPerMinutes = 200, layerMask = Solids | Limbs, _blackHoleLayerMask = Layers.Drivable };
        // The result is the same gun, so it can be dropped. This has to come before AddNozzle
        // below, which looks for the muzzle that the builder makes.
        BuildAimed(Design, gun, Mint);

        gun._syringeIcon = gun.AddPart("Syringe", Needle, Vector3.Up * VialHeight).SceneObject;
        gun.syringeSprite = gun._syringeIcon.AddPart("Liquid", Liquid);
        gun._blackHoleIcon = AddCaptiveHole(gun);

        var world = gun.AddNozzle();
        gun.vaporFx = world.AddEffect(Fx.VanishPoof.Silent, scale: 1.3f).SceneObject.Add<MuzzleFlash>();
        gun.doseFx = world.AddEffect(Fx.Dose);
        // Liquid and spray start in one colour, that of the first offer.
        gun.syringeSprite.Tint = gun.doseFx.StartColour = Offers[0].Colour;
        return gun;
    }

    /// <summary>
    /// Gives null for a mode that the menu does not offer.
    /// </summary>
    public static string? TipFor(Syringe mode)
    {
        foreach (var offer in Offers)
        {
            if (offer.Mode == mode) return offer.Tip;
        }

        return null;
    }

    /// <summary>
    /// The model is built inside the lambda, so nothing is made until Portraits asks for it. The
    /// black hole shows its own look, and the other modes differ just in the colour of the liquid.
    /// </summary>
    public static Sprite PortraitOf(SyringeOffer offer) => new(Portraits.Of(offer, () =>
        new Template(offer.Mode == Syringe.BlackHole ? BlackHoleKit.BuildLook(tilt: -40f) : Exhibit(offer.Colour))));

    private static SceneObject AddCaptiveHole(ToolGun gun)
    {
        // Halfway along the space of the liquid, as (0.04 + 0.23) / 2 = 0.135.
        var hole = gun.AddPart("Black Hole", BlackHoleKit.Miniature, new Vector3(0f, VialHeight + 0.01f, 0.135f)).SceneObject;
        hole.Add(new Spinner { Speed = new Vector3(0f, 240f, 0f) });
        hole.Active = false;
        return hole;
    }

    private static SceneObject Exhibit(Colour colour)
    {
        var stand = new SceneObject("Syringe");
        // The tilt is on a child, which leaves the root's own rotation free.
        var syringe = stand.AddChild("Tilted", eulerAngles: new Vector3(-40f, -62f, 0f));

        syringe.AddPart("Needle", Needle);
        syringe.AddPart("Liquid", Liquid).Tint = colour;
        // Borrowed from the gun, so Design must keep its Slide or the portraits fail. Moved 0.02 m
        // forward, the rod ends at 0.06, inside the liquid that begins at 0.04.
        syringe.AddPart("Plunger", Design.Slide!.Model, Vector3.Forward * 0.02f);
        syringe.AddPart("Collar", Model.Shared("Syringe collar", m => m.Barrel(White, 0.058f, 0f, 0.025f, 0.042f)));
        return stand;
    }
}
