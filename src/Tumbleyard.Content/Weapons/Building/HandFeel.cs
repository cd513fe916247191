/*
 * Supplies the numbers behind the procedural motion. Preset holds the sway, jump, fall and landing
 * motion that does not depend on a design, while For makes the offsets and recoil of one weapon
 * from its design. Both rest on a few helpers that turn a full offset and a shape, given as times
 * and shares, into one curve per axis.
 */
using Pelarvo;
using Pelarvo.Ruskwind;

namespace Tumbleyard.Content.Weapons;

/// <summary>The data of the motion layers: where weapons are held, and how they and the camera sway, dip and kick.</summary>
internal static class HandFeel
{
    /// <summary>
    /// The two springs must stay above the other fields and Preset: static initialisers run from
    /// top to bottom, and those below read them.
    /// </summary>
    private static readonly SpringSettings s_brisk = new(damping: 30f, stiffness: 260f);
    private static readonly SpringSettings s_loose = new(damping: 16f, stiffness: 140f);

    private static readonly LowerData s_lowered = new()
    {
        interpolation = s_brisk,
        locationOffset = new Vector3(0.02f, -0.05f, -0.12f),
        rotationOffset = new Vector3(14f, -42f, 8f),
    };

    /// <summary>
    /// When aiming, the weapon only rolls with a lean and does not shift, while the camera leans as
    /// far as when standing.
    /// </summary>
    private static readonly LeaningData s_leaning = new()
    {
        itemStanding = Lean(0.03f, 6f),
        itemAiming = Lean(0f, 4f),
        cameraStanding = Lean(0.3f, 10f),
        cameraAiming = Lean(0.3f, 10f),
    };

    /// <summary>
    /// Looseness scales the weapon's motion: aiming keeps 0.12 of the standing amount, running has
    /// 1.3 times as much. The camera reacts alike in all four states.
    /// </summary>
    public static FeelPreset Preset { get; } = new()
    {
        itemFeel = new Feel { standing = Held(1f), crouching = Held(0.7f), aiming = Held(0.12f), running = Held(1.3f) },
        cameraFeel = new Feel { standing = Eye(), crouching = Eye(), aiming = Eye(), running = Eye() },
    };

    /// <summary>
    /// The aiming height is the sight height negated, which AttachmentKit negates again to find the
    /// sight line, so the two must change together. Aiming leaves 0.15 of the weapon's climb but
    /// half of the camera's.
    /// </summary>
    public static ItemAnimationData For(WeaponDesign design) => new()
    {
        lowerData = s_lowered,
        leaningData = s_leaning,
        weaponRecoilData = Recoil(new Vector3(0f, 0.004f, -0.025f), new Vector3(-1.5f, 0f, 0f), design.Kick, aimed: 0.15f),
        cameraRecoilData = Recoil(Vector3.Zero, new Vector3(-1.4f, 0.2f, 0f), design.Kick, aimed: 0.5f),
        itemOffsets = new ItemOffsets
        {
            standingLocation = design.Hip,
            standingRotation = new Vector3(-1f, -4f, 0f),
            aimingLocation = new Vector3(0f, -design.SightHeight, design.EyeRelief),
            runningLocation = design.Hip + new Vector3(0.01f, -0.02f, -0.03f),
            runningRotation = new Vector3(10f, -32f, 12f),
            crouchingLocation = design.Hip + new Vector3(-0.02f, 0.01f, -0.02f),
            crouchingRotation = new Vector3(-1f, -4f, 12f),
            actionLocation = new Vector3(0.08f, -0.08f, -0.05f),
            actionRotation = new Vector3(12f, 14f, -10f),
        },
    };

    /// <summary>
    /// Looseness goes into the sways as their multiplier, but is multiplied straight into the
    /// offsets for jumping, falling and landing.
    /// </summary>
    private static FeelState Held(float looseness) => new(
        new FeelStateOffset { springSettingsLocation = s_brisk, springSettingsRotation = s_brisk },
        new SwayData
        {
            springSettings = s_loose,
            look = new(
                Sway(new(-0.014f, 0f, 0f), new(0f, -2.5f, -3f), looseness),
                Sway(new(0f, -0.012f, 0f), new(2.5f, 0f, 0f), looseness)),
            movement = new(
                Sway(new(-0.008f, 0f, 0f), new(0f, 0f, -4f), looseness),
                Sway(new(0f, -0.004f, -0.016f), default, looseness)),
        },
        jumpingCurves: Pulse(new Vector3(0f, -0.035f, 0f) * looseness, new Vector3(5f, 0f, 0f) * looseness, seconds: 0.5f),
        fallingCurves: Ramp(new Vector3(0f, 0.025f, 0f) * looseness, new Vector3(-5f, 0f, 0f) * looseness, from: 0f, to: 0.6f),
        landingCurves: Pulse(new Vector3(0f, -0.04f, 0f) * looseness, new Vector3(6f, 0f, 0f) * looseness, seconds: 0.3f));

    private static FeelState Eye() =>
        new(landingCurves: Pulse(new Vector3(0f, -0.14f, 0f), new Vector3(1.2f, 0f, 0f), seconds: 0.3f));

    /// <summary>The climb over a burst, which is at its height after six shots.</summary>
    private static RecoilData Recoil(Vector3 location, Vector3 rotation, float kick, float aimed)
    {
        // The curve runs over shots, not seconds: three shots give half the climb. Both states
        // share it, and only the multiplier sets aiming apart.
        var climb = Ramp(location * kick, rotation * kick, from: 0f, to: 6f);
        return new RecoilData { standingState = climb, aimingState = climb, aimingStateMultiplier = aimed };
    }

    /// <summary>
    /// Runs from -1 to 1, so the two sides mirror each other: Lean(0.3f, 10f) gives 0.3 m and 10
    /// degrees at 1, and the opposite at -1.
    /// </summary>
    private static ACurves Lean(float metres, float degrees) =>
        Along(Vector3.Right * metres, Vector3.Back * degrees, (-1f, -1f), (1f, 1f));

    private static ACurves Ramp(Vector3 location, Vector3 rotation, float from, float to) =>
        Along(location, rotation, (from, 0f), (to, 1f));

    /// <summary>
    /// Peaks after a fifth of the time and takes the rest to fade: a landing of 0.3 s is deepest at
    /// 0.06 s.
    /// </summary>
    private static ACurves Pulse(Vector3 location, Vector3 rotation, float seconds) =>
        Along(location, rotation, (0f, 0f), (0.2f * seconds, 1f), (seconds, 0f));

    private static SwayDirection Sway(Vector3 location, Vector3 rotation, float multiplier) =>
        new(multiplier, Curves(location, (-1f, -1f), (1f, 1f)), multiplier, Curves(rotation, (-1f, -1f), (1f, 1f)));

    private static ACurves Along(Vector3 location, Vector3 rotation, params (float Time, float Share)[] shape) => new()
    {
        locationCurves = Curves(location, shape),
        rotationCurves = Curves(rotation, shape),
        locationSpring = s_loose,
        rotationSpring = s_loose,
    };

    /// <summary>
    /// Gives the curves in the order x, y, z, each key being its share of that axis. A full offset
    /// of (0, -0.04, 0) under a 0.3 s pulse gives y the values 0, -0.04 and 0, and leaves x and z
    /// flat at zero.
    /// </summary>
    private static Curve[] Curves(Vector3 full, params (float Time, float Share)[] shape) =>
        [.. Enumerable.Range(0, 3).Select(axis => Curve.Linear([.. shape.Select(key => (key.Time, key.Share * full[axis]))]))];
}
