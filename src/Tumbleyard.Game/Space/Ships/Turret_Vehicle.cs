/*
 * Lets the player sit at the gun and turn it by dragging. Board and Leave pass through Activate
 * and Dectivate to SetManned, which flips Active and the two sets of objects; OnFrame turns the
 * rotors only while Active is set. OnCreate must run before the first Activate, since it records
 * the rotor poses that each boarding restores.
 */
using Pelarvo.Ruskwind;
using Tumbleyard.Cars;
using Tumbleyard.Hud;
using Zanthor.Tarnhollow;

namespace Tumbleyard.Space;

/// <summary>A fixed beam gun that the player can man. It turns freely about both of its axes.</summary>
[RunsLate]
public sealed class Turret_Vehicle : Component, IArmedRide
{
    private const float ROTATE_HOR_SPEED = 5f;   // degrees/s for each unit of drag
    private const float ROTATE_VER_SPEED = 5f;

    internal SceneObject[] _objectsToActive = [];
    /// <summary>
    /// Shown exactly when _objectsToActive is hidden, so an object belongs in one list only.
    /// </summary>
    internal SceneObject[] _objectsToDeactive = [];
    internal Transform _horizontalRotor = null!;
    internal Transform _verticalRotor = null!;

    private readonly PilotControls _controls = new();
    private GunWeapon _weapon = null!;
    private Quaternion _startHorRotation;
    private Quaternion _startVerRotation;

    /// <summary>Whether the player is manning it.</summary>
    public bool Active { get; private set; }

    public Vector3 ExitPosition => GetInChildren<CarEnterTrigger>(includeHidden: true)?.ExitPosition ?? Transform.Position;

    public void Board() => Activate();

    public void Leave() => Dectivate();

    public void Activate()
    {
        _horizontalRotor.LocalRotation = _startHorRotation;
        _verticalRotor.LocalRotation = _startVerRotation;
        SetManned(true);
        Character.Instance?.Transform.Position = Transform.Position;
    }

    public void Dectivate()
    {
        // The gun holds its own firing state, which clearing Active would not stop.
        StopShooting();
        SetManned(false);
    }

    public void StartShooting() => _weapon.StartShooting();

    public void StopShooting() => _weapon.StopShootinig();

    protected override void OnCreate()
    {
        // A gun must exist among the children, hidden or not, as StartShooting and StopShooting
        // use it without a null check.
        _weapon = GetInChildren<GunWeapon>(includeHidden: true)!;
        (_startHorRotation, _startVerRotation) = (_horizontalRotor.LocalRotation, _verticalRotor.LocalRotation);
    }

    protected override void OnFrame()
    {
        if (!Active) return;

        var turn = _controls.Turn;
        _horizontalRotor.Rotate(new Vector3(0f, turn.X * ROTATE_HOR_SPEED, 0f));
        // Drag of 2 upwards gives -10 degrees about X, hence the minus.
        _verticalRotor.Rotate(new Vector3(-turn.Y * ROTATE_VER_SPEED, 0f, 0f));
    }

    private void SetManned(bool manned)
    {
        Active = manned;
        foreach (var thing in _objectsToActive) thing.Active = manned;
        foreach (var thing in _objectsToDeactive) thing.Active = !manned;
    }
}
