/*
 * Builds pickups and puts them on a map. Both methods start from Pad, which gives a root with the
 * trigger, the glowing base and the twinkles, then hang the thing on offer at HoverHeight and add
 * the holder component that carries the pickup's settings. The finished pickup joins the map last,
 * so it never stands there half built. Meshes come from Model.Shared under a key, so many pickups
 * can use the same one.
 */
using Pelarvo.Ruskwind;
using Tumbleyard.Content.Effects;
using Tumbleyard.Content.Modelling;
using Tumbleyard.Content.Sounds;
using Tumbleyard.PlayerCharacter;

namespace Tumbleyard.Content.Weapons;

/// <summary>The weapons and the fuel that lie about a map. Each stands on the point that it is given.</summary>
public static class Pickups
{
    private const float HoverHeight = 1.15f;    // m

    extension(SceneObject map)
    {
        /// <param name="gated">Whether a tip card is shown before the weapon is given.</param>
        public WeaponHolder AddWeaponPickup(int slot, Vector3 position, bool gated = false)
        {
            // Slot picks the name and the picture here, and goes to the holder as its index, so
            // the sign and the weapon given agree.
            var design = Armoury.DesignOf(slot);
            var pickup = Pad($"{design.Name} Pickup", Palette.Yellow, position);
            var sign = pickup.AddChild("Sign", Vector3.Up * HoverHeight);

            // The sign turns its front to the player, and a sprite is read from behind.
            var picture = sign.AddChild("Picture", eulerAngles: Vector3.Up * 180f);
            // Only the picture hovers; the plate and the badge stay still.
            picture.Add<Hover>();
            Model.Shared("Pickup plate", Plate).ShowOn(sign.AddChild("Plate", Vector3.Back * 0.1f)).CastsShadows = false;
            // Made whether gated or not. Seen from the front, negative x is on the right, so the
            // badge shows at the upper right.
            var badge = sign.AddChild("Badge", new Vector3(-0.55f, 0.55f, 0.05f));
            Model.Shared("Play badge", PlayBadge).ShowOn(badge);

            var holder = pickup.Add(new WeaponHolder
            {
                index = slot,
                isAds = gated,
                adsIcon = badge,
                weaponSprite = design.Icon,
                weaponSpriteRenderer = picture.Add(new SpriteRenderer { Size = new Vector2(1.3f) }),
                takenSound = Sfx.Pickup,
            });
            map.AddChild(pickup);
            return holder;
        }

        public JeckPackHolder AddFuelPickup(Vector3 position)
        {
            var pickup = Pad("Fuel Pickup", Palette.Cyan, position);
            var pack = pickup.AddChild("Pack", Vector3.Up * HoverHeight);
            Model.Shared("Jet-pack", JetPack).ShowOn(pack);
            // Enlarged, the flame's tip hangs 0.55 x 1.4 = 0.77 m below the middle, so it ends
            // 0.38 m above the ground and clears the pad.
            pack.Transform.LocalScale = new Vector3(1.4f);
            pack.Add(new Hover { Spin = 80f });

            var holder = pickup.Add(new JeckPackHolder { takenSound = Sfx.Refuel });
            map.AddChild(pickup);
            return holder;
        }
    }

    private static SceneObject Pad(string name, Colour light, Vector3 position)
    {
        var pad = new SceneObject(name) { Layer = Layers.IgnoreRaycast };
        pad.Transform.LocalPosition = position;
        // A capsule 2 m high centred 1 m up reaches from the ground to 2 m, so a player walking
        // over the pad enters it.
        pad.Add(new CapsuleCollider { Radius = 0.7f, Height = 2f, Centre = Vector3.Up, IsTrigger = true });
        // The colour is part of the key. With the name alone, yellow and cyan pads would share
        // whichever mesh was made first.
        Model.Shared(("Pickup pad", light), model =>
        {
            // The three discs stand on the same ground, and the narrower ones are taller, 0.08,
            // 0.1 and 0.11 m, so they show as rings.
            model.Cylinder(Palette.Slate, 0.7f, 0.08f, topRadius: 0.62f).On(0f, 0f, 0f);
            model.Cylinder(light, 0.52f, 0.1f).Glowing().On(0f, 0f, 0f);
            model.Cylinder(Palette.White, 0.4f, 0.11f).Glowing(0.6f).On(0f, 0f, 0f);
        }).ShowOn(pad);
        pad.AddEffect(Fx.Twinkles, Vector3.Up * 0.4f, scale: 0.6f, playing: true);
        return pad;
    }

    /// <summary>What a weapon's picture stands out against, from across the map.</summary>
    private static void Plate(Model plate)
    {
        plate.Barrel(Palette.Cream, 0.68f, 0f, -0.01f, 0.01f).Sides(24).Glowing(0.8f);
        // The inner radius of 0.67 m is less than the disc's 0.68, so no gap opens between rim and
        // plate.
        plate.Pipe(Palette.Orange, 0.78f, 0.67f, 0f, -0.03f, 0.03f).Sides(24).Glowing();
    }

    private static void JetPack(Model pack)
    {
        pack.Capsule(Palette.Red, 0.13f, 0.62f).At(0.15f, 0.05f, 0f).Mirrored();
        pack.Cylinder(Palette.White, 0.136f, 0.1f).At(0.15f, 0.1f, 0f).Mirrored();
        pack.Cylinder(Palette.Slate, 0.11f, 0.12f, topRadius: 0.06f).At(0.15f, -0.29f, 0f).Mirrored();
        // Upside down, so the flame points downwards. Its wide end is at -0.35 m, exactly where
        // the nozzle stops.
        pack.Cone(Palette.Cyan, 0.08f, 0.2f).Glowing().Turned(180f, 0f, 0f).At(0.15f, -0.45f, 0f).Mirrored();
        pack.Box(Palette.Slate, 0.16f, 0.3f, 0.2f).Bevel(0.03f).At(0f, 0.05f, 0f);
    }

    private static void PlayBadge(Model badge)
    {
        badge.Barrel(Palette.Green, 0.16f, 0f, -0.02f, 0.02f).Sides(16).Glowing(0.6f);
        // The tip is at negative x, which is the viewer's right, so the triangle reads as a play
        // sign.
        badge.Prism(Palette.White, 0.06f, new(0.05f, -0.08f), new(0.05f, 0.08f), new(-0.09f, 0f)).Glowing();
    }
}
