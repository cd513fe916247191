/*
 * Prepares a car's fire and the debris of its explosion, and leaves both switched off inside the
 * template. AddFire hands the controller the fire object and the CarExplosion from AddWreck, which
 * lists the bodies made by AddPiece. Those bodies start kinematic with their colliders off, so
 * they neither fall nor push the intact car.
 */
using Tumbleyard.Cars;
using Tumbleyard.Content.Effects;
using Tumbleyard.Content.Modelling;

namespace Tumbleyard.Content.Vehicles;

// The fire, and what it leaves.
internal sealed partial class CarBuilder
{
    private const float LoosePieceMass = 20f;   // kg

    private static readonly Material s_burnt =
        new() { Colour = Colour.White.Darker(0.8f), Emission = Colour.White.Darker(0.86f) };

    private Vector3 SeatOfFire => _record.Motor.At + Vector3.Up * (0.3f * FireScale);

    /// <summary>
    /// Follows the body's size along X but never drops below 1: a body 2 m across gives 1.6, one of
    /// 1 m gives 1.
    /// </summary>
    private float FireScale => MathF.Max(0.8f * _record.ModelOf(_record.Body).Bounds.Size.X, 1f);

    private void AddFire()
    {
        _car.burnable = true;
        _car.fireFx = _root.AddChild("Fire", SeatOfFire);
        _car.fireFx.Active = false;
        // The steam has its own switch, so activating the parent shows the flames without it.
        _car.fireFx.AddEffect(Fx.SteamPuff, scale: FireScale, playing: true).SetActive(false);
        _car.fireFx.AddEffect(Fx.Fire, scale: FireScale, playing: true);
        _car.carExplosion = AddWreck();
    }

    private CarExplosion AddWreck()
    {
        var wreck = _root.AddChild("Wreck");
        wreck.Active = false;
        wreck.AddEffect(Fx.RocketExplosion, _record.Motor.At, playing: true);

        var shell = AddPiece(wreck, _record.ModelOf(_record.Body), Vector3.Zero, _record.Mass / 2f);
        // Wheels and panels are lazy queries that make debris as they run. Only the array below
        // runs them, once; a second pass would add a second set of pieces.
        var wheels = _record.Axles.Where(axle => axle.Width > 0f).SelectMany(axle => axle.Hubs.Select(hub =>
            AddPiece(wreck, WheelModels.Of(axle), hub, LoosePieceMass)));
        var panels = _record.Panels.Select(panel => AddPiece(wreck, _record.ModelOf(panel.Shapes), Vector3.Zero, LoosePieceMass));

        var embers = shell.SceneObject.AddEffect(Fx.Fire, SeatOfFire, scale: 0.8f * FireScale, playing: true).SceneObject;
        embers.Active = false;

        Body[] pieces = [shell, .. wheels, .. panels];
        return wreck.Add(new CarExplosion { rigidbodies = pieces, blackmaterial = s_burnt, fireFx = embers });
    }

    private static Body AddPiece(SceneObject wreck, Model model, Vector3 position, float mass)
    {
        var piece = wreck.AddChild("Debris", position);
        model.ShowOn(piece);

        if (model.SolidBounds.Any()) model.AddCollidersTo(piece);
        else piece.Add(new BoxCollider { Centre = model.Bounds.Centre, Size = model.Bounds.Grown(0.02f).Size });

        // This must follow the adding of colliders, or those added later would stay on.
        foreach (var collider in piece.GetAll<Collider>()) collider.Enabled = false;
        return piece.Add(new Body { Mass = mass, AngularDrag = 0.8f, IsKinematic = true });
    }
}
