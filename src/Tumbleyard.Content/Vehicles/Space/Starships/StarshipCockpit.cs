using Tumbleyard.Content.Modelling;
using Zanthor.Tarnhollow;

namespace Tumbleyard.Content.Vehicles.Space;

/// <summary>A fighter's flight stick, by the pilot's right hand, which leans with the ship's turns while the pilot looks out.</summary>
internal static class StarshipCockpit
{
    /// <summary>Where the stick's foot is, from the pilot's eyes: low, to the right and ahead, in sight below the nose.</summary>
    private static readonly Vector3 s_foot = new(0.34f, -0.74f, 0.95f);

    private const float Length = 0.32f;   // m

    public static void AddStick(SceneObject ship, StarshipRecord record)
    {
        var stick = ship.AddChild("Stick", record.Cockpit + s_foot);
        stick.Layer = Layers.Vehicle;
        Model.Shared("Flight stick", Stick).ShowOn(stick).CastsShadows = false;
        stick.Add(new VehicleControlAnimator { specifyCameraViews = true, cameraViews = [StarshipViews.Cockpit] });
    }

    /// <summary>From a round boot at its foot up to a grip with a red trigger, leaning a little toward the pilot.</summary>
    private static void Stick(Model model)
    {
        var top = new Vector3(0f, Length, -0.05f);
        model.Dome(Palette.Charcoal, 0.07f);
        model.Rod(Palette.Steel, 0.016f, Vector3.Zero, top).Sides(8);
        model.Capsule(Palette.Ink, 0.032f, 0.12f).At(top + new Vector3(0f, 0.04f, 0f));
        model.Box(Palette.Red, 0.022f, 0.022f, 0.022f).At(top + new Vector3(0f, 0.08f, 0.028f)).Glowing(0.4f);
    }
}
