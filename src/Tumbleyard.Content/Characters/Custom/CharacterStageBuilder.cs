/*
 * Assembles a preview scene under one root: a turntable carries both the part-switching toilet and
 * the part-switching agent, and a fixed camera looks at it. Build makes the toilet inside an
 * object already on the turntable, while the agent arrives with its own root and is attached
 * afterwards. Animator and layer settings come last, because they are applied by walking down the
 * finished tree.
 */
using Tumbleyard.Content.Modelling;
using Tumbleyard.Modding;

namespace Tumbleyard.Content.Characters.Custom;

/// <summary>Builds the mod editor's turntable, with a toilet and an agent on it.</summary>
internal static class CharacterStageBuilder
{
    private const float Radius = 1.1f;      // m

    /// <summary>Far below every map, where even a camera that sees all layers will not find it.</summary>
    private static readonly Vector3 s_place = Vector3.Down * 900f;

    public static SceneObject Build()
    {
        var root = new SceneObject("Character stage");
        root.Transform.Position = s_place;

        var turntable = root.AddChild("Turntable");
        Model.Shared("Turntable", AddTurntable).ShowOn(turntable);

        var toilet = turntable.AddChild("Toilet", Vector3.Forward * 0.12f);
        var stage = root.Add(new CharacterStage
        {
            _toilet = toilet,
            _toiletPreview = CustomToiletBuilder.Build(toilet).Composite,
            _agentPreview = CustomAgentBuilder.Build(),
            _turntable = turntable.Transform,
            _camera = AddCamera(root, turntable),
        });
        turntable.AddChild(stage._agentPreview.SceneObject);

        // Bodies and parts start hidden, so the search must include hidden objects or their
        // animators would stay on scaled time once chosen.
        foreach (var animator in root.GetAllInChildren<Animator>(includeHidden: true)) animator.UnscaledTime = true;
        root.SetLayerWithChildren(Layers.Preview);
        return root;
    }

    private static Camera AddCamera(SceneObject root, SceneObject subject)
    {
        var rotation = Quaternion.Euler(11f, 202f, 0f);
        // The offset runs back along the view direction, so the camera looks at a point 1.05 m
        // above the turntable from 7.4 m away, inside its 3 to 12 m clip range.
        var camera = root.AddChild("Camera", Vector3.Up * 1.05f + rotation * Vector3.Back * 7.4f, rotation.EulerAngles);
        return camera.Add(new Camera { FieldOfView = 26f, Near = 3f, Far = 12f, Subject = subject });
    }

    private static void AddTurntable(Model model)
    {
        model.Cylinder(Palette.Sky, Radius, 0.1f).Sides(40).Bevel(0.03f).At(0f, -0.05f, 0f);
        model.Cylinder(Palette.Navy, Radius + 0.07f, 0.1f).Sides(40).At(0f, -0.13f, 0f);
        model.Sphere(Palette.Yellow, 0.04f).At(0f, -0.13f, Radius + 0.07f).Around(16).Glowing();
    }
}
