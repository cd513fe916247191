/*
 * Refreshes the tank HUD each frame from the vehicle that the player rides, and leaves it as it
 * was if that is no tank. The sight is placed last: PredictLanding traces the shell's arc from the
 * gun's muzzle, and PlaceSight projects the end of it onto the screen.
 */
using Tumbleyard.PlayerCharacter;

namespace Tumbleyard.Tanks;

/// <summary>Shows the speed, tracks and gun of the player's tank, and marks where its next shell would land.</summary>
public sealed class TankStateUI : Component
{
    private const float FlightStep = 0.1f;      // s
    private const int FlightSteps = 25;

    private static readonly LayerMask s_inTheWay = Probe.UsualLayers
        & ~LayerMask.Of(Layers.Projectile, Layers.Debris, Layers.FirstPerson, Layers.Character, Layers.Preview);

    public Label Speed = null!;
    public Label Shells = null!;
    public WidgetImage Loading = null!;
    public WidgetImage LeftTrack = null!;
    public WidgetImage RightTrack = null!;

    /// <summary>A top view of the turret, turned like the real one.</summary>
    public Widget Turret = null!;

    public WidgetImage Sight = null!;
    public Colour SoundColour;
    public Colour WreckedColour;

    /// <summary>
    /// No real reading is -1, so the first frame writes both labels. Later a text is rebuilt only
    /// when its number changes.
    /// </summary>
    private (int Speed, int Shells) _shown = (-1, -1);

    protected override void OnLateFrame()
    {
        if (ViewController.Instance?.Ride?.SceneObject.Get<TanksController>() is not { } tank) return;

        var gun = tank.gunsController;
        var now = (Speed: (int)MathF.Round(MathF.Min(tank.currentSpeed, 999f)), Shells: gun.currentBullets);
        if (now.Speed != _shown.Speed) Speed.Text = $"{now.Speed}";
        if (now.Shells != _shown.Shells) Shells.Text = $"{now.Shells}";
        _shown = now;

        // The picture is full just after a shot and drains as the gun reloads. With no shells left
        // Readiness is 0, so it stays full.
        Loading.Fill = 1f - gun.Readiness;
        LeftTrack.Colour = tank.leftTrack.enable ? SoundColour : WreckedColour;
        RightTrack.Colour = tank.rightTrack.enable ? SoundColour : WreckedColour;
        Turret.Transform.LocalEulerAngles = new Vector3(0f, 0f, -tank.turretController.baseTurret.LocalEulerAngles.Y);
        PlaceSight(gun, tank.turretController.cam?.Get<Camera>());
    }

    private static Vector3 PredictLanding(GunsController gun, Body shell)
    {
        var point = gun.ejectPoint.Position;
        // An impulse divided by mass is a speed: 500 N·s on a 10 kg shell gives 50 m/s.
        var velocity = gun.ejectPoint.Forward * gun.shellVelocity / shell.Mass;
        for (var i = 0; i < FlightSteps; i++)
        {
            // Half a step's gravity gives the mean velocity over the step, so the points lie on
            // the true parabola. The 25 steps cover 2.5 s of flight, after which the last point
            // counts as the landing.
            var next = point + (velocity + Simulation.Gravity * FlightStep / 2f) * FlightStep;
            if (Probe.Line(point, next, out var hit, s_inTheWay, triggers: false)) return hit.Point;

            (point, velocity) = (next, velocity + Simulation.Gravity * FlightStep);
        }

        return point;
    }

    private void PlaceSight(GunsController gun, Camera? camera)
    {
        // Hidden first, so that each early return below leaves no stale mark on the screen.
        Sight.Alpha = 0f;
        if (!camera.Exists || gun.ShellPrefab is not { } shell) return;

        // A point that is level with the camera lies endlessly far off the screen.
        var landing = PredictLanding(gun, shell.Root.Require<Body>());
        if (!camera.Sees(landing, radius: 0f)) return;

        Sight.Transform.Position = camera.WorldToScreen(landing) with { Z = 0f };
        Sight.Alpha = gun.Readiness < 1f ? 0.4f : 1f;
    }
}
