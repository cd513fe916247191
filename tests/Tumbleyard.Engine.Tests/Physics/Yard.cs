/*
 * Builds small physics scenes for tests: a headless run with a wide floor, factories for bodies
 * and a jointed figure, a component that writes down physics callbacks, and a comparison of
 * vectors with some slack. The factories are static and take no host, so a Yard has to exist
 * before they are called. Place does the shared work, and the other factories give it a shape or
 * add a body to its object. Figure returns kinematic bones, which stand still until GoLimp hands
 * them to the simulation.
 */
namespace Tumbleyard.Engine.Tests.Physics;

/// <summary>A run with a floor at height 0, and things to put on it.</summary>
internal sealed class Yard : HeadlessHost
{
    /// <summary>
    /// The box is 1 m thick and centred half a metre down, which puts its top face at height 0.
    /// </summary>
    public Yard(Func<Host, Host>? adjust = null)
        : base(adjust) => Floor = Wall(new Vector3(0f, -0.5f, 0f), new Vector3(400f, 1f, 400f));

    public Collider Floor { get; }

    public static T Place<T>(T collider, Vector3 position, Vector3 eulerAngles = default) where T : Collider
    {
        // Pose and collider are set before Spawn, so the object never stands in the scene at the
        // origin or without its shape.
        var thing = new SceneObject(typeof(T).Name);
        thing.Transform.SetPose(position, Quaternion.Euler(eulerAngles));
        thing.Add(collider);
        thing.Spawn();
        return collider;
    }

    public static Collider Wall(Vector3 position, Vector3 size) => Place(new BoxCollider { Size = size }, position);

    public static Body Crate(float x, float y, float z, float mass = 10f) =>
        Place(new BoxCollider(), new Vector3(x, y, z)).SceneObject.Add(new Body { Mass = mass });

    public static Body Ball(Vector3 position, float radius) =>
        Place(new SphereCollider { Radius = radius }, position).SceneObject.Add<Body>();

    /// <summary>A standing figure of eleven resting bones under a kinematic root. The hips come first.</summary>
    public static List<Body> Figure(Vector3 position, float yaw = 0f)
    {
        var root = new SceneObject("Figure");
        root.Transform.SetPose(position, Quaternion.Euler(0f, yaw, 0f));
        root.Add(new Body { IsKinematic = true });

        // The hips get no limits and so no joint, which leaves them free of the kinematic root
        // once they go limp.
        var hips = Bone(root, new Vector3(0f, 0.95f, 0f), 0.2f, 0.16f, 14f, null);
        var chest = Bone(hips, new Vector3(0f, 0.2f, 0f), 0.35f, 0.18f, 18f, (-20f, 40f, 20f));
        Bone(chest, new Vector3(0f, 0.42f, 0f), 0.3f, 0.15f, 5f, (-30f, 40f, 30f));
        // The side mirrors the x offsets only. Three bones in the middle and four on each side
        // make eleven.
        foreach (var side in (float[])[-1f, 1f])
        {
            var arm = Bone(chest, new Vector3(0.26f * side, 0.33f, 0f), -0.3f, 0.06f, 3f, (-120f, 40f, 60f));
            Bone(arm, new Vector3(0f, -0.3f, 0f), -0.35f, 0.055f, 2f, (-130f, 0f, 5f));
            var thigh = Bone(hips, new Vector3(0.1f * side, 0f, 0f), -0.45f, 0.08f, 7f, (-90f, 20f, 30f));
            Bone(thigh, new Vector3(0f, -0.45f, 0f), -0.48f, 0.07f, 4f, (0f, 130f, 5f));
        }

        // The root has a body too, and the filter on IsBone keeps it out of the list.
        return root.Spawn().GetAllInChildren<Body>().FindAll(body => body.IsBone);
    }

    public static void GoLimp(List<Body> bones, Vector3 velocity = default)
    {
        // Two passes, so that no bone is given its speed while another is still kinematic.
        bones.ForEach(bone => bone.IsKinematic = false);
        bones.ForEach(bone => bone.Velocity = velocity);
    }

    private static SceneObject Bone(
        SceneObject parent, Vector3 at, float length, float radius, float mass, (float Low, float High, float Swing)? limits)
    {
        var bone = parent.AddChild("Bone", at);
        bone.Add(new Body { IsBone = true, IsKinematic = true, Mass = mass });
        // The sign of the length only says which way the bone points from its joint: -0.3 gives a
        // capsule 0.3 high, centred 0.15 below.
        bone.Add(new CapsuleCollider { Radius = radius, Height = MathF.Abs(length), Centre = Vector3.Up * length / 2f });
        if (limits is var (low, high, swing))
        {
            var joint = bone.Add(new RagdollJoint { LowTwist = low, HighTwist = high, Swing1 = swing, Swing2 = swing });
            joint.ConnectedBody = parent.Get<Body>();
        }

        return bone;
    }
}

/// <summary>Writes down what physics tells its object.</summary>
internal sealed class Witness : Component
{
    public List<string> Heard { get; } = [];

    public (Vector3 Point, Vector3 Normal, Vector3 Impulse, Vector3 RelativeVelocity) FirstBlow { get; private set; }

    protected override void OnContactEnter(in Contact contact)
    {
        // Must come before the Add below. Any earlier event, a trigger's included, leaves
        // FirstBlow at its default.
        if (Heard.Count == 0) FirstBlow = (contact.Point, contact.Normal, contact.Impulse, contact.RelativeVelocity);
        Heard.Add("touch");
    }

    protected override void OnContactStay(in Contact contact) => NoteOnce("rest");

    protected override void OnContactExit(in Contact contact) => Heard.Add("part");

    protected override void OnTriggerEnter(Collider other) => Heard.Add("enter");

    protected override void OnTriggerStay(Collider other) => NoteOnce("stay");

    protected override void OnTriggerExit(Collider other) => Heard.Add("exit");

    protected override void OnJointBreak(Joint joint) => Heard.Add("break");

    private void NoteOnce(string what)
    {
        // Only a repeat of the last word is dropped: "rest rest" becomes "rest", but "rest stay
        // rest" is kept whole.
        if (Heard.Count == 0 || Heard[^1] != what) Heard.Add(what);
    }
}

internal static class Near
{
    public static void Equal(Vector3 expected, Vector3 actual, float within = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) <= within, $"Expected {expected} within {within}, but found {actual}.");
}
