/*
 * Builds the rider's figure for each pose, shared under a key that holds the pose. Of picks the
 * stoop and the joint positions, and AddTrunk, AddArms and AddLegs turn them into shapes. Limbs
 * are given for the +x side only and mirrored to make the other.
 */
using Tumbleyard.Content.Modelling;
using static Tumbleyard.Content.Modelling.Palette;

namespace Tumbleyard.Content.Vehicles;

/// <summary>
/// The player as others see them at the controls: a figure in overalls and a helmet, with its hips at the origin.
/// </summary>
internal static class RiderModels
{
    private static readonly Colour s_overalls = Orange;

    public static Model Of(RiderPose pose) => Model.Shared(("Rider", pose), rider =>
    {
        switch (pose)
        {
            // A seated rider has no legs at all.
            case RiderPose.Seated:
                AddTrunk(rider, stoop: -4f);
                AddArms(rider, new(0.24f, 0.36f, 0f), new(0.25f, 0.24f, 0.22f), new(0.14f, 0.33f, 0.44f));
                break;

            // Joints are given in the figure's space, not the trunk's, so a new stoop needs new
            // shoulders. Here a point 0.38 up a trunk leaning 30 degrees lies at y 0.33, z 0.19,
            // which is the shoulder.
            case RiderPose.Astride:
                AddTrunk(rider, stoop: 30f);
                AddArms(rider, new(0.23f, 0.33f, 0.19f), new(0.35f, 0.22f, 0.42f), new(0.33f, 0.24f, 0.66f));
                AddLegs(rider, new(0.12f, 0.04f, 0f), new(0.27f, -0.12f, 0.36f), new(0.26f, -0.5f, 0.14f));
                break;

            // Standing lands here, as would any pose without a case. The group lets the whole
            // figure turn side-on at once.
            default:
                rider.Group(AddSurfer).Turned(0f, 55f, 0f);
                break;
        }
    });

    private static void AddSurfer(Model rider)
    {
        // The glance undoes most of the 55 degree turn, which leaves the face 5 degrees off
        // straight ahead.
        AddTrunk(rider, stoop: 12f, glance: -50f);
        AddArms(rider, new(0.23f, 0.36f, 0.08f), new(0.45f, 0.24f, 0.1f), new(0.66f, 0.26f, 0.2f));
        AddLegs(rider, new(0.1f, 0.02f, 0f), new(0.24f, -0.3f, 0.14f), new(0.3f, -0.66f, 0f));
    }

    private static void AddTrunk(Model rider, float stoop, float glance = 0f)
    {
        var lean = Quaternion.Euler(stoop, 0f, 0f);
        rider.Taper(s_overalls, 0.34f, 0.46f, 0.24f, 0.44f, 0.26f).Bevel(0.05f).Turned(lean).At(lean * Vector3.Up * 0.21f);
        rider.Box(White, 0.09f, 0.4f, 0.275f).Turned(lean).At(lean * Vector3.Up * 0.22f);
        // The lean moves the head but does not tilt it, so it stays upright at any stoop. The
        // visor is inside the group and so follows the glance.
        rider.Group(head =>
        {
            head.Sphere(White, 0.18f).Sides(10);
            head.Box(Navy, 0.26f, 0.12f, 0.14f).Bevel(0.04f).At(0f, 0.01f, 0.115f);
        }).At(lean * Vector3.Up * 0.58f).Turned(0f, glance, 0f);
    }

    private static void AddArms(Model rider, Vector3 shoulder, Vector3 elbow, Vector3 hand)
    {
        rider.Rod(s_overalls, 0.06f, shoulder, elbow, hand).Sides(5).Mirrored();
        rider.Box(White, 0.12f, 0.12f, 0.12f).At(hand).Mirrored();
    }

    private static void AddLegs(Model rider, Vector3 hip, Vector3 knee, Vector3 ankle)
    {
        rider.Rod(Navy, 0.085f, hip, knee, ankle).Sides(5).Mirrored();
        // The boot's middle lies 0.05 ahead of the ankle, so that more of it sticks out in front
        // as toes than behind as heel.
        rider.Box(Charcoal, 0.15f, 0.13f, 0.28f).At(ankle + new Vector3(0f, -0.02f, 0.05f)).Mirrored();
    }
}
