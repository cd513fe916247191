using Tumbleyard.Content.Modelling;
using Zanthor.Tarnhollow;

namespace Tumbleyard.Content.Vehicles.Space;

/// <summary>A ship flown through the flight kit's inputs and engines, with its nose toward +z.</summary>
/// <param name="Shapes">Lines for <see cref="ShapeScript"/>.</param>
/// <param name="Nozzles">The mouths of the engines.</param>
/// <param name="Muzzles">The tips of the guns, which fire in turn.</param>
/// <param name="Mass">In kg, by which its thrust is multiplied, so that the ship handles the same whatever it weighs.</param>
/// <param name="Thrust">Along the local x, y and z, in N for each kg of mass; the body has a drag of 3.</param>
/// <param name="Turning">Angular accelerations about pitch, yaw and roll, in rad/s².</param>
/// <param name="View">Where the chase view sits, behind and above.</param>
/// <param name="Cockpit">Where the pilot's eyes are.</param>
/// <param name="Trails">Where streaks of light are left behind, such as the wingtips.</param>
/// <param name="Turrets">Where gun turrets stand on the hull, upright.</param>
/// <param name="Rails">Where missiles hang, for a ship that carries them.</param>
/// <param name="Description">What the loadout bay says of it.</param>
internal sealed record StarshipRecord(
    string Caption,
    VehicleClass Class,
    string[] Shapes,
    Dictionary<string, string> Palette,
    Vector3[] Nozzles,
    float NozzleSize,
    Vector3[] Muzzles,
    Colour Glow,
    float Mass,
    Vector3 Thrust,
    Vector3 Boost,
    Vector3 Turning,
    float AngularDrag,
    float Health,
    float FireInterval,
    Vector3 View,
    Vector3 Cockpit,
    Vector3[]? Trails = null,
    Vector3[]? Rails = null,
    string Description = "",
    Vector3[]? Turrets = null)
{
    private Model? _model;

    public Model Model => _model ??= Assemble();

    private Model Assemble()
    {
        var dark = Modelling.Palette.Charcoal;
        var model = new Model();
        model.Add(ShapeScript.Read(Shapes, Palette));
        foreach (var mouth in Nozzles)
        {
            model.Cylinder(dark, NozzleSize, 0.7f * NozzleSize + 0.3f, 0.8f * NozzleSize).Sides(12)
                .Turned(90f, 0f, 0f).At(mouth + Vector3.Forward * 0.35f * NozzleSize);
            model.Disc(Glow.Lighter(0.3f), 0.75f * NozzleSize).Sides(12)
                .Turned(-90f, 0f, 0f).At(mouth + Vector3.Back * 0.02f).Glowing();
        }

        foreach (var tip in Muzzles)
        {
            model.Rod(dark, 0.06f + 0.02f * NozzleSize, tip + Vector3.Back * 1.6f, tip).Sides(6);
            model.Rod(Glow, 0.09f + 0.02f * NozzleSize, tip + Vector3.Back * 0.3f, tip + Vector3.Back * 0.1f).Sides(6).Glowing();
        }

        return model;
    }
}
