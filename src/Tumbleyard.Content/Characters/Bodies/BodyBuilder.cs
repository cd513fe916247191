using Tumbleyard.Content.Characters.Fighters;
using Tumbleyard.Content.Characters.Motions;
using Tumbleyard.Content.Characters.Wardrobe;

namespace Tumbleyard.Content.Characters.Bodies;

/// <summary>Gives a draft an animated body, with its feet at the origin and its face towards +z.</summary>
internal static class BodyBuilder
{
    /// <summary>Speed of movement goes with size to this power, so that giants lumber and tiddlers scurry.</summary>
    private const float Lumbering = -0.35f;

    /// <summary>Room for a flier to bob in, as a share of its size.</summary>
    private const float HoverHeight = 0.3f;

    public static FighterBody Build(SceneObject root, Look look, Gait gait, bool shoots = false)
    {
        var skeleton = Skeleton.Of(look);
        var lift = gait == Gait.Hover ? HoverHeight * look.Size : 0f;
        var view = root.AddChild("View");
        var objects = new Dictionary<string, SceneObject>();

        foreach (var bone in skeleton.Bones)
        {
            var thing = objects[bone.Name] = bone.Parent is null
                ? view.AddChild(bone.Name, Vector3.Up * (skeleton.HipHeight + lift))
                : objects[bone.Parent.Name].AddChild(bone.Name, bone.Position, bone.Rotation.EulerAngles);
            bone.Model.ShowOn(thing);
        }

        // A hand hangs down its own y axis, and so does whatever it points.
        foreach (var (name, mount) in skeleton.Markers)
        {
            objects[mount.Bone!.Name].AddChild(name, mount.Position, Vector3.Right * (mount.Bone.Slot == Slot.Hand ? 90f : 0f));
        }

        root.Add(new Animator
        {
            Controller = CharacterControllers.For(gait, shoots),
            MoveScale = MathF.Max(skeleton.HipHeight, 0.4f * look.Size),
            Speed = MathF.Pow(look.Size, Lumbering),
        });
        return new FighterBody(view, skeleton.Height + lift, skeleton.Radius);
    }
}
