using Kessrin.Vornelle.Scripts.Charachter;
using Tumbleyard.Content.Characters.Motions;
using Tumbleyard.Content.Characters.Wardrobe;

namespace Tumbleyard.Content.Characters.Bodies;

/// <summary>Gives a built body's trunk, head and limbs their colliders, masses and joints, and the switch to go limp.</summary>
internal static class RagdollBuilder
{
    private const float TrunkMass = 28f;        // kg at size 1
    private const float ThinnestLimb = 0.12f;   // m at size 1

    // Enough to stop limbs from swinging and heads from rolling for ever.
    private const float Drag = 0.05f;
    private const float AngularDrag = 2f;

    public static void AddTo(SceneObject root, Look look, Gait gait)
    {
        var skeleton = Skeleton.Of(look);
        var hips = root.Transform.FindBelow(skeleton.Bones[0].Name)!.SceneObject;
        MakeSolid(hips, skeleton.Bones[0], TrunkMass, look);

        foreach (var bone in skeleton.Bones)
        {
            if (RangeOf(bone.Slot) is not { } range) continue;

            var thing = hips.Transform.FindBelow(bone.Name)!.SceneObject;
            MakeSolid(thing, bone, range.Mass, look);
            thing.Add(new RagdollJoint
            {
                ConnectedBody = thing.Transform.Parent!.Require<Body>(),
                LowTwist = range.LowPitch,
                HighTwist = range.HighPitch,
                Swing1 = range.Yaw,
                Swing2 = range.Roll,
            });
        }

        // Not every body has a head and legs to tell which way up it lies.
        var ragdoll = root.Add(new KessrinRagdoll
        {
            _walksOnAllFours = gait == Gait.Trot,
            _backupRootBone = hips.Transform,
            _backupHeadBone = hips.AddChild("Crown", Vector3.Up).Transform,
            _backupLeftUpperLegBone = hips.AddChild("SeatL", Vector3.Down + Vector3.Left).Transform,
            _backupRightUpperLegBone = hips.AddChild("SeatR", Vector3.Down + Vector3.Right).Transform,
        });

        // A titan settles so slowly that it would lie there for a quarter of a minute.
        ragdoll._stillSpeed *= MathF.Max(look.Size, 1f);
    }

    private static JointRange? RangeOf(Slot slot) => slot switch
    {
        Slot.Head => new(Mass: 7f, LowPitch: -30f, HighPitch: 35f, Yaw: 35f, Roll: 25f),
        Slot.Lid => new(Mass: 5f, LowPitch: -45f, HighPitch: 24f, Yaw: 4f, Roll: 4f),
        Slot.Arm => new(Mass: 4f, LowPitch: -110f, HighPitch: 45f, Yaw: 25f, Roll: 50f),
        Slot.Hand => new(Mass: 3f, LowPitch: -65f, HighPitch: 52f, Yaw: 8f, Roll: 8f),
        Slot.Leg => new(Mass: 6f, LowPitch: -85f, HighPitch: 30f, Yaw: 15f, Roll: 30f),
        Slot.Foot => new(Mass: 4f, LowPitch: -3f, HighPitch: 110f, Yaw: 6f, Roll: 6f),
        _ => null,
    };

    private static void MakeSolid(SceneObject thing, Bone bone, float mass, Look look)
    {
        thing.Layer = Layers.Ragdoll;
        thing.Tag = Tags.Blood;
        thing.Add(new Body
        {
            IsBone = true,
            IsKinematic = true,
            Mass = mass * look.Size * look.Size,
            Drag = Drag,
            AngularDrag = AngularDrag,
        });

        var size = Vector3.Max(bone.Core.Bounds.Size, new Vector3(ThinnestLimb * look.Size));
        if (Skeleton.Of(look).Hulls.TryGetValue(bone.Name, out var hull)) thing.Add(new ConvexCollider { Hull = hull });
        else thing.Add(new BoxCollider { Centre = bone.Core.Bounds.Centre, Size = size });
    }

    /// <summary>A limb's mass in kg at size 1, and how many degrees it may turn from rest about its own axes.</summary>
    private readonly record struct JointRange(float Mass, float LowPitch, float HighPitch, float Yaw, float Roll);
}
