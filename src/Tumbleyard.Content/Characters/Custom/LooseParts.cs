using Tumbleyard.Actors;
using Tumbleyard.Content.Characters.Bodies;
using Tumbleyard.Content.Characters.Wardrobe;
using Tumbleyard.Content.Modelling;

namespace Tumbleyard.Content.Characters.Custom;

/// <summary>Makes each choice of the mod editor an object of its own, about the point where it is attached.</summary>
internal static class LooseParts
{
    /// <summary>Every head is sized so that hats sit this many metres above its neck.</summary>
    public const float HatHeight = 0.55f;

    private const string PaintedColour = "main";
    private const float ArmScale = 1.25f;
    private const float WingRoot = 0.14f;       // m from the spine

    // The bones are not named as a fighter's are, so that its own animator leaves them alone.
    private static readonly AnimatorController s_armMotions = ArmMotions();

    /// <summary>Adds a group with one hidden object for each choice.</summary>
    public static SceneObject[] AddGroup(
        this SceneObject parent,
        string name,
        PartChoice[] choices,
        Func<PartChoice, SceneObject> build,
        Vector3 position = default)
    {
        var group = parent.AddChild(name, position);
        var parts = Array.ConvertAll(choices, choice => group.AddChild(build(choice)));
        foreach (var part in parts) part.Active = false;
        return parts;
    }

    /// <summary>The object's own renderer holds just what takes the paint.</summary>
    public static SceneObject Toilet(PartChoice choice)
    {
        var garment = GarmentOf(choice);
        Model Shapes(bool painted) => Model.Shared((choice, painted), model => model.Add(ShapeScript.Read(
            [.. garment.Part.Shapes.Where(line => IsPainted(garment.Part, line) == painted)], garment.Colours)));

        var toilet = Showing(choice, Shapes(painted: true));
        Shapes(painted: false).ShowOn(toilet.AddChild("Fittings"));
        return toilet;
    }

    public static SceneObject Head(PartChoice choice) => Showing(choice, Model.Shared((choice, Slot.Head), model =>
    {
        var hat = GarmentOf(choice).Part.Sockets!["hat"];
        var head = Skeleton.Of(new Look(choice.Colours, $"tunic {choice.Wears}")).Bones.First(bone => bone.Slot == Slot.Head);
        model.Add(head.Model).Scaled(HatHeight / hat[1]);
    }));

    /// <summary>A hat, a platform, a weapon, or something worn on the back.</summary>
    public static SceneObject Plain(PartChoice choice) => Showing(choice, Model.Shared(choice, model =>
    {
        var garment = GarmentOf(choice);
        var piece = model.Add(garment.Cut()).Scaled(garment.Scale).Turned(garment.Part.Tilt!.Value, 0f, 0f);
        if (garment.Part.Slot == Slot.Wing) piece.At(WingRoot, 0.1f, -0.04f).Mirrored();
    }));

    /// <summary>A pair of arms for a toilet, with an animator of their own.</summary>
    public static SceneObject Arms(PartChoice choice)
    {
        var pair = new SceneObject(choice.Name);
        var skeleton = Skeleton.Of(new Look(choice.Colours, $"loo {choice.Wears}"));
        foreach (var hand in skeleton.Bones.Where(bone => bone.Slot == Slot.Hand))
        {
            var (arm, side) = (hand.Parent!, hand.Side > 0 ? "R" : "L");
            var shoulder =
                pair.AddChild($"Shoulder{side}", arm.Position with { X = 0.54f * hand.Side }, arm.Rotation.EulerAngles);
            shoulder.Transform.LocalScale = new Vector3(ArmScale);
            arm.Model.ShowOn(shoulder);
            hand.Model.ShowOn(shoulder.AddChild($"Elbow{side}", hand.Position, hand.Rotation.EulerAngles));
        }

        pair.Add(new Animator { Controller = s_armMotions });
        return pair;
    }

    private static Garment GarmentOf(PartChoice choice) =>
        Garment.Parse(choice.Wears.Split(' ')[0], Look.PaletteOf(choice.Colours));

    private static bool IsPainted(Part part, string shape) => Part.ColourOf(shape) is var colour
        && (colour == PaintedColour || colour == part.LeadingColour);

    private static SceneObject Showing(PartChoice choice, Model model) => model.ShowOn(new SceneObject(choice.Name)).SceneObject;

    private static AnimatorController ArmMotions()
    {
        var layer = new AnimationLayer();
        layer.State(new ClipBuilder("Idle", 1.6f, loops: true)
            .Turn("ShoulderL", (0, -25, 0, -8)).Swing("ShoulderL", 9, 0, 0).Swing("ElbowL", 8, 0, 0, phase: 0.2f)
            .Turn("ShoulderR", (0, -25, 0, 8)).Swing("ShoulderR", -9, 0, 0).Swing("ElbowR", -8, 0, 0, phase: 0.2f));

        layer.State(new ClipBuilder("Fight", 0.7f)
            .Turn("ShoulderR", (0.15f, -150, 0, 10), (0.34f, -55, 0, -15)).Turn("ElbowR", (0.15f, -20, 0, 0), (0.34f, 45, 0, 0))
            .Turn("ShoulderL", (0.35f, -150, 0, -10), (0.56f, -55, 0, 15)).Turn("ElbowL", (0.35f, -20, 0, 0), (0.56f, 45, 0, 0)))
            .Restartable()
            .Then("Idle", 0.2f);

        return new AnimatorController(layer.FromAny("Fight", 0.07f, When.Trigger(ActorCues.Fight)));
    }
}
