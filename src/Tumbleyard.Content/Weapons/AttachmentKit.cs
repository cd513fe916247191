using Pelarvo;
using Pelarvo.Ruskwind;
using Tumbleyard.Content.Modelling;
using Tumbleyard.Content.Sounds;
using static Tumbleyard.Content.Modelling.Palette;

namespace Tumbleyard.Content.Weapons;

/// <summary>
/// Sights, fore grips and laser sights to swap on a weapon at a bench, a brake on its muzzle, and a live side view of the
/// weapon and of each part, so that the pictures stack into one with every part where it sits.
/// </summary>
internal static class AttachmentKit
{
    private const float BeamThickness = 0.006f;   // m
    private const float BeamLift = 0.2f;          // of the module's height above its middle
    private const float SightsAt = 0.07f;         // m ahead of the weapon's origin
    private const float DotHeight = 0.016f;       // m from a red dot's foot to its glass
    private const float ScopeHeight = 0.035f;     // m from a long scope's foot to its tube
    private const float UsualSightLine = 0.15f;   // m above the weapon's origin, for one that does not say

    // Only what the beam can land on: not the player's own capsule, which it starts beside.
    private static readonly LayerMask s_beamStops = Probe.UsualLayers & ~LayerMask.Of(Layers.Character);

    /// <summary>
    /// Fits a weapon with two more sights, two fore grips, two lasers and a muzzle brake, each with its picture, and
    /// pictures the weapon itself. None of the sights, grips or lasers is fitted at first.
    /// </summary>
    public static void Fit(Weapon weapon, WeaponAttachmentManager manager)
    {
        var root = manager.SceneObject;

        // The eye looks along the sight line when aiming, so that is where a sight's glass goes.
        var sightLine = manager.Get<ItemAnimationData>()?.itemOffsets is { } offsets ? -offsets.aimingLocation.Y : UsualSightLine;
        manager.scopeArray =
        [
            AddPart<Scope>(root, "Red dot", new Vector3(0f, sightLine - DotHeight, SightsAt), Model.Shared("Red dot", m =>
            {
                m.Box(Slate, 0.03f, 0.028f, 0.05f).Bevel(0.006f).On(0f, 0f, 0f);
                m.Box(Red with { A = 0.6f }, 0.022f, 0.018f, 0.004f).Glowing(0.5f).At(0f, 0.016f, 0.024f);
            })),
            AddPart<Scope>(root, "Long scope", new Vector3(0f, sightLine - ScopeHeight, SightsAt), Model.Shared("Long scope", m =>
            {
                m.Box(Slate, 0.02f, 0.02f, 0.03f).On(0f, 0f, 0f);
                m.Cylinder(Navy, 0.018f, 0.16f).Turned(90f, 0f, 0f).At(0f, 0.035f, 0f);
                m.Disc(Cyan, 0.016f).Glowing(0.6f).Turned(90f, 0f, 0f).At(0f, 0.035f, 0.081f);
            })),
        ];
        manager.scopeIndex = manager.scopeArray.Length;

        var under = new Vector3(0f, sightLine - 0.16f, SightsAt + 0.12f);
        manager.gripArray =
        [
            AddPart<Grip>(root, "Stub grip", under, Model.Shared("Stub grip", m =>
                m.Box(Rust, 0.026f, 0.07f, 0.03f).Bevel(0.008f).On(0f, -0.07f, 0f))),
            AddPart<Grip>(root, "Angled grip", under, Model.Shared("Angled grip", m =>
                m.Wedge(Lime, 0.026f, 0.05f, 0.07f).Turned(180f, 0f, 0f).At(0f, -0.025f, 0f))),
        ];
        manager.gripIndex = manager.gripArray.Length;

        // Under the barrel, a hand's width short of the muzzle.
        var muzzle = manager.GetEquippedMuzzle()?.Transform.LocalPosition ?? new Vector3(0f, sightLine - 0.06f, SightsAt + 0.3f);
        var belowBarrel = muzzle + new Vector3(0f, -0.045f, -0.1f);
        manager.laserArray = [AddLaser(root, "Red laser", belowBarrel, Red), AddLaser(root, "Green laser", belowBarrel, Lime)];
        manager.laserIndex = manager.laserArray.Length;

        foreach (var brake in manager.muzzleArray) Brake.ShowOn(brake.SceneObject.AddChild("Brake")).CastsShadows = false;

        manager.Refit();
        WeaponPictures.Take(weapon, manager);
    }

    private static Model Brake => Model.Shared("Muzzle brake", m =>
    {
        m.Cylinder(Charcoal, 0.017f, 0.05f).Sides(8).Turned(90f, 0f, 0f).At(0f, 0f, 0.02f);
        m.Box(Silver, 0.05f, 0.008f, 0.012f).At(0f, 0f, 0.03f).Repeated(2, 0f, 0f, 0.016f);
    });

    private static LaserSight AddLaser(SceneObject weapon, string name, Vector3 place, Colour colour)
    {
        const float Height = 0.028f;   // m of the module

        var laser = AddPart<LaserSight>(weapon, name, place, Model.Shared(name, m =>
        {
            m.Box(Charcoal, 0.026f, Height, 0.07f).Bevel(0.006f).At(0f, 0f, 0f);
            m.Cylinder(Slate, 0.009f, 0.012f).Turned(90f, 0f, 0f).At(0f, Height * BeamLift, 0.038f);
            m.Disc(colour, 0.007f).Glowing().Turned(90f, 0f, 0f).At(0f, Height * BeamLift, 0.0445f);
        }));

        // A unit box reaching forward from the lens, which the laser stretches to the first thing in its way.
        var beam = laser.SceneObject.AddChild("Beam", new Vector3(0f, Height * BeamLift, 0.045f));
        Model.Shared($"{name} beam", m => m.Box(colour with { A = 0.7f }, 1f, 1f, 1f).Glowing().At(0f, 0f, 0.5f))
            .ShowOn(beam).CastsShadows = false;
        (laser.laserTransform, laser.beamThickness, laser.layerMask, laser.toggleClip) = (beam.Transform, BeamThickness, s_beamStops, Sfx.Click);
        return laser;
    }

    private static T AddPart<T>(SceneObject weapon, string name, Vector3 place, Model model) where T : Attachment, new()
    {
        var part = weapon.AddChild(name, place);
        model.ShowOn(part).CastsShadows = false;
        return part.Add(new T());
    }
}
