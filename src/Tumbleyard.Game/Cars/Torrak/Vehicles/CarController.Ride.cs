using Tumbleyard.Player;

namespace Torrak;

// The player getting in and out.
public partial class CarController : IRide
{
    private const float ExitClearance = 0.8f;   // m

    /// <summary>The figure that is shown while the player drives.</summary>
    public SceneObject? playerModel;

    /// <summary>Stands for the player's health while the player drives.</summary>
    public CharacterHealth? characterHealth;

    public bool playerIn;

    public Vector3 ExitPosition => Transform.Position - Transform.Right.Flat.Normalized * (Bounds.Extents.X + ExitClearance);

    public void SetActivePlayerModel(bool shown)
    {
        if (playerModel.Exists) playerModel.Active = shown;
    }

    public void Board()
    {
        Seat(taken: true);

        // A tank drives its own tracks.
        if (SceneObject.Tag != Tags.Vehicles) Enabled = true;
    }

    public void Leave()
    {
        Seat(taken: false);
        Get<SoundListener>()?.Enabled = false;
    }

    private void Seat(bool taken)
    {
        (playerIn, BlockControl) = (taken, !taken);
        SetActivePlayerModel(taken);
        characterHealth?.Enabled = taken;

        // Fighters walk round a parked car, but must find a way right up to one that they hunt.
        Get<NavObstacle>()?.Enabled = !taken;
    }
}
