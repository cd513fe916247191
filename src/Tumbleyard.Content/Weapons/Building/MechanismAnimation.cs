using Pelarvo.Ruskwind;
using static Pelarvo.Ruskwind.CharacterAnimationEventHandler;
using static Pelarvo.Ruskwind.WeaponAnimationEventHandler;
using static Tumbleyard.Content.Weapons.Bones;
using static Tumbleyard.Content.Weapons.ReloadStates;

namespace Tumbleyard.Content.Weapons;

/// <summary>A weapon's own state machines. They move its parts, and the places that the hands hold on to.</summary>
internal static class MechanismAnimation
{
    private const float SlideTravel = 0.035f;   // m
    private const float CycleTravel = 0.08f;    // m

    /// <summary>When, in a reload, a magazine that drops leaves the gun; the hand has just reached it.</summary>
    internal const float DropMoment = 0.2f;

    /// <summary>When the hand, down out of sight, has a fresh magazine.</summary>
    internal const float FreshMoment = 0.44f;

    public static AnimatorController For(WeaponDesign design)
    {
        var layer = new AnimationLayer();
        layer.State(Rest);
        layer.State(design.Cycling == Cycling.Nothing ? SelfLoading() : WorkedByHand(design)).Then(Rest, 0f);
        layer.AddReload(ChangeMagazine(design));
        if (design.Cycling == Cycling.Pump) AddShellByShell(layer, design);

        var lockOpen = new AnimationLayer("Layer Slide");
        lockOpen.State(Rest).To("Open", 0.03f, When.Is(Weapon.SlideBack));
        lockOpen.State(new ClipBuilder("Open", 1f).Move(Slide, (0f, 0f, 0f, -SlideTravel)))
            .To(Rest, 0.05f, When.Is(Weapon.SlideBack, false));
        return design.Cycling == Cycling.Nothing ? new AnimatorController(layer, lockOpen) : new AnimatorController(layer);
    }

    private static Clip SelfLoading() => new ClipBuilder(AStates.Fire, 0.08f)
        .Move(Slide, (0.3f, 0f, 0f, -SlideTravel))
        .Spin(Spinner, 0f, 0f, 120f)
        .Event(0f, OnEjectCasing);

    private static Clip WorkedByHand(WeaponDesign design)
    {
        var clip = new ClipBuilder(AStates.Fire, CycleSeconds).Event(0.55f, OnEjectCasing);
        foreach (var bone in design.Cycling == Cycling.Pump ? [Slide, LeftHold] : (string[])[Slide])
        {
            clip.Move(bone, (0.3f, 0f, 0f, 0f), (0.55f, 0f, 0f, -CycleTravel), (0.8f, 0f, 0f, 0f));
        }

        if (design.Cycling == Cycling.Pump) return clip;

        var (x, y, z) = Parts(design.Slide!.Place + new Vector3(0.05f, -0.02f, -0.02f));
        return clip.Move(RightHold, (0.12f, 0f, 0f, 0f), (0.3f, x, y, z), (0.55f, x, y, z - CycleTravel), (0.8f, x, y, z));
    }

    /// <summary>
    /// The left hand takes the magazine down out of sight, and comes back with it. A magazine that drops falls as the hand
    /// takes hold, and the hand comes back with a fresh one.
    /// </summary>
    private static Clip ChangeMagazine(WeaponDesign design)
    {
        var bottom = design.Magazine is { } part ? part.Place + Vector3.Up * part.Model.Bounds.Min.Y : Vector3.Zero;
        var (x, y, z) = Parts(bottom - design.LeftHand);
        var clip = new ClipBuilder(AStates.Reload, design.ReloadSeconds).Move(LeftHold, (0.18f, x, y, z), (0.78f, x, y, z));
        foreach (var bone in (string[])[Bones.Magazine, LeftHold])
        {
            clip.Move(bone, (0.2f, 0f, 0f, 0f), (0.4f, 0.05f, -0.4f, -0.15f), (0.48f, 0.05f, -0.4f, -0.15f), (0.7f, 0f, 0f, 0f));
        }

        return design.DropsMagazine ? clip.Event(DropMoment, OnDropMagazine, 1).Event(0.95f, OnDropMagazine, 0) : clip;
    }

    private static void AddShellByShell(AnimationLayer layer, WeaponDesign design)
    {
        var (x, y, z) = Parts(new Vector3(0f, 0.03f, 0.13f) - design.LeftHand);
        layer.AddCycledReload(
            new ClipBuilder(AStates.ReloadOpen, OpenSeconds).Move(LeftHold, (1f, x, y, z)),
            new ClipBuilder(Insert, InsertSeconds)
                .Move(LeftHold, (0f, x, y, z), (0.35f, x, y - 0.12f, z - 0.06f), (0.7f, x, y, z), (1f, x, y, z)),
            new ClipBuilder(Close, CloseSeconds).Move(LeftHold, (0f, x, y, z), (0.7f, 0f, 0f, 0f)));
    }

    private static (float X, float Y, float Z) Parts(Vector3 vector) => (vector.X, vector.Y, vector.Z);
}
