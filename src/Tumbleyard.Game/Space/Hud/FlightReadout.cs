/*
 * Rounds the focused vehicle's figures to whole numbers each late frame, so that changes smaller
 * than the rounding leave both labels alone. Without a vehicle, body or engines it returns early
 * and the last text stays.
 */
using Zanthor.Tarnhollow;

namespace Tumbleyard.Space;

/// <summary>The speed, throttle and top speed of whatever the watched pilot flies. It writes only when a figure changes.</summary>
public sealed class FlightReadout : Component
{
    public Label Speed = null!;
    public Label Throttle = null!;

    /// <summary>
    /// Speed is a length and never rounds to -1, so the first comparison fails and both labels get
    /// filled.
    /// </summary>
    private (int Speed, int Throttle, int Top, bool Boost) _shown = (-1, -1, -1, false);

    protected override void OnLateFrame()
    {
        if (GameAgentManager.Instance?.FocusedVehicle is not { Rigidbody: { } body } vehicle
            || vehicle.Get<VehicleEngines3D>() is not { } engines)
        {
            return;
        }

        var boosting = engines.BoostInputs.Z > 0.5f;
        var top = engines.GetCurrentMaxSpeedByAxis(boosting).Z;
        var figures = ((int)MathF.Round(body.Velocity.Length()), (int)MathF.Round(100f * engines.MovementInputs.Z),
            float.IsFinite(top) ? (int)MathF.Round(top) : 0, boosting);
        if (figures == _shown) return;

        _shown = figures;
        Speed.Text = $"{figures.Item1} m/s";
        Throttle.Text = boosting ? $"BOOST · top {figures.Item3} m/s" : $"Throttle {figures.Item2}% · top {figures.Item3} m/s";
    }
}
