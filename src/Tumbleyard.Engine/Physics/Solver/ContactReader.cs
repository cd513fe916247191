using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Tumbleyard.Engine.Physics;

/// <summary>Turns the solver's contacts between shapes into contacts between colliders.</summary>
internal sealed class ContactReader() : TouchLedger(Hook.ContactEnter, Hook.ContactStay, Hook.ContactExit)
{
    /// <summary>The solver also holds contacts that a fast body is only heading for.</summary>
    private const float WidestGap = 0.03f;  // m

    public Dictionary<ulong, RigidBodyShape> Parts { get; } = [];

    /// <summary>The solver knows one surface for each of its bodies; here each collider has its own.</summary>
    public void BlendSurfaces(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        (data.Friction, data.Restitution) = ColliderOf(Parts[data.Key.Key1]).Surface.Against(ColliderOf(Parts[data.Key.Key2]).Surface);
    }

    public void Read(Jitter2.World solver)
    {
        foreach (ref var data in solver.RawData.ActiveContacts)
        {
            // A point counts if it holds now, or if the solver used it before it broke.
            var used = data.UsageMask | data.UsageMask >> 4;
            var (first, second) = (Parts[data.Key.Key1], Parts[data.Key.Key2]);
            Touch? touch = null;

            if ((used & ContactData.MaskContact0) != 0) Read(data.Contact0, first, second, ref touch);
            if ((used & ContactData.MaskContact1) != 0) Read(data.Contact1, first, second, ref touch);
            if ((used & ContactData.MaskContact2) != 0) Read(data.Contact2, first, second, ref touch);
            if ((used & ContactData.MaskContact3) != 0) Read(data.Contact3, first, second, ref touch);
        }
    }

    /// <summary>A sleeper's contacts are not reported, and last until it wakes.</summary>
    protected override bool LastsUnseen(Touch touch)
    {
        var (first, second) = (touch.First.Owner?.Compound, touch.Second.Owner?.Compound);
        var eitherIsDynamic = first is { IsDynamic: true } || second is { IsDynamic: true };
        return eitherIsDynamic && first is not { Rigid.IsActive: true } && second is not { Rigid.IsActive: true };
    }

    private static Collider ColliderOf(RigidBodyShape part) => ((IColliderPart)part).Collider;

    private static float InverseMassOf(Compound? compound) => compound is { IsDynamic: true } ? 1f / compound.Mass : 0f;

    private void Read(in ContactData.Contact contact, RigidBodyShape first, RigidBodyShape second, ref Touch? touch)
    {
        var (a, b) = (first.RigidBody, second.RigidBody);
        Vector3 onFirst = a.Position + contact.RelativePosition1;
        Vector3 onSecond = b.Position + contact.RelativePosition2;
        var looksAhead = a.EnableCcd || b.EnableCcd;
        if (looksAhead && contact.Impulse <= 0f && Vector3.Dot(onSecond - onFirst, contact.Normal) > WidestGap) return;

        var point = a.MotionType == MotionType.Dynamic ? onSecond : onFirst;
        touch ??= Find(ColliderOf(first), ColliderOf(second)) ?? Open(ColliderOf(first), ColliderOf(second));
        if (!touch.IsSeen)
        {
            (touch.First, touch.Second) = (ColliderOf(first), ColliderOf(second));
            Begin(touch, a.Tag as Compound, b.Tag as Compound, point, contact.Normal);
        }

        if (touch.PointCount < touch.Points.Length) touch.Points[touch.PointCount++] = point;
        if (!touch.IsNew) touch.Impulse += contact.Impulse * PhysicsWorld.Substeps;
    }

    private static void Begin(Touch touch, Compound? first, Compound? second, Vector3 point, Vector3 normal)
    {
        (touch.IsSeen, touch.Normal, touch.PointCount, touch.Impulse) = (true, normal, 0, 0f);
        touch.RelativeVelocity = (second?.VelocityBeforeStepAt(point) ?? default) - (first?.VelocityBeforeStepAt(point) ?? default);
        if (!touch.IsNew) return;

        // The solver keeps only its last substep's impulse, and a blow is over by then. It shows in the velocities.
        var after = (second?.VelocityAt(point) ?? default) - (first?.VelocityAt(point) ?? default);
        var change = MathF.Max(Vector3.Dot(after - touch.RelativeVelocity, normal), 0f);
        touch.Impulse = change / MathF.Max(InverseMassOf(first) + InverseMassOf(second), 1e-9f);
    }
}
