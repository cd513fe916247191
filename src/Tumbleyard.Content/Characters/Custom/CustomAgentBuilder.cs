using Tumbleyard.Actors;
using Tumbleyard.Content.Characters.Bodies;
using Tumbleyard.Content.Characters.Fighters;
using Tumbleyard.Content.Characters.Motions;
using Tumbleyard.Content.Characters.Wardrobe;

namespace Tumbleyard.Content.Characters.Custom;

/// <summary>Builds the agent that holds every body and part a player can choose. All are hidden until a choice is made.</summary>
internal static class CustomAgentBuilder
{
    /// <summary>Each body is a whole fighter.</summary>
    public static SceneObject BuildFighter(GameObjectCategory side) => Build((root, body, look) =>
    {
        RagdollBuilder.AddTo(root, look, Gait.Walk);
        FighterRig.Arm(root, body, CustomCharacters.FighterOn(side), GameObjectType.None, side);
    }).SceneObject;

    /// <param name="finish">Does more with each body, once it has its look.</param>
    public static CompositeAgent Build(Action<SceneObject, FighterBody, Look>? finish = null)
    {
        var root = new SceneObject(nameof(CompositeAgent));
        var all = CustomParts.All;
        return root.Add(new CompositeAgent
        {
            _bodies = Array.ConvertAll(all.Bodies, choice => AddBody(root, choice, finish)),
            _parts = new CompositeAgent.PartsPreset(
                Heads: root.AddGroup("Heads", all.AgentHeads, LooseParts.Head),
                Accessories: root.AddGroup("Accessories", all.Accessories, LooseParts.Plain),
                Systems: root.AddGroup("Systems", all.Systems, LooseParts.Plain),
                Weapons: root.AddGroup("Weapons", all.Weapons, LooseParts.Plain)),
        });
    }

    /// <summary>A body without a head, for its card.</summary>
    public static SceneObject BuildBody(PartChoice choice)
    {
        var root = new SceneObject(choice.Name);
        BodyBuilder.Build(root, new Look(choice.Colours, choice.Wears), Gait.Walk);
        return root;
    }

    private static CompositeAgent.BodiesPreset AddBody(
        SceneObject agent, PartChoice choice, Action<SceneObject, FighterBody, Look>? finish)
    {
        // A plain head gives the neck its bone and its collider, and is not drawn.
        var look = new Look(choice.Colours, $"{choice.Wears} ball");
        var root = agent.AddChild(choice.Name);
        var body = BodyBuilder.Build(root, look, Gait.Walk);
        body.Socket("Head")!.Require<MeshRenderer>().Mesh = null;

        var sockets = Skeleton.Of(look).Sockets;
        var points = new CompositeAgent.BodiespointsPreset(
            Heads: body.Socket("Head")!.AddChild("Head point").Transform,
            Accessories: body.Socket("Head")!.AddChild("Hat point", Vector3.Up * LooseParts.HatHeight).Transform,
            Systems: AddPoint(body, "Back point", sockets["back"][0]),
            Weapons: AddPoint(body, "Grip point", sockets["held"].First(mount => mount.Side > 0), Tailor.GripSplay));

        finish?.Invoke(root, body, look);
        root.Active = false;
        return new CompositeAgent.BodiesPreset(root.Require<Animator>(), points);
    }

    private static Transform AddPoint(FighterBody body, string name, Mount mount, float yaw = 0f)
    {
        var point = body.Socket(mount.Bone!.Name)!.AddChild(name, mount.Position, Vector3.Up * yaw).Transform;
        point.LocalScale = new Vector3(mount.Scale);
        return point;
    }
}
