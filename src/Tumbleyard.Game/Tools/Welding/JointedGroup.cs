using Tumbleyard.Saves;
using Tumbleyard.Space;

namespace Tumbleyard.Tools;

/// <summary>A construction: its children are welded together, and each has a name that no other has.</summary>
public sealed class JointedGroup : Component
{
    /// <summary>Whether a tool is holding any of the members.</summary>
    public bool IsHeld
    {
        get
        {
            foreach (var member in Transform.Children)
            {
                if (member.Get<InteractableGravyObject>() is { holded: true }) return true;
            }

            return false;
        }
    }

    public static JointedGroup? Of(SceneEntity member) => member.Transform.Parent?.GetInParents<JointedGroup>();

    /// <summary>An object's name without the tag in parentheses that cloning and welding add.</summary>
    public static string Untagged(string name) => name.Split('(')[0];

    /// <summary>Puts two things that are being welded, and all that they are welded to, into one group.</summary>
    public static void Unite(SceneObject sticky, SceneObject other)
    {
        var own = Of(sticky);
        var group = Of(other) ?? own ?? CreateAt(other.Transform.Position);

        if (own is null) group.Adopt(sticky);
        else if (own != group) group.Absorb(own);

        if (Of(other) is null) group.Adopt(other);
        group.Loosen();
    }

    /// <summary>Frees the members that have settled, or the rest of the construction could not be moved.</summary>
    public void Loosen()
    {
        foreach (var member in Transform.Children) member.Get<InteractableGravyObject>()?.Loosen();
    }

    public void SeparateObjectFromGroup(SceneObject? obj)
    {
        if (!obj.Exists) return;

        MarkSeparated(obj);
        Remove(obj);
    }

    /// <summary>Cuts a member out, and sets free whatever hung from it alone.</summary>
    public void Remove(SceneObject member)
    {
        CutJointsOf(member);
        Detach(member);
        ReleaseLooseMembers();
    }

    private static JointedGroup CreateAt(Vector3 position)
    {
        var group = new SceneObject($"JointedGroup_{Guid.NewGuid()}");
        group.Transform.Position = position;
        return group.Spawn().Add<JointedGroup>();
    }

    private static void Detach(SceneObject member)
    {
        member.Transform.SetParent(null);
        member.Get<Body>()?.UseGravity = true;
    }

    private static void Release(Transform member)
    {
        member.Get<JointedElement>()?.DestroyComponentNow();
        Detach(member.SceneObject);
    }

    private void Adopt(SceneObject member)
    {
        // A ship's holder keeps its save record, but the ship alone is welded: the record goes with it.
        if (member.Get<StartShip_Vehicle>()?.LeaveHolder() is { } holder)
        {
            ActorDataFetcher.Move(holder, member);
            holder.Destroy();
        }

        // An earlier tag is not kept: the copies of a saved construction all have the same ones.
        member.Name = $"{Untagged(member.Name)}({Guid.NewGuid()})";
        member.Transform.SetParent(Transform);
        if (member.Get<StickyObject>() is null) member.GetOrAdd<JointedElement>();
    }

    private void Absorb(JointedGroup other)
    {
        foreach (var member in other.Transform.Children.ToArray()) Adopt(member.SceneObject);
        other.SceneObject.Destroy();
    }

    private void MarkSeparated(SceneObject piece)
    {
        piece.Get<StickyObject>()?.SetSeparatedState(true);
        if (piece.Get<JointedElement>() is not { } element) return;

        // Or the piece would be welded back before it could be carried clear.
        element.SetSeparatedState(true);
        foreach (var sticky in GetAllInChildren<StickyObject>()) sticky.SetStickiness(false);
    }

    private void CutJointsOf(SceneObject piece)
    {
        foreach (var joint in GetAllInChildren<FixedJoint>())
        {
            if (joint.SceneObject == piece || joint.ConnectedBody?.SceneObject == piece) joint.DestroyComponentNow();
        }
    }

    private void ReleaseLooseMembers()
    {
        var joints = GetAllInChildren<FixedJoint>().FindAll(joint => joint.ConnectedBody.Exists);
        foreach (var member in Transform.Children.ToArray())
        {
            // What is left may have hung from the piece that was taken, and needs a weight of its own.
            member.Get<Body>()?.UseGravity = true;
            if (!joints.Exists(joint => joint.Transform == member || joint.ConnectedBody!.Transform == member)) Release(member);
        }

        if (Transform.Children is [var last]) Release(last);
        if (Transform.Children.IsEmpty) SceneObject.Destroy();
    }
}
