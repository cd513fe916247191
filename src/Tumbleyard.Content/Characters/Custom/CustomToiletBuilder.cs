/*
 * Builds a toilet from an invisible animated frame with every selectable part hung from its hips.
 * Build makes the frame, blanks its mesh, adds the part groups hidden and then shows the first
 * toilet and head; the stage uses this result as it is. BuildFighter calls Build first and then
 * adds the ragdoll and fighting components to the same root, since they need the finished body.
 * Both steps use the same frame look and gait, which keeps ragdoll and skeleton matched.
 */
using Tumbleyard.Actors;
using Tumbleyard.Content.Characters.Bodies;
using Tumbleyard.Content.Characters.Fighters;
using Tumbleyard.Content.Characters.Motions;
using Tumbleyard.Content.Characters.Wardrobe;
using Tumbleyard.Content.Modelling;
using Tumbleyard.Tools;

namespace Tumbleyard.Content.Characters.Custom;

/// <summary>Builds the toilet that holds every part a player can choose.</summary>
internal static class CustomToiletBuilder
{
    private const float Height = 1.7f;      // m
    private const float HeadScale = 1.3f;

    /// <summary>Gives the bones and the colliders. It is not drawn.</summary>
    private static readonly Look s_frame = new("white white white white", "loo");

    // From the middle of the bowl.
    private static readonly Vector3 s_neck = new(0f, 0.17f, 0.02f);
    /// <summary>
    /// Negative z is behind the bowl, because bodies face +z.
    /// </summary>
    private static readonly Vector3 s_back = new(0f, 0.5f, -0.76f);

    public static SceneObject BuildFighter(GameObjectCategory side)
    {
        var root = new SceneObject(nameof(CompositeToilet));
        var (body, composite) = Build(root);
        RagdollBuilder.AddTo(root, s_frame, Gait.Scoot);

        // Speed and voice are set here for toilets, while health, damage, kind and side come from
        // the record shared with agents.
        var fighter = CustomCharacters.FighterOn(side) with { Speed = 4.4f, Voice = FighterVoice.Bug };
        // The fighter is given the very composite that Build made, so a choice of parts acts on
        // the objects under this root.
        FighterRig.Arm(root, body, fighter, GameObjectType.None, side)._compositeToilet = composite;
        root.Add<ToiletMarker>();
        if (side == GameObjectCategory.Enemies) root.Add<GlorvexToilet>();
        return root;
    }

    /// <summary>The look alone, which moves but does not fight.</summary>
    public static (FighterBody Body, CompositeToilet Composite) Build(SceneObject root)
    {
        // The frame's own height is replaced because the visible parts decide the size. At 1.7 m
        // the body's Stature is about 0.94, and it is no titan.
        var body = BodyBuilder.Build(root, s_frame, Gait.Scoot) with { Height = Height };
        // Only the mesh goes; the hips object must stay, as the parts ride on it and move with its
        // animation.
        body.Hips.Require<MeshRenderer>().Mesh = null;

        var holder = body.Hips.AddChild("Parts");
        var head = holder.AddChild("Head", s_neck);
        // The scale reaches heads and accessories alike, so a hat set 0.55 above the neck ends up
        // about 0.72 m above it and still meets the enlarged head.
        head.Transform.LocalScale = new Vector3(HeadScale);

        var all = CustomParts.All;
        // Parts hang from the hips, so going down by the hip height brings platforms to the
        // ground.
        var foot = Vector3.Down * Skeleton.Of(s_frame).HipHeight;
        var parts = new CompositeToilet.PartsPreset(
            Toilets: [.. holder.AddGroup("Toilets", all.Toilets, LooseParts.Toilet).Select(part => part.Require<MeshRenderer>())],
            Heads: head.AddGroup("Heads", all.ToiletHeads, LooseParts.Head),
            Accessories: head.AddGroup("Accessories", all.Accessories, LooseParts.Plain, Vector3.Up * LooseParts.HatHeight),
            Platforms: holder.AddGroup("Platforms", all.Platforms, LooseParts.Plain, foot),
            Arms: [.. holder.AddGroup("Arms", all.Arms, LooseParts.Arms).Select(part => part.Require<Animator>())],
            Systems: holder.AddGroup("Systems", all.Systems, BracketedSystem, s_back));

        // AddGroup leaves everything hidden. Showing the first of each gives a whole toilet before
        // any choice is made, and requires both lists to hold at least one entry.
        parts.Toilets[0].SceneObject.Active = parts.Heads[0].Active = true;
        return (body, holder.Add(new CompositeToilet { _parts = parts }));
    }

    /// <summary>The bracket reaches the back of even the shallowest toilet.</summary>
    private static SceneObject BracketedSystem(PartChoice choice)
    {
        var system = LooseParts.Plain(choice);
        system.Transform.LocalScale = new Vector3(1.25f);
        Model.Shared("System bracket", static model =>
        {
            // This arm points forward to the bowl. It is a child of the system, so the scale of
            // 1.25 lengthens it too.
            model.Box(Palette.Slate, 0.12f, 0.12f, 0.22f).At(0f, 0f, 0.1f);
            model.Box(Palette.Slate, 0.56f, 0.26f, 0.04f).Bevel(0.015f);
        }).ShowOn(system.AddChild("Bracket"));
        return system;
    }
}
