using Tumbleyard.Cars;
using Tumbleyard.PlayerCharacter;

namespace Torrak;

// The player getting in and out.
public partial class CarController : IRide
{
    /// <summary>The room that the player needs beside the car, in metres.</summary>
    private const float ExitClearance = 0.5f;

    /// <summary>The figure that is shown while the player drives.</summary>
    public SceneObject? playerModel;

    /// <summary>Stands for the player's health while the player drives.</summary>
    public CharacterHealth? characterHealth;

    public bool playerIn;

    /// <summary>The entrance's exit point. With a wall or the ground in the way of that, the player climbs out on top.</summary>
    public Vector3 ExitPosition
    {
        get
        {
            var middle = Transform.ToWorldPoint(Bounds.Centre);
            if (GetInChildren<CarEnterTrigger>()?.ExitPosition is { } exit && IsWayClear(middle, exit)) return exit;

            return middle with { Y = Bounds.Transformed(Transform.Matrix).Max.Y };
        }
    }

    public void SetActivePlayerModel(bool shown)
    {
        if (playerModel.Exists) playerModel.Active = shown;
    }

    public void Board()
    {
        Seat(taken: true);

        // A tank drives its own tracks.
        if (SceneObject.Tag != Tags.Vehicles) Enabled = true;
        GameController.Required?.SetCar(this);
    }

    public void Leave()
    {
        Seat(taken: false);
        Get<SoundListener>()?.Enabled = false;
    }

    private static bool IsWayClear(Vector3 from, Vector3 to)
    {
        var beyond = to + (to - from).Flat.Normalized * ExitClearance;
        return !Probe.Line(from, beyond, out _, LayerMask.Of(Layers.Default, Layers.Walls), triggers: false);
    }

    private void Seat(bool taken)
    {
        // A computer driver carries on when its passenger has left.
        var isDriven = taken || CarControl is PositioningAIControl;
        (playerIn, BlockControl) = (taken, !isDriven);
        SetActivePlayerModel(isDriven);
        characterHealth?.Enabled = taken;

        // Fighters walk round a parked car, but must find a way right up to one that they hunt.
        Get<NavObstacle>()?.Enabled = !taken;
    }
}
