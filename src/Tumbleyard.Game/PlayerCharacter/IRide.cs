namespace Tumbleyard.PlayerCharacter;

/// <summary>A component that the player can get into: a car, a tank, a ship or a turret.</summary>
public interface IRide
{
    SceneObject SceneObject { get; }

    /// <summary>Where the player stands after getting out.</summary>
    Vector3 ExitPosition { get; }

    /// <summary>Takes the controls and shows the player inside.</summary>
    void Board();

    /// <summary>Undoes <see cref="Board"/>. It is not called on a ride that has been destroyed.</summary>
    void Leave();
}
